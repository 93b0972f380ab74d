using Skyhop.Engine;

namespace Skyhop.Desktop.Ui;

/// <summary>A button as drawn last frame: its rectangle on screen, cut to the scroll views around it.</summary>
public readonly record struct ButtonHit(UIButton Button, ScreenRect Rect, ScreenRect Clip)
{
    public bool Contains(Vec2 point) => Rect.Contains(point) && Clip.Contains(point);
}

/// <summary>A scroll view as drawn last frame, with how far its content can move.</summary>
public readonly record struct ScrollHit(UIScrollView View, ScreenRect Viewport, Vec2 Range);

/// <summary>What the pointer can reach in the UI, in drawing order (later is on top).</summary>
public sealed class UiHits
{
    public List<ButtonHit> Buttons { get; } = new();

    public List<ScrollHit> ScrollViews { get; } = new();

    public void Clear()
    {
        Buttons.Clear();
        ScrollViews.Clear();
    }

    /// <summary>The topmost interactable button under the point, or null.</summary>
    public UIButton? ButtonAt(Vec2 point)
    {
        for (int i = Buttons.Count - 1; i >= 0; i--)
        {
            if (Buttons[i].Contains(point))
            {
                return Buttons[i].Button.Interactable ? Buttons[i].Button : null;
            }
        }
        return null;
    }

    public ScrollHit? ScrollViewAt(Vec2 point)
    {
        for (int i = ScrollViews.Count - 1; i >= 0; i--)
        {
            if (ScrollViews[i].Viewport.Contains(point))
            {
                return ScrollViews[i];
            }
        }
        return null;
    }
}
