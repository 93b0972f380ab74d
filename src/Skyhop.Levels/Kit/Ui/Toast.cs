using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>A short message on the HUD that shows for a while and then fades out; hidden when idle.</summary>
public sealed class Toast : Component
{
    public UIPanel? Panel;
    public UIText? Text;

    /// <summary>Seconds of the fade at the end of the showing.</summary>
    public float FadeSeconds = 0.6f;

    private float panelAlpha = 1f;
    private float textAlpha = 1f;
    private bool alphasKept;

    /// <summary>Seconds the message still shows, its fade included.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>How opaque the message is now, 0 to 1.</summary>
    public float Opacity { get; private set; }

    protected override void Awake()
    {
        KeepAlphas();
        if (SecondsLeft <= 0f)
        {
            Object.SetActive(false);
        }
    }

    /// <summary>Shows <paramref name="message"/> for <paramref name="seconds"/>.</summary>
    public void Show(string message, float seconds)
    {
        if (Text is not null)
        {
            Text.Text = message;
        }
        KeepAlphas();
        SecondsLeft = seconds;
        Object.SetActive(true);
        Apply();
    }

    protected override void LateFrameTick()
    {
        SecondsLeft = Math.Max(0f, SecondsLeft - World.Time.UnscaledDeltaTime);
        Apply();
        if (SecondsLeft <= 0f)
        {
            Object.SetActive(false);
        }
    }

    // The colours as built are the fully shown ones; the fade only scales their alpha.
    private void KeepAlphas()
    {
        if (alphasKept)
        {
            return;
        }
        panelAlpha = Panel?.Color.A ?? 1f;
        textAlpha = Text?.Color.A ?? 1f;
        alphasKept = true;
    }

    private void Apply()
    {
        Opacity = Math.Clamp(SecondsLeft / Math.Max(FadeSeconds, 1e-4f), 0f, 1f);
        if (Panel is not null)
        {
            Panel.Color = Panel.Color with { A = panelAlpha * Opacity };
        }
        if (Text is not null)
        {
            Text.Color = Text.Color with { A = textAlpha * Opacity };
        }
    }
}
