/*
 * Plays football matches in a headless world and checks the clock, scoring, balls out of play,
 * pausing, rewards, analytics and daily tasks. A Pitch opens the match in its waiting state and
 * KickOff brings it to Playing, the state in which goals count. Tests score either by dropping the
 * ball behind a goal line or by calling GoalScored directly. After a goal they step until play
 * resumes before scoring again. StepWhile gives up quietly at its frame limit, so the assertions
 * that follow are what expose a match that got stuck.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Football;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Football;

public sealed class FootballMatchTests
{
    [Fact]
    public void The_clock_starts_at_the_whistle_counts_down_and_the_countdown_does_not_use_it()
    {
        using var pitch = new Pitch();
        UIText clock = pitch.Location.Find("Match Clock").GetComponentInChildren<UIText>()!;
        Assert.Equal("01:00", clock.Text);
        Assert.Equal(MatchState.Waiting, pitch.Match.State);

        // The clock still has its full minute here, so what is missing later was spent in play.
        pitch.KickOff();
        Assert.Equal(MatchState.Playing, pitch.Match.State);
        // 10.5 s of play: the clock shows the whole seconds left, rounded up.
        pitch.World.AdvanceSeconds(10.5f, Location.Frame);
        // 60 - 10.5 = 49.5 seconds left, which the label rounds up to 50. The tolerance of 0.05 is
        // three frames.
        Assert.Equal(49.5f, pitch.Match.ClockLeft, 0.05f);
        Assert.Equal("00:50", clock.Text);
        // Single also fails if the start was reported twice.
        AnalyticsEvent start = AnalyticsSdk.For(pitch.World).Events.Single(e => e.Name == "level_start_football");
        Assert.Equal("3", start["level_number"]);
    }

    [Fact]
    public void A_ball_in_the_bots_goal_scores_for_the_player_and_one_in_the_players_goal_for_the_bots()
    {
        using var pitch = new Pitch();
        pitch.KickOff();

        // The bots' goal is at positive z, and 1.4 past the line puts the ball behind it. The
        // second drop mirrors this at negative z.
        Drop(pitch, new Vec3(0f, 1f, FootballScene.Course().GoalLine + 1.4f));
        Assert.Equal((1, 0), (pitch.Match.PlayerGoals, pitch.Match.BotGoals));
        Assert.Equal("GOAL!", pitch.Location.Find("Messages").GetComponentInChildren<UIText>()!.Text);
        // A goal is ignored while the last one is being cheered, so the second drop has to wait
        // for that state to end.
        pitch.Location.StepWhile(() => pitch.Match.State == MatchState.GoalScored);

        Drop(pitch, new Vec3(0f, 1f, -FootballScene.Course().GoalLine - 1.4f));
        Assert.Equal((1, 1), (pitch.Match.PlayerGoals, pitch.Match.BotGoals));
        Assert.Equal(Team.Bots, pitch.Match.LastScorer);
        Assert.Equal("The bots scored", pitch.Location.Find("Messages").GetComponentInChildren<UIText>()!.Text);
    }

    [Fact]
    public void A_ball_that_goes_in_while_a_goal_is_cheered_or_before_the_whistle_does_not_count()
    {
        using var pitch = new Pitch();
        // The match is still waiting for the whistle, so this goal must be dropped.
        pitch.Match.GoalScored(Team.Player);
        Assert.Equal(0, pitch.Match.PlayerGoals);

        pitch.KickOff();
        // The first call counts and starts the cheering; the second arrives during it and is
        // ignored, leaving the score at 1.
        pitch.Match.GoalScored(Team.Player);
        pitch.Match.GoalScored(Team.Player);
        Assert.Equal(1, pitch.Match.PlayerGoals);
    }

    [Fact]
    public void The_third_goal_ends_the_match_before_the_clock_runs_out()
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        for (int i = 0; i < FootballScene.GoalsToWin; i++)
        {
            // Returns at once on the first pass, since play is already on, and later waits out the
            // cheering after the previous goal.
            pitch.Location.StepWhile(() => pitch.Match.State != MatchState.Playing);
            pitch.Match.GoalScored(Team.Bots);
        }
        pitch.Location.StepWhile(() => !pitch.Run.Finished);

        Assert.Equal(MatchOutcome.Loss, pitch.Match.Outcome);
        // With more than 40 of the 60 seconds left, the goals must have ended the match, not the
        // clock.
        Assert.True(pitch.Match.ClockLeft > 40f);
        Assert.Equal(RunState.Finished, pitch.Run.State);
    }

    /// <summary>
    /// The first two rows also show how x is treated: 5 is kept, while -12 is pulled in to -6,
    /// nearer the goal.
    /// </summary>
    [Theory]
    // where the ball is put (x, z) → where it comes back (x, z): over the line beside a goal comes back in
    // front of that goal; over the boards or far out of the stadium, back on the spot
    [InlineData(5f, 22.8f, 5f, 18f)]
    [InlineData(-12f, -23f, -6f, -18f)]
    [InlineData(18f, 0f, 0f, 0f)]
    [InlineData(0f, 31f, 0f, 0f)]
    public void A_ball_out_of_play_comes_back_at_rest(float x, float z, float backX, float backZ)
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        pitch.Ball.Position = new Vec3(x, FootballScene.BallRadius, z);
        // A moving ball makes the check for zero velocity mean something. At 3 units a second it
        // travels 0.05 in one frame, within the 0.1 tolerance below.
        pitch.BallBody.Velocity = new Vec3(3f, 0f, 0f);

        pitch.World.Step(Location.Frame);

        Assert.Equal(1, pitch.Match.BallsOut);
        // Taken from where the frame's physics left it, a few centimetres on.
        Assert.Equal(backX, pitch.Ball.Position.X, 0.1f);
        Assert.Equal(FootballScene.BallRadius, pitch.Ball.Position.Y);
        Assert.Equal(backZ, pitch.Ball.Position.Z, 0.1f);
        Assert.Equal(Vec3.Zero, pitch.BallBody.Velocity);
        // Crossing the line beside a goal must not count as scoring.
        Assert.Equal((0, 0), (pitch.Match.PlayerGoals, pitch.Match.BotGoals));
        Assert.Equal("Out! Ball back in play", pitch.Location.Find("Messages").GetComponentInChildren<UIText>()!.Text);
    }

    [Fact]
    public void A_draw_pays_the_middle_reward_and_reports_a_draw()
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        pitch.Match.GoalScored(Team.Player);
        pitch.Location.StepWhile(() => pitch.Match.State != MatchState.Playing);
        pitch.Match.GoalScored(Team.Bots);
        // Nobody touches the ball again: the bots stand still from here.
        pitch.Location.StepWhile(() => pitch.Match.State != MatchState.Playing);
        // Both the tactics and the mover are switched off, so no bot can break the 1 : 1 score
        // before time runs out.
        foreach (OpponentTactics bot in pitch.World.FindObjectsOfType<OpponentTactics>())
        {
            bot.Enabled = false;
            bot.Mover!.isActive = false;
        }

        // 4200 frames are 70 seconds, enough for the minute on the clock; the default limit of 600
        // frames would stop after 10.
        pitch.Location.StepWhile(() => !pitch.Run.Finished, 60 * 70);

        Assert.Equal(MatchOutcome.Draw, pitch.Match.Outcome);
        // The draw adds 10 to the coins collected during the run.
        Assert.Equal(pitch.Run.Coins + 10, pitch.Run.CoinsEarned);
        Assert.Contains("A draw, 1 : 1", pitch.Location.Find("Finish Banner").GetComponentsInChildren<UIText>().Select(t => t.Text));
        // The finish report is expected to be the last event sent.
        Assert.Equal("draw", AnalyticsSdk.For(pitch.World).Events[^1]["result"]);
    }

    [Fact]
    public void A_pause_stops_the_clock_the_bots_and_the_ball()
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        // Lets play get going first, so there is a running clock and moving bots to stop.
        pitch.World.AdvanceSeconds(1.5f, Location.Frame);
        pitch.Run.Pause();
        float clock = pitch.Match.ClockLeft;
        Vec3 striker = pitch.Striker.Position;
        Vec3 ball = pitch.Ball.Position;

        pitch.World.AdvanceSeconds(3f, Location.Frame);

        Assert.Equal(clock, pitch.Match.ClockLeft);
        // A standing mover still settles onto the grass by its skin; it walks nowhere.
        Assert.Equal(0f, Vec3.Distance(striker, pitch.Striker.Position), 0.001f);
        // Compared exactly: the ball may not move at all during the pause.
        Assert.Equal(ball, pitch.Ball.Position);
        pitch.Run.Resume();
        pitch.World.AdvanceSeconds(1f, Location.Frame);
        // Shows that the clock runs again after the pause; 0.9 rather than a full second leaves
        // some leeway.
        Assert.True(pitch.Match.ClockLeft < clock - 0.9f);
    }

    [Fact]
    public void Leaving_for_the_hub_mid_match_reports_a_leave_and_quitting_the_game_reports_it_closed()
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        pitch.Run.Pause();
        // Goes through the pause panel's own button, so the report has to come from the route a
        // player takes.
        Assert.True(new ScriptedRun(pitch.World).Then("hub", p => p.Press("Hub")).Run(maxFrames: 5));
        AnalyticsEvent left = AnalyticsSdk.For(pitch.World).Events[^1];
        Assert.Equal(("level_finish_football", "3", "leave"), (left.Name, left["level_number"], left["result"]));

        // A second match in its own world, with its own event list, because the first one has
        // already been left.
        using var again = new Pitch();
        again.KickOff();
        again.World.AdvanceSeconds(2f, Location.Frame);
        // No frame runs after the shutdown, so the report must be sent during the shutdown itself.
        again.World.Shutdown();
        AnalyticsEvent closed = AnalyticsSdk.For(again.World).Events[^1];
        Assert.Equal(("level_finish_football", "3", "game_closed"), (closed.Name, closed["level_number"], closed["result"]));
    }

    [Fact]
    public void A_finished_match_counts_its_goals_and_the_finish_toward_the_daily_tasks_and_saves_them()
    {
        using var pitch = new Pitch();
        // Slot 0 holds "score 3 goals" (pool id 10), slot 1 "finish 3 runs" (id 1).
        var slots = new DailyTaskSlots(TotalSave.Instance(pitch.World)!.saveData);
        // The tasks are set before the kick-off, so the whole match counts toward them.
        slots.SetTaskId(0, 10);
        slots.SetTaskId(1, 1);
        pitch.KickOff();
        for (int i = 0; i < 3; i++)
        {
            // Each goal waits for play to resume; otherwise the second and third would be ignored
            // and the task would stay at 1.
            pitch.Location.StepWhile(() => pitch.Match.State != MatchState.Playing);
            pitch.Match.GoalScored(Team.Player);
        }
        pitch.Location.StepWhile(() => !pitch.Run.Finished);

        // A new record read back from storage, not the live one, so progress held only in memory
        // would fail the test.
        var reloaded = new DataSave();
        reloaded.Bind(pitch.World);
        reloaded.GetData();
        var saved = new DailyTaskSlots(reloaded);
        // Three goals complete the first task, so it can be claimed, while one finished match
        // brings the second to 1 of 3.
        Assert.Equal(3, saved.Progress(0));
        Assert.True(saved.CanClaim(0));
        Assert.Equal(1, saved.Progress(1));
    }

    /// <summary>Drops the ball at <paramref name="at"/>, at rest, and steps until it has settled into what it fell in.</summary>
    private static void Drop(Pitch pitch, Vec3 at)
    {
        // Clearing the velocity keeps an earlier kick from carrying the ball away from where it is
        // dropped. The 20 frames that follow are a third of a second.
        pitch.Ball.Position = at;
        pitch.BallBody.Velocity = Vec3.Zero;
        pitch.World.AdvanceFrames(20, Location.Frame);
    }
}
