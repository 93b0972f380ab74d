using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Ui;

/// <summary>What the pointer can reach in the UI, in drawing order (later is on top).</summary>
public sealed class UiHits
{
    /// <summary>How opaque a button must have drawn to be pressed.</summary>
    public const float PressableOpacity = 0.5f;

    public List<PointerTarget> Targets { get; } = new();

    public List<ScrollHit> ScrollViews { get; } = new();

    public void Clear()
    {
        Targets.Clear();
        ScrollViews.Clear();
    }

    /// <summary>
    /// The button the point would click: the topmost element under it catches the pointer and hands it to
    /// the nearest button on itself or above it (an icon on a tile clicks the tile). A panel above a button
    /// shields it; a button that is not interactable takes the click and does nothing, and so does one still
    /// fading in below <see cref="PressableOpacity"/>: a player cannot mean to press what they can hardly see.
    /// </summary>
    public UIButton? ButtonAt(Vec2 point)
    {
        for (int i = Targets.Count - 1; i >= 0; i--)
        {
            if (Targets[i].Contains(point))
            {
                UIButton? button = NearestButton(Targets[i].Element);
                return button is { Interactable: true } && Targets[i].Opacity >= PressableOpacity ? button : null;
            }
        }
        return null;
    }

    private static UIButton? NearestButton(SceneObject element)
    {
        for (SceneObject? o = element; o is not null; o = o.Parent)
        {
            if (o.GetComponent<UIButton>() is { IsActiveAndEnabled: true } button)
            {
                return button;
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
