/*
 * Puts a practice run into each of its states to see whether a coin is counted there, then quits
 * an island visit through the pause panel and compares its events and saves with baselines taken
 * beforehand.
 */
using Skyhop.Levels.Island;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tests.Island;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Kit.Flow;

/// <summary>When a coin counts toward the run, and a quit from the pause panel reported and saved once.</summary>
public sealed class RunCoinAndCloseTests
{
    // the run's state when a coin is taken -> whether it counts
    [Theory]
    [InlineData(RunState.Countdown, true)]
    [InlineData(RunState.Running, true)]
    [InlineData(RunState.Paused, false)]
    [InlineData(RunState.Finished, false)]
    public void A_coin_counts_in_the_countdown_and_the_run_but_not_in_the_pause_or_after_the_finish(RunState state, bool counts)
    {
        using var c = new Location(PracticeScene.Name);
        // The other three states are all reached from a run past its countdown, so the countdown
        // case alone skips this step.
        if (state != RunState.Countdown)
        {
            c.SkipCountdown();
        }
        if (state == RunState.Paused)
        {
            c.Run.Pause();
        }
        if (state == RunState.Finished)
        {
            c.Run.Finish();
        }
        // Confirms the setup reached the intended state, so a coin count of 0 below cannot come
        // from a run left in another state.
        Assert.Equal(state, c.Run.State);

        c.Run.CollectCoin(2);

        Assert.Equal(counts ? 2 : 0, c.Run.Coins);
    }

    [Fact]
    public void Quitting_the_island_from_the_pause_panel_reports_it_closed_once_and_saves_once()
    {
        using var v = new IslandVisit();
        v.Seconds(1f);
        // Counted after the first second of play, so Skip(events) below drops what the visit's
        // start reported and Assert.Single sees just what the quit added.
        int events = AnalyticsSdk.For(v.World).Events.Count;
        LocationRun run = v.Run;
        int saves = run.Saves;

        Assert.True(new ScriptedRun(v.World)
            .Then("pause", p => p.Press("Pause Button"))
            .Then("quit", p => p.Press("Quit"))
            .Then("yes", p => p.Press("Yes"))
            .Run(30));
        Assert.True(v.World.QuitRequested);
        v.Quit();

        AnalyticsEvent closed = Assert.Single(AnalyticsSdk.For(v.World).Events.Skip(events));
        Assert.Equal(("start_island", IslandFlow.LevelNumber, "game_closed"), (closed.Name, closed["level_number"], closed["result"]));
        Assert.Equal(saves + 1, run.Saves);
    }
}
