using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>
/// The HUD's one place for words: the countdown, "Go!", the goal, hints, checkpoint and fall messages take
/// turns here, so two never lie over each other. A message said waits for the one showing; one said now
/// (a fall, a count) takes its place at once.
/// </summary>
public sealed class MessageChannel : Component
{
    public Toast? Toast;

    /// <summary>The size of a message's text unless it asks for another.</summary>
    public float TextSize = UiStyle.HeadingText;

    /// <summary>The longest fade at a message's end.</summary>
    public float MaxFadeSeconds = 0.6f;

    private readonly Queue<(string Text, float Seconds, float Size)> waiting = new();

    /// <summary>The message showing now, or "" when none is.</summary>
    public string Text => Showing ? Toast!.Text?.Text ?? "" : "";

    public bool Showing => Toast is { SecondsLeft: > 0f } toast && toast.Object.ActiveSelf;

    /// <summary>Messages waiting their turn.</summary>
    public int Waiting => waiting.Count;

    /// <summary>The channel on <paramref name="hud"/>, ticking on <paramref name="flow"/> (the toast hides itself between messages).</summary>
    public static MessageChannel Build(SceneObject hud, SceneObject flow)
    {
        Toast toast = HudWidgets.Toast(hud, "Messages", HudSpot.TopCentre, new Vec2(580f, 84f), new Vec2(0f, 92f), UiStyle.HeadingText);
        return flow.AddComponent(new MessageChannel { Toast = toast });
    }

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/> once what shows and what waits before it are done.</summary>
    public void Say(string text, float seconds, float? size = null)
    {
        if (!Showing && waiting.Count == 0)
        {
            Show(text, seconds, size ?? TextSize);
            return;
        }
        waiting.Enqueue((text, seconds, size ?? TextSize));
    }

    /// <summary>Shows <paramref name="text"/> at once in place of what shows; what waits still comes after.</summary>
    public void Now(string text, float seconds, float? size = null) => Show(text, seconds, size ?? TextSize);

    /// <summary>Ends what shows and drops what waits.</summary>
    public void Clear()
    {
        waiting.Clear();
        if (Toast is not null)
        {
            Toast.Show("", 0f);
            Toast.Object.SetActive(false);
        }
    }

    protected override void LateFrameTick()
    {
        if (!Showing && waiting.TryDequeue(out var next))
        {
            Show(next.Text, next.Seconds, next.Size);
        }
    }

    private void Show(string text, float seconds, float size)
    {
        if (Toast is null)
        {
            return;
        }
        if (Toast.Text is not null)
        {
            Toast.Text.FontSize = size;
        }
        // A short message (a number of the count) fades only at its very end, so it reads whole while it stands.
        Toast.FadeSeconds = Math.Min(MaxFadeSeconds, seconds * 0.25f);
        Toast.Show(text, seconds);
    }
}
