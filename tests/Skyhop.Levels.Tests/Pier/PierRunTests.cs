/*
 * Plays the pier level through scripted input and checks the outcome of whole runs, falls, late
 * finishes and early exits. Small builders share the route: AfterCountdown starts a script,
 * IntoTheYard adds the first gap, and Cross or ByThePontoon completes it by the planks or by the
 * pontoon. A test then runs the script within a frame budget and reads place, coins, saved data,
 * daily tasks or analytics from that Location. Targets are derived from the shared course
 * description, so they move with it.
 */
using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Pier;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Pier;

/// <summary>The pier played through its input: down the lane, over both gaps, along the planks to the lighthouse deck.</summary>
public sealed class PierRunTests
{
    private static readonly PierCourse P = PierScene.Course();

    /// <summary>
    /// The settle step waits for the character to stand on the deck before the route begins.
    /// </summary>
    private static ScriptedRun Script(Location c) =>
        Cross(c, AfterCountdown(c).Then("settle", p => p.WaitUntil(() => c.Player.isGrounded)));

    /// <summary>A run of the player's input that starts once the countdown is over.</summary>
    private static ScriptedRun AfterCountdown(Location c) =>
        new ScriptedRun(c.World, c.Player).Then("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown));

    /// <summary>Down the lane of the boardwalk and over the first gap into the yard.</summary>
    private static ScriptedRun IntoTheYard(ScriptedRun run) =>
        run
            .Then("down the boardwalk", p => p.RunTo(new Vec3(0f, 0f, P.FirstGapFrom - 0.8f)))
            .Then("over the first gap", p => p.JumpTo(new Vec3(0f, P.StartDeck.Top, P.FirstGapTo + 2.5f)));

    /// <summary>From the start deck to the finish, down the lane.</summary>
    private static ScriptedRun Cross(Location c, ScriptedRun run) =>
        IntoTheYard(run)
            .Then("through the yard and along the planks", p => p.RunTo(new Vec3(0f, 0f, P.PlankTo - 0.5f)))
            .Then("over the second gap", p => p.JumpTo(new Vec3(0f, P.StartDeck.Top, P.SecondGapTo + 2f)))
            .Then("finish", p => p.Until(new Vec3(0f, 0f, P.FinishZ + 3f), () => c.Run.Finished));

    /// <summary>From the start deck to the finish, down the lane to the yard's end, then by the pontoon with a dash and a jump over each of its gaps.</summary>
    private static ScriptedRun ByThePontoon(Location c) =>
        IntoTheYard(AfterCountdown(c).Then("settle", p => p.WaitUntil(() => c.Player.isGrounded)))
            .Then("down the yard's lane", p => p.RunTo(new Vec3(0f, 0f, P.PlankFrom - 9f), 0.6f))
            .Then("out to the pontoon's line", p => p.RunTo(new Vec3(P.PontoonX, 0f, P.PlankFrom - 5f), 0.6f))
            .Then("dash", p => p.DashToward(new Vec3(P.PontoonX, 0f, P.PontoonTo)))
            .Then("onto the pontoon", p => p.LeapFrom(new Vec3(P.PontoonX, 0f, P.PlankFrom), new Vec3(P.PontoonX, P.StartDeck.Top, P.PontoonFrom + 2f)))
            .Then("along it", p => p.RunTo(new Vec3(P.PontoonX, 0f, P.PontoonTo - 6f), 0.6f))
            .Then("dash again", p => p.DashToward(new Vec3(P.PontoonX, 0f, P.FinishZ)))
            .Then("onto the lighthouse deck", p => p.LeapFrom(new Vec3(P.PontoonX, 0f, P.PontoonTo), new Vec3(P.PontoonX, P.StartDeck.Top, P.SecondGapTo + 2f)))
            .Then("finish", p => p.Until(new Vec3(0f, 0f, P.FinishZ + 3f), () => c.Run.Finished));

    /// <summary>Today's slots: finish a run (task 1), win a race (task 3), collect coins (task 5).</summary>
    private static DailyTaskSlots TodaysTasks(Location c)
    {
        // The slots work on the save data of this Location's world, so the object returned can be
        // asked for progress once the run is over.
        var slots = new DailyTaskSlots(TotalSave.Instance(c.World)!.saveData);
        slots.SetTaskId(0, 1);
        slots.SetTaskId(1, 3);
        slots.SetTaskId(2, 5);
        return slots;
    }

    [Fact]
    public void A_scripted_run_crosses_the_pier_ahead_of_the_racers_and_saves_the_reward_and_the_tasks()
    {
        using var c = new Location(PierScene.Name);
        // The balance is read before the run because the later check adds the run's earnings to
        // it.
        int before = TotalSave.Instance(c.World)!.saveData.LTotalCoin;
        // The tasks are set before any frame is stepped, so they are in place by the time the run
        // has something to count.
        DailyTaskSlots tasks = TodaysTasks(c);

        var pilot = Script(c);
        bool done = pilot.Run(maxFrames: 60 * 60);

        Assert.True(done, $"stuck at '{pilot.CurrentStep}' at {c.Player.Object.Position} after {pilot.FramesRun} frames");
        Assert.Equal(0, c.Respawn.Falls);
        Assert.Equal(1, c.Run.Place);
        Assert.True(c.Run.Coins >= 14, $"only {c.Run.Coins} coins down the lane");
        // Coins picked up and the reward for finishing are separate: with 14 picked up,
        // CoinsEarned must be 14 plus FinishCoins.
        Assert.Equal(c.Run.Coins + PierScene.Settings.FinishCoins, c.Run.CoinsEarned);
        Assert.Equal(before + c.Run.CoinsEarned, TotalSave.Instance(c.World)!.saveData.LTotalCoin);
        string[] lines = c.Find("Finish Banner").GetComponentsInChildren<UIText>().Select(t => t.Text).ToArray();
        Assert.Equal("You win!", lines[0]);
        IReadOnlyList<AnalyticsEvent> events = AnalyticsSdk.For(c.World).Events;
        // The list must match in full, so a repeated start or finish event would fail as surely as
        // a missing one.
        Assert.Equal(["level_start_pirs", "level_finish_pirs"], events.Select(e => e.Name));
        Assert.Equal("finish", events[1]["result"]);
        Assert.Equal(PierScene.Settings.LevelNumber, events[1]["level_number"]);
        Assert.Equal(MusicNames.Pier, c.World.Audio.MusicTrack);
        // The coin task stops at its 30.
        Assert.Equal([1, 1, Math.Min(30, c.Run.Coins)], Enumerable.Range(0, 3).Select(tasks.Progress));
        // A good run takes over half a minute.
        Assert.True(c.Run.Elapsed >= 30f, $"a good run took only {c.Run.Elapsed:F1} s");
    }

    [Fact]
    public void By_the_pontoon_with_two_dashes_the_run_finishes_ahead_of_one_along_the_planks_and_takes_the_coins_over_its_gaps()
    {
        (float Seconds, int PontoonCoinsLeft) Finish(Func<Location, ScriptedRun> script)
        {
            // Each script gets a new Location, so both routes meet the same racers and a full set
            // of coins.
            using var c = new Location(PierScene.Name);
            var pilot = script(c);
            bool done = pilot.Run(maxFrames: 60 * 60);
            Assert.True(done, $"stuck at '{pilot.CurrentStep}' at {c.Player.Object.Position} after {pilot.FramesRun} frames");
            Assert.Equal(0, c.Respawn.Falls);
            Assert.Equal(1, c.Run.Place);
            // Coins on the pontoon's line are recognised by exact equality of X, which works as
            // long as they are placed at PontoonX itself. Coins already taken are no longer found,
            // so the count is of those left.
            return (c.Run.Elapsed, c.World.FindObjectsOfType<Skyhop.Levels.Kit.Zones.CoinPickup>().Count(coin => coin.Object.Position.X == P.PontoonX));
        }

        (float planks, int untouched) = Finish(Script);
        (float pontoon, int left) = Finish(ByThePontoon);

        // The pontoon must win by a full second: 34.0 s against 35.2 s passes, 34.5 s against 35.2
        // s does not.
        Assert.True(pontoon <= planks - 1f, $"by the pontoon {pontoon:F1} s, along the planks {planks:F1} s");
        // The coins over the pontoon's gaps wait for whoever takes it, and the jumps that clear the gaps take them.
        Assert.Equal(P.PontoonCoins.Count(), untouched);
        Assert.Equal(0, left);
    }

    [Fact]
    public void A_plain_jump_at_the_yards_end_falls_short_of_the_pontoon_and_returns_to_the_yard()
    {
        using var c = new Location(PierScene.Name);
        // The route matches ByThePontoon up to the pontoon's line but leaves out the dash. The
        // step "to the edge" aims across the water and ends 1 m before PlankFrom, so the character
        // is still running when the jump is pressed.
        bool done = IntoTheYard(AfterCountdown(c))
            .Then("down the yard's lane", p => p.RunTo(new Vec3(0f, 0f, P.PlankFrom - 9f), 0.6f))
            .Then("out to the pontoon's line", p => p.RunTo(new Vec3(P.PontoonX, 0f, P.PlankFrom - 5f), 0.6f))
            .Then("to the edge", p => p.Until(new Vec3(P.PontoonX, 0f, P.PontoonFrom), () => c.Player.Object.Position.Z >= P.PlankFrom - 1f))
            .Then("jump", p => p.Jump())
            .Then("fallen", p => p.Until(new Vec3(P.PontoonX, 0f, P.PontoonFrom + 2f), () => c.Respawn.Falls > 0))
            .Run(maxFrames: 60 * 50);

        Assert.True(done);
        Assert.Equal(1, c.Respawn.Falls);
        // The character must be back within 0.1 m of the yard's centre along Z, which shows that
        // the yard and not the start deck is the place of return.
        Assert.Equal(P.Yard.Centre.Z, c.Player.Object.Position.Z, 0.1f);
    }

    [Fact]
    public void The_pontoons_gaps_are_beyond_a_jump_and_within_a_jump_out_of_a_dash()
    {
        // The controller is created outside any scene; it only supplies the movement values that
        // JumpReach calculates with.
        var player = new Skyhop.Game.Player.Controller.PlayerController();
        const float body = 1f;
        // Both gaps are measured along Z, from the yard's edge to the pontoon and from the
        // pontoon's far end to the lighthouse deck.
        float[] gaps = [P.PontoonFrom - P.PlankFrom, P.SecondGapTo - P.PontoonTo];
        // The gap must beat the plain reach by more than 2 m, one for the body and one to spare. A
        // reach of 5 m would need a gap of more than 7 m.
        Assert.All(gaps, gap => Assert.True(gap > JumpReach.Distance(player, 0f) + body + 1f, $"a plain jump must not clear a gap of {gap} m"));
        // The 15 is in frames, a quarter of a second at 60 a second. For a gap of 8 m the jump out
        // of the dash would have to reach more than 9 m.
        Assert.All(gaps, gap => Assert.True(DashReach.JumpAfter(15) > gap + 1f, "a jump a quarter of a second into a dash clears one with a metre to spare"));
        Assert.Equal(gaps[0], gaps[1], 1e-4f);
        // The dash is ready again by the second gap: the pontoon is longer than a dash, its cooldown and a landing run.
        Assert.True(P.PontoonTo - P.PontoonFrom > 18f);
        // Compares the pontoon's near side with the planks' side, taking the planks as centred on
        // X = 0. A pontoon 4 m wide at X = 6 has its near side at 4, so planks 3 m wide, ending at
        // 1.5, would leave enough water.
        Assert.True(MathF.Abs(P.PontoonX) - P.Pontoon.Size.X * 0.5f > P.Planks.Size.X * 0.5f + 0.5f, "water shows between the pontoon and the planks");
    }

    [Fact]
    public void The_same_run_ends_the_same_way_every_time()
    {
        (Vec3 Player, Vec3[] Racers, Vec3[] Deckhands, float Elapsed) End()
        {
            using var c = new Location(PierScene.Name);
            Script(c).Run(maxFrames: 60 * 60);
            PierFlow flow = c.World.FindObjectOfType<PierFlow>()!;
            // Positions are copied to arrays while the world is still open, since it is disposed
            // when End returns.
            return (c.Player.Object.Position, flow.Racers.Select(r => r.Object.Position).ToArray(),
                flow.Deckhands.Select(d => d.Object.Position).ToArray(), c.Run.Elapsed);
        }
        var first = End();
        var again = End();
        Assert.Equal(first.Player, again.Player);
        Assert.Equal(first.Racers, again.Racers);
        Assert.Equal(first.Deckhands, again.Deckhands);
        // Elapsed time is compared exactly, like the positions, so both runs must take the same
        // steps to the same end.
        Assert.Equal(first.Elapsed, again.Elapsed);
    }

    [Fact]
    public void Running_into_the_first_gap_returns_the_character_to_the_start_deck()
    {
        using var c = new Location(PierScene.Name);
        var heard = new List<string>();
        // The listener is attached before the first frame, so no sound of the run is missed.
        c.World.Audio.Played += e => heard.Add(e.Name);

        // The script steers straight for the far side of the gap and never jumps. It ends when a
        // fall is counted, so running out of frames means the character did not fall.
        bool done = AfterCountdown(c)
            .Then("off the boardwalk's end", p => p.Until(new Vec3(0f, 0f, P.FirstGapTo), () => c.Respawn.Falls > 0))
            .Run(maxFrames: 60 * 30);

        Assert.True(done);
        Assert.Equal(P.StartDeck.Centre.Z, c.Player.Object.Position.Z, 0.1f);
        Assert.Contains(SoundNames.Fall, heard);
        Assert.False(c.Run.Finished);
    }

    [Fact]
    public void A_fall_from_the_plank_walk_returns_to_the_yard()
    {
        using var c = new Location(PierScene.Name);
        // The character is first brought 3 m onto the planks and then steered sideways, so the
        // fall starts from the walk and not from the yard's edge.
        bool done = IntoTheYard(AfterCountdown(c))
            .Then("onto the planks", p => p.RunTo(new Vec3(0f, 0f, P.PlankFrom + 3f)))
            .Then("off their side", p => p.Until(new Vec3(6f, 0f, P.PlankFrom + 3f), () => c.Respawn.Falls > 0))
            .Run(maxFrames: 60 * 50);

        Assert.True(done);
        Assert.Equal(P.Yard.Centre.Z, c.Player.Object.Position.Z, 0.1f);
    }

    [Fact]
    public void Waiting_at_the_start_while_the_racers_run_finishes_last_and_wins_no_race()
    {
        using var c = new Location(PierScene.Name);
        DailyTaskSlots tasks = TodaysTasks(c);
        PierFlow flow = c.World.FindObjectOfType<PierFlow>()!;
        // The wait ends when the list of finishers is as long as the list of racers, so the player
        // sets off with all of them already in.
        var pilot = AfterCountdown(c)
            .Then("watch them go", p => p.WaitUntil(() => flow.Finishers.Count == flow.Racers.Length));
        // The returned run can be ignored because Then adds its steps to the same script, which is
        // started below.
        Cross(c, pilot);

        // The budget is twice that of a normal run, since the racers' whole race comes before the
        // player's own.
        Assert.True(pilot.Run(maxFrames: 60 * 120), $"stuck at '{pilot.CurrentStep}'");

        Assert.Equal(flow.Racers.Length + 1, c.Run.Place);
        string[] lines = c.Find("Finish Banner").GetComponentsInChildren<UIText>().Select(t => t.Text).ToArray();
        // The fixed "th" suits a last place such as 4th, which is what three racers give.
        Assert.Equal($"{flow.Racers.Length + 1}th place", lines[0]);
        // A finished run, but no race won.
        Assert.Equal([1, 0], Enumerable.Range(0, 2).Select(tasks.Progress));
    }

    [Fact]
    public void Quitting_to_the_hub_mid_race_reports_the_pier_left()
    {
        using var c = new Location(PierScene.Name);
        c.SkipCountdown();
        // Two seconds of racing pass first, so the exit falls in the middle of a run.
        c.World.AdvanceSeconds(2f, Location.Frame);

        // No player is passed because the script only presses buttons. "Pause Button" has to come
        // first, as "Hub" is pressed from the pause that it opens.
        bool done = new ScriptedRun(c.World)
            .Then("pause", p => p.Press("Pause Button"))
            .Then("hub", p => p.Press("Hub"))
            .Run(maxFrames: 10);
        // One more frame passes before the events are read, leaving room for a report sent during
        // it.
        c.World.Step(Location.Frame);

        Assert.True(done);
        AnalyticsEvent left = AnalyticsSdk.For(c.World).Events[^1];
        Assert.Equal("level_finish_pirs", left.Name);
        Assert.Equal("leave", left["result"]);
    }

    [Fact]
    public void Closing_the_game_mid_race_reports_the_pier_closed()
    {
        using var c = new Location(PierScene.Name);
        c.SkipCountdown();
        c.World.AdvanceSeconds(2f, Location.Frame);

        // The world is shut down by hand, ahead of the using, so the event can still be read
        // afterwards. The result must be "game_closed", which sets this exit apart from "leave".
        c.World.Shutdown();

        AnalyticsEvent closed = AnalyticsSdk.For(c.World).Events[^1];
        Assert.Equal("level_finish_pirs", closed.Name);
        Assert.Equal("game_closed", closed["result"]);
    }
}
