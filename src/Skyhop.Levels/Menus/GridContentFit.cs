using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Menus;

/// <summary>
/// Keeps a horizontally stepped grid's cells inside the card it stands in, and its content as wide as its
/// columns and as tall as its rows, so column stepping knows where the end is while the cells are refitted to the screen.
/// </summary>
public sealed class GridContentFit : Component
{
    public UIGridLayout? Grid;

    /// <summary>Rows of the grid; its columns follow from the number of tiles.</summary>
    public int Rows = 2;

    private Vec2 fitted;

    protected override void LateFrameTick()
    {
        if (Grid is null || Grid.Object.GetComponent<UIRect>() is not { } content)
        {
            return;
        }
        if (Grid.CellSize != fitted)
        {
            fitted = Fitted(Grid.CellSize, content);
            Grid.CellSize = fitted;
        }
        int tiles = Grid.Object.Children.Count(c => c.ActiveSelf);
        int columns = Math.Max(1, (tiles + Rows - 1) / Rows);
        Grid.ColumnCount = columns;
        content.SizeDelta = new Vec2(columns * (Grid.CellSize.X + Grid.Spacing.X) - Grid.Spacing.X, Rows * (Grid.CellSize.Y + Grid.Spacing.Y) - Grid.Spacing.Y);
    }

    // The grid fitter sizes cells in screen pixels by the screen width alone, while the grid lays them
    // out in the card's units, which shrink on a small window and do not grow on a large one. A new size
    // is turned into those units and kept to what the viewport's rows hold, its proportions kept.
    private Vec2 Fitted(Vec2 pixels, UIRect content)
    {
        Vec2 screen = World.Device.ScreenSize;
        float scale = content.ContentScale(screen);
        Vec2 cell = scale > 0f ? pixels / scale : pixels;
        if (Grid!.Object.Parent?.GetComponent<UIRect>() is { } viewport && scale > 0f)
        {
            float rowHeight = (viewport.Layout(screen).Height / scale - Grid.Spacing.Y * (Rows - 1)) / Rows;
            if (cell.Y > rowHeight && rowHeight > 0f)
            {
                cell *= rowHeight / cell.Y;
            }
        }
        return cell;
    }
}
