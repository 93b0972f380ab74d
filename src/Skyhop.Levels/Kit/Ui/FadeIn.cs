using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>
/// Brings a screen or a dialog in from clear each time it shows: its opacity (and so everything on it) eases
/// up to full over <see cref="Duration"/> of real time, so the menus of a paused world arrive just the same.
/// </summary>
public sealed class FadeIn : Component
{
    /// <summary>The longest frame the fade counts: a frame held up by building the screen itself does not use the fade up.</summary>
    public const float LongestStep = 1f / 30f;

    public float Duration = 0.25f;

    private UIRect? rect;
    private float time;

    /// <summary>Still on its way in.</summary>
    public bool Fading => time < Duration;

    protected override void OnEnable()
    {
        rect ??= GetComponent<UIRect>();
        time = 0f;
        Apply();
    }

    protected override void FrameTick()
    {
        if (!Fading)
        {
            return;
        }
        time += Math.Min(World.Time.UnscaledDeltaTime, LongestStep);
        Apply();
    }

    private void Apply()
    {
        if (rect is null)
        {
            return;
        }
        float u = Duration > 0f ? Math.Clamp(time / Duration, 0f, 1f) : 1f;
        // Eased out like the slide it goes with: most of the way in at once, settling gently.
        rect.Opacity = 1f - (1f - u) * (1f - u) * (1f - u);
    }
}
