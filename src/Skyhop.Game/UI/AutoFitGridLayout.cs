using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Game.UI;

/// <summary>Keeps a grid's cells at their size on a reference screen, scaled by the screen width alone.</summary>
public sealed class AutoFitGridLayout : Component
{
    public UIGridLayout? gridLayoutGroup;
    public Vec2 targetCellSizeAtScreen = new(240f, 360f);
    public Vec2 targetScreenSize = new(1920f, 1080f);
    public float timeUpdate = 0.5f;

    protected override void Start()
    {
        // Screens turn and windows resize, so the cells are refitted on a beat rather than once.
        ScheduleRepeating(AutoResizeCells, 0f, timeUpdate);
    }

    public void AutoResizeCells()
    {
        float ratio = World.Device.ScreenWidth / targetScreenSize.X;
        gridLayoutGroup!.CellSize = new Vec2(ratio * targetCellSizeAtScreen.X, ratio * targetCellSizeAtScreen.Y);
    }
}
