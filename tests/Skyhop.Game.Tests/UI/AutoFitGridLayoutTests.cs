/*
 * Runs an auto-fitting UI grid in a headless world and checks the cell size it gets for different
 * screen sizes. Build sets the screen size, creates the grid object and returns the world with the
 * grid, and the caller must dispose that world. Nothing is resized until the world is stepped, so
 * each test steps first and then reads CellSize.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.UI;

namespace Skyhop.Game.Tests.UI;

public sealed class AutoFitGridLayoutTests
{
    private static (World World, UIGridLayout Grid) Build(int width, int height)
    {
        World world = HeadlessWorld.Create();
        world.Device.ScreenWidth = width;
        world.Device.ScreenHeight = height;
        SceneObject o = world.Scenes.ActiveScene.CreateObject("Grid");
        o.AddComponent(new UIRect());
        var grid = o.AddComponent(new UIGridLayout());
        o.AddComponent(new AutoFitGridLayout { gridLayoutGroup = grid });
        return (world, grid);
    }

    // Screen width and height, expected cell: both sides follow the width alone.
    [Theory]
    [InlineData(1920, 1080, 240f, 360f)]
    [InlineData(2400, 1080, 300f, 450f)]
    [InlineData(1080, 1920, 135f, 202.5f)]
    [InlineData(1280, 720, 160f, 240f)]
    [InlineData(1280, 2000, 160f, 240f)]
    [InlineData(3840, 2160, 480f, 720f)]
    public void Cells_are_the_reference_size_scaled_by_the_screen_width(int width, int height, float cellWidth, float cellHeight)
    {
        var (world, grid) = Build(width, height);
        using (world)
        {
            // At 1080 wide the ratio to the 1920 reference is 0.5625, so 240 by 360 becomes 135 by
            // 202.5.
            world.Step(0.02f);

            Assert.Equal(cellWidth, grid.CellSize.X, 3);
            Assert.Equal(cellHeight, grid.CellSize.Y, 3);
        }
    }

    [Fact]
    public void A_resized_screen_is_followed_on_the_next_half_second_beat()
    {
        var (world, grid) = Build(1920, 1080);
        using (world)
        {
            world.Step(0.1f);
            world.Device.ScreenWidth = 2400;

            // 0.1 s in, then four more tenths: still short of the 0.5 s beat
            world.AdvanceFrames(3, 0.1f);
            // Only 0.4 s have passed, so the new width must not show yet.
            Assert.Equal(240f, grid.CellSize.X, 3);

            // Two more frames bring the total to 0.6 s, past the beat, and 2400 / 1920 = 1.25
            // gives 300 by 450.
            world.AdvanceFrames(2, 0.1f);
            Assert.Equal(new Vec2(300f, 450f), grid.CellSize);
        }
    }
}
