namespace Skyhop.Engine.UI;

/// <summary>Lays its children out in rows of cells of a fixed size, left to right then top to bottom.</summary>
public sealed class UIGridLayout : UILayoutGroup
{
    public Vec2 CellSize = new(100f, 100f);

    public Vec2 Spacing = Vec2.Zero;

    /// <summary>Cells per row; 0 fits as many as the width allows.</summary>
    public int ColumnCount;

    protected override bool GrowsVertically => true;

    protected override Vec2 Place(IReadOnlyList<UIRect> items, Vec2 origin, Vec2 inner)
    {
        int columns = ColumnCount > 0 ? ColumnCount : Math.Max(1, (int)((inner.X + Spacing.X) / Math.Max(1f, CellSize.X + Spacing.X)));
        for (int index = 0; index < items.Count; index++)
        {
            int column = index % columns;
            int row = index / columns;
            Put(items[index], origin + new Vec2(column * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y)), CellSize);
        }
        int used = Math.Min(columns, items.Count);
        int rows = (items.Count + columns - 1) / columns;
        return new Vec2(Math.Max(0f, used * (CellSize.X + Spacing.X) - Spacing.X), Math.Max(0f, rows * (CellSize.Y + Spacing.Y) - Spacing.Y));
    }
}
