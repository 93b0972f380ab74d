using Skyhop.Engine.Diagnostics;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Pier;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Flow;

/// <summary>What the second analytics hears on each way out of a run, and where Next goes.</summary>
public sealed class RunWayOutTests
{
    private static string[] Tracked(Location c) =>
        c.World.Log.Messages(LogLevel.Information).Where(m => m.StartsWith("Tracked level", StringComparison.Ordinal)).ToArray();

    // the way out of the parkour run (its level id is 10) -> what follows the level's start
    [Theory]
    [InlineData("pause Restart", "Tracked level restart: Level 10", "Parkour")]
    [InlineData("pause Hub", "Tracked level lose: Level 10", "Hub")]
    [InlineData("finish Retry", "Tracked level complete: Level 10", "Parkour")]
    [InlineData("finish Hub", "Tracked level complete: Level 10", "Hub")]
    [InlineData("finish Next", "Tracked level complete: Level 10", "Hub")]
    [InlineData("lost Hub", "Tracked level lose: Level 10", "Hub")]
    public void Each_way_out_tells_the_second_analytics_once_and_goes_where_it_says(string way, string tracked, string scene)
    {
        using var c = new Location(ParkourScene.Name);
        c.SkipCountdown();
        string[] parts = way.Split(' ');
        if (parts[0] == "pause")
        {
            c.Press("Pause Button");
        }
        else
        {
            c.Run.Lost = parts[0] == "lost";
            c.Run.Finish();
            c.World.Step(Location.Frame);
        }
        c.Press(parts[1]);
        c.World.Step(Location.Frame);

        Assert.Equal(["Tracked level start: Level 10", tracked], Tracked(c));
        Assert.Equal(scene, c.World.Scenes.ActiveScene.Name);
    }

    // whether the island is open -> where Next on the pier's finish card goes
    [Theory]
    [InlineData(false, "Hub")]
    [InlineData(true, "Island")]
    public void Next_from_the_pier_goes_to_the_island_only_once_it_is_open(bool open, string scene)
    {
        using var c = new Location(PierScene.Name);
        if (open)
        {
            LocationUnlocks.Open(Skyhop.Game.Progress.Save.TotalSave.Instance(c.World)!.saveData, Skyhop.Levels.Island.IslandLocation.Descriptor.OpenIndex);
        }
        c.SkipCountdown();
        c.Run.Finish();
        c.World.Step(Location.Frame);
        c.Press("Next");

        Assert.Equal(scene, c.World.Scenes.ActiveScene.Name);
    }
}
