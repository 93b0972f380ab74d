using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Engine.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>A text element drawn in its object's <see cref="UIRect"/>.</summary>
public sealed class UIText : Component
{
    public string Text = "";

    public float FontSize = 28f;

    public Color Color = Color.White;

    public TextAlignment Alignment = TextAlignment.Center;
}

/// <summary>A filled, rounded rectangle drawn in its object's <see cref="UIRect"/>: panels and images.</summary>
public sealed class UIPanel : Component
{
    public Color Color = new(0f, 0f, 0f, 0.45f);

    /// <summary>Corner roundness from 0 (square) to 1 (pill).</summary>
    public float Roundness = 0.3f;

    /// <summary>Outline colour; fully transparent for none.</summary>
    public Color Outline = Color.Clear;
}

/// <summary>An image: a picture drawn from primitives by name ("coin", "crystal", "lock", ...) tinted by its colour.</summary>
public sealed class UIImage : Component
{
    public string Icon = "";

    public Color Color = Color.White;
}

/// <summary>A clickable element; the program reports pointer clicks inside its rectangle.</summary>
public sealed class UIButton : Component
{
    public EventHook OnClick = new();

    public bool Interactable = true;

    /// <summary>Fires <see cref="OnClick"/> when the button is interactable and active; a callback that throws is logged.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            // Clicks come from the program's input handling, outside any component step that would log them.
            World.Run(this, "OnClick", static b => b.OnClick.Invoke());
        }
    }
}

/// <summary>Lays its children out in rows of cells of a fixed size, left to right then top to bottom.</summary>
public sealed class UIGridLayout : Component
{
    public Vec2 CellSize = new(100f, 100f);

    public Vec2 Spacing = Vec2.Zero;

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int ColumnCount;

    /// <summary>Places the active children's rectangles; run by the loop after the frame tick.</summary>
    protected internal override void LateFrameTick()
    {
        ScreenRect area = Object.GetComponent<UIRect>()?.ScreenRect ?? new ScreenRect(0, 0, World.Device.ScreenWidth, World.Device.ScreenHeight);
        int columns = ColumnCount > 0 ? ColumnCount : Math.Max(1, (int)((area.Width + Spacing.X) / Math.Max(1f, CellSize.X + Spacing.X)));
        int index = 0;
        foreach (SceneObject child in Object.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<UIRect>() is not { } rect)
            {
                continue;
            }
            int column = index % columns;
            int row = index / columns;
            rect.AnchorMin = rect.AnchorMax = Vec2.Zero;
            rect.Pivot = Vec2.Zero;
            rect.SizeDelta = CellSize;
            rect.AnchoredPosition = new Vec2(column * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y));
            index++;
        }
    }
}

/// <summary>A viewport that shows part of a larger content element, scrolled by a normalised position.</summary>
public sealed class UIScrollView : Component
{
    public SceneObject? Content;

    public SceneObject? Viewport;

    /// <summary>Horizontal and vertical scroll position in [0, 1]: 0 shows the start, 1 the end.</summary>
    public Vec2 NormalizedPosition = Vec2.Zero;

    public bool Horizontal = true;

    public bool Vertical = true;
}
