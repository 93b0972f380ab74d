using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Levels.Island;
using Skyhop.Levels.Kit.Courses;

namespace Skyhop.Levels.Tests.Island;

/// <summary>The island stands as its course file describes it: ground squares, the pier, the store, the plots, their pads and the beach coins.</summary>
public sealed class IslandCourseTests
{
    private static readonly IslandCourse I = IslandScene.Course();

    [Fact]
    public void The_ground_squares_pier_store_and_plots_stand_where_the_file_puts_them()
    {
        using var v = new IslandVisit();
        Scene scene = v.World.Scenes.ActiveScene;

        Assert.All(I.Ground, square =>
        {
            var ground = scene.Find(square.Name)!;
            Assert.Equal((square.At, square.Size), (ground.Position, ground.GetComponent<BoxCollider>()!.Size));
            Assert.Equal(square.Heading, ground.Yaw, 0.01f);
        });
        Assert.Equal(I.Pier.TopCentre - new Vec3(0f, I.Pier.Size.Y * 0.5f, 0f), scene.Find("Pier")!.Position);
        Assert.Equal(I.StoreBox.At, scene.Find("Store")!.Position);
        for (int b = 0; b < I.PlotCount; b++)
        {
            Assert.Equal(I.Plots[b].At, scene.Find(I.Plots[b].Name)!.Position);
            Assert.Equal(I.PlotPoint(b, I.LeftPad).X, scene.Find($"Hire Pad {b + 1}")!.Position.X, 3);
        }
    }

    [Fact]
    public void Beach_coins_hang_on_their_marks_and_workers_lost_below_the_sea_are_told_from_its_level()
    {
        using var v = new IslandVisit();

        Assert.Equal(I.BeachCoins.OrderBy(p => p.X), v.World.FindObjectsOfType<BeachCoin>().Select(c => c.Object.Position).OrderBy(p => p.X));
        Assert.Equal(I.SeaLevel - 1f, v.Dispatch.LostHeight);
        Assert.Equal(I.PlotCount, IslandEconomy.BuildingCount);
    }

    [Fact]
    public void A_workers_drop_spot_lies_the_files_drop_distance_from_the_store_on_the_way_to_its_plot()
    {
        for (int b = 0; b < I.PlotCount; b++)
        {
            // Worker 2 stands in the middle of its row, on the line from the store to the plot.
            Vec3 drop = I.DropSlot(b, 2);
            Assert.Equal(I.DropDistance, Vec3.Distance(drop, I.Store), 4);
            Assert.True(Vec3.Distance(Vec3.Normalize(drop - I.Store), Vec3.Normalize(I.Plots[b].At - I.Store)) < 1e-4f, $"plot {b + 1}");
            // The next row stands further out, and the row runs across the way.
            Assert.Equal(I.DropDistance + 0.9f, Vec3.Distance(I.DropSlot(b, 7), I.Store), 4);
            Assert.Equal(1.8f, Vec3.Distance(I.DropSlot(b, 0), drop), 4);
        }
    }
}
