/*
 * Plays real runs and checks that what the player does reaches the daily tasks in the saved data.
 * Each test puts task ids into the slots with Today, plays or ends a run, then reads the progress
 * back through Saved. Today has to come before the play, because progress is counted only for
 * tasks already in a slot.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tests.Football;
using Skyhop.Levels.Tests.Parkour;

namespace Skyhop.Levels.Tests.Kit.Progress;

/// <summary>Every kind of daily task moves when its thing is done in a played run, and the run's end saves it.</summary>
public sealed class TaskKindsPlayedTests
{
    /// <summary>
    /// The ids fill the slots in the order given, so Progress(0) belongs to the first id,
    /// Progress(1) to the second.
    /// </summary>
    private static void Today(World world, params int[] ids)
    {
        var slots = new DailyTaskSlots(TotalSave.Instance(world)!.saveData);
        for (int slot = 0; slot < ids.Length; slot++)
        {
            slots.SetTaskId(slot, ids[slot]);
        }
    }

    /// <summary>
    /// Loads a fresh DataSave through the world instead of using the live record, so progress that
    /// was counted but not saved reads as missing.
    /// </summary>
    private static DailyTaskSlots Saved(World world)
    {
        var read = new DataSave();
        read.Bind(world);
        read.GetData();
        return new DailyTaskSlots(read);
    }

    [Fact]
    public void The_parkour_race_counts_its_jumps_its_jetpack_flight_and_its_finish()
    {
        using var c = new Location(ParkourScene.Name);
        // 50 jumps, fly 100 m, finish 3 runs.
        Today(c.World, 9, 7, 1);
        var pilot = ParkourScript.Race(c);

        Assert.True(pilot.Run(60 * 90), $"stuck at '{pilot.CurrentStep}'");
        c.World.Step(Location.Frame);

        RunTaskCounter counter = c.World.FindObjectOfType<RunTaskCounter>()!;
        DailyTaskSlots saved = Saved(c.World);
        // The upper limits of 50 jumps and 100 metres are the tasks' own amounts. Progress stops
        // there while the counter could run on, so the two can be compared for equality only
        // within these limits.
        Assert.InRange(counter.Jumps, 5, 50);
        Assert.Equal(counter.Jumps, saved.Progress(0));
        Assert.InRange(saved.Progress(1), 2, 100);
        Assert.Equal(counter.FlownMetres, saved.Progress(1));
        Assert.Equal(1, saved.Progress(2));
    }

    [Fact]
    public void Jumps_taken_in_a_run_left_unfinished_are_saved_on_the_way_out()
    {
        using var c = new Location(ParkourScene.Name);
        Today(c.World, 9);
        c.SkipCountdown();
        for (int i = 0; i < 3; i++)
        {
            c.World.Input.Tap("Jump");
            // The wait lets the character land before the next tap, so that three taps make three
            // jumps.
            c.World.AdvanceSeconds(1.2f, Location.Frame);
        }

        c.Run.Pause();
        // Leaving for the hub from the pause ends the visit without a finish, so the save can't
        // come from the finishing of the run.
        c.World.FindObjectOfType<Skyhop.Levels.Kit.Flow.RunResultPanel>()!.Hub();
        c.World.Step(Location.Frame);

        Assert.Equal(3, Saved(c.World).Progress(0));
    }

    [Fact]
    public void A_won_match_counts_the_players_goals_and_the_run()
    {
        using var pitch = new Pitch();
        // Score 3 goals, finish 3 runs.
        Today(pitch.World, 10, 1);

        Assert.True(pitch.Play(() => pitch.Run.Finished).Run(60 * 75));
        pitch.World.Step(Location.Frame);

        DailyTaskSlots saved = Saved(pitch.World);
        // The task stops at 3, so a match won with 5 goals still shows 3.
        Assert.Equal(Math.Min(3, pitch.Match.PlayerGoals), saved.Progress(0));
        // Without this check a match with no goals would pass the line above as 0 = 0.
        Assert.True(pitch.Match.PlayerGoals > 0);
        Assert.Equal(1, saved.Progress(1));
    }

    // place at the finish -> races won counted
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void A_race_finished_first_counts_as_won(int place, int won)
    {
        using var c = new Location(ParkourScene.Name);
        Today(c.World, 3);
        c.SkipCountdown();
        // Switched off so that the place set by hand below is not worked out anew from the racers'
        // positions.
        c.World.FindObjectOfType<Skyhop.Levels.Kit.Bots.RacePlaces>()!.Enabled = false;

        c.Run.Place = place;
        c.Run.Finish();

        Assert.Equal(won, Saved(c.World).Progress(0));
    }
}
