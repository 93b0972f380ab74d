/*
 * Holds a hand-written table of what each location sets for its run, split over two theories: one
 * for play and saving, one for analytics. Both find the descriptor through Of and call its
 * Settings function, then compare field by field. A separate fact compares the scene names with
 * the list itself, because a theory only checks the rows it is given.
 */
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Tests.Locations;

/// <summary>What every location sets for its run: result, reward, count, next scene, fast-buy slots, save slots and analytics names.</summary>
public sealed class LocationSettingsTableTests
{
    /// <summary>
    /// Single throws when the scene is missing or listed twice, so a misspelt row fails here and
    /// not in a later comparison.
    /// </summary>
    private static LocationDescriptor Of(string scene) => LocationList.All.Single(l => l.Scene == scene);

    [Fact]
    public void The_table_below_names_every_location_of_the_list()
    {
        // Order counts as well as content. A location added to the list fails here, which is the
        // reminder to give it a row in both theories; without one they would still pass.
        string[] rows = ["Practice", "Parkour", "Tower", "TowerFly", "Lava", "Waves", "Football", "Pier", "Island"];
        Assert.Equal(rows, LocationList.All.Select(l => l.Scene));
    }

    // scene, result, coins for the finish, seconds of the count, the scene Next goes to, fast-buy slots, best-result slot, open flag
    [Theory]
    [InlineData("Practice", ResultKind.Time, 10, 3f, "Hub", 1, 16, 0)]
    [InlineData("Parkour", ResultKind.Place, 20, 3f, "Hub", 1, 17, 1)]
    [InlineData("Tower", ResultKind.Time, 15, 3f, "TowerFly", 3, 18, 2)]
    [InlineData("TowerFly", ResultKind.Time, 15, 3f, "Hub", 0, -1, -1)]
    [InlineData("Lava", ResultKind.Time, 10, 3f, "Hub", 1, 19, 3)]
    [InlineData("Waves", ResultKind.Time, 10, 3f, "Hub", 2, 20, 4)]
    [InlineData("Football", ResultKind.Score, 10, 3f, "Hub", 0, 21, 5)]
    [InlineData("Pier", ResultKind.Place, 10, 3f, "Island", 4, 22, 6)]
    [InlineData("Island", ResultKind.Score, 0, 0f, "Hub", 0, 23, 7)]
    public void Each_location_runs_with_its_own_result_reward_and_slots(string scene, ResultKind result, int finishCoins, float countdown, string next, int fastBuy, int recordSlot, int openIndex)
    {
        LocationDescriptor location = Of(scene);
        // Result, reward, count and next scene come from the settings, while the fast-buy mode and
        // the two save slots sit on the descriptor.
        LocationSettings settings = location.Settings();

        Assert.Equal(result, settings.Result);
        Assert.Equal(finishCoins, settings.FinishCoins);
        Assert.Equal(countdown, settings.CountdownSeconds);
        Assert.Equal(next, settings.NextScene);
        Assert.Equal(fastBuy, location.FastBuyMode);
        Assert.Equal(recordSlot, location.RecordSlot);
        Assert.Equal(openIndex, location.OpenIndex);
        // Not a column of the table: Island alone is open-ended, which goes with its row of 0
        // coins and a count of 0 seconds.
        Assert.Equal(scene == "Island", settings.OpenEnded);
    }

    // scene, start event, finish event, the start's parameter, level number, whether the end is reported, the second analytics' level id
    [Theory]
    [InlineData("Practice", "level_start_parkour", "level_finish_parkour", "level_number", "0", true, -1)]
    [InlineData("Parkour", "level_start_parkour", "level_finish_parkour", "level_number", "1", true, 10)]
    [InlineData("Tower", "start_mode", "start_mode", "level_number", "tower", true, 20)]
    [InlineData("TowerFly", "start_mode", "start_mode", "level_number", "tower_fly", true, 21)]
    [InlineData("Lava", "level_start_lava", "level_finish_lava", "level_number", "1", true, 1)]
    [InlineData("Waves", "start_mode", "level_finish_parkour", "mode", "waves", false, 5)]
    [InlineData("Football", "level_start_football", "level_finish_football", "level_number", "3", true, 3)]
    [InlineData("Pier", "level_start_pirs", "level_finish_pirs", "level_number", "1", true, -1)]
    [InlineData("Island", "start_island", "start_island", "level_number", "7", true, -1)]
    public void Each_location_reports_under_its_own_events_and_numbers(string scene, string start, string finish, string parameter, string level, bool reportsEnd, int trackingId)
    {
        LocationSettings settings = Of(scene).Settings();

        // The events are compared by their text, so the rows hold the exact names that ToString
        // gives.
        Assert.Equal(start, settings.StartEvent.ToString());
        Assert.Equal(finish, settings.FinishEvent.ToString());
        Assert.Equal(parameter, settings.StartParameter);
        // The number is a string and need not be unique: Parkour, Lava and Pier all report "1" and
        // differ by their events.
        Assert.Equal(level, settings.LevelNumber);
        // Waves is the one row with false here, though it still has a finish event set.
        Assert.Equal(reportsEnd, settings.ReportsEnd);
        Assert.Equal(trackingId, settings.TrackingId);
    }
}
