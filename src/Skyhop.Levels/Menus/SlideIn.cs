using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Menus;

/// <summary>
/// Brings a screen's card (or the location select's grid of cards) in as it opens: it starts a little below
/// its place and eases up into it, so a new screen arrives instead of appearing.
/// </summary>
public sealed class SlideIn : Component
{
    public float Duration = 0.25f;

    /// <summary>Where the card starts, in reference pixels from its place (down is positive).</summary>
    public Vec2 Offset = new(0f, 90f);

    private UIRect? rect;
    private float time;

    /// <summary>The element's own place, where the slide ends.</summary>
    public Vec2 Rest { get; private set; }

    /// <summary>Still on its way in.</summary>
    public bool Sliding => time < Duration;

    protected override void Awake()
    {
        rect = GetComponent<UIRect>();
        if (rect is not null)
        {
            Rest = rect.AnchoredPosition;
            rect.AnchoredPosition = Rest + Offset;
        }
    }

    protected override void FrameTick()
    {
        if (rect is null || !Sliding)
        {
            return;
        }
        time += World.Time.UnscaledDeltaTime;
        float u = Math.Clamp(time / Duration, 0f, 1f);
        float left = (1f - u) * (1f - u) * (1f - u);
        rect.AnchoredPosition = Rest + Offset * left;
    }
}
