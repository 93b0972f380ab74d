using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Menus;

/// <summary>
/// Keeps a horizontally stepped grid's content as wide as its columns, so column stepping knows where
/// the end is while the cells are refitted to the screen.
/// </summary>
public sealed class GridContentFit : Component
{
    public UIGridLayout? Grid;

    /// <summary>Rows of the grid; its columns follow from the number of tiles.</summary>
    public int Rows = 2;

    protected override void LateFrameTick()
    {
        if (Grid is null || Grid.Object.GetComponent<UIRect>() is not { } content)
        {
            return;
        }
        int tiles = Grid.Object.Children.Count(c => c.ActiveSelf);
        int columns = Math.Max(1, (tiles + Rows - 1) / Rows);
        Grid.ColumnCount = columns;
        content.SizeDelta = content.SizeDelta with { X = columns * (Grid.CellSize.X + Grid.Spacing.X) - Grid.Spacing.X };
    }
}
