using Skyhop.Engine.Core;

namespace Skyhop.Engine.UI;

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
