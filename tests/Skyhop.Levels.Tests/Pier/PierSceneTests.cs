/*
 * Lets the pier run without steering the player and watches its crates, deckhands, racers and
 * place board. Tests open a Location, some with a chosen seed or language, and take the bots from
 * the scene's PierFlow. The longer ones pass StepWhile a callback that samples the bots as the
 * frames go by and returns false to stop early. What was gathered in those samples is then
 * asserted after the loop.
 */
using Skyhop.Engine.Animation;
using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.UI;
using Skyhop.Game.Bots;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Pier;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Pier;

/// <summary>The pier's bots and props played through on their own, the character left standing at the start.</summary>
public sealed class PierSceneTests
{
    private static readonly PierCourse P = PierScene.Course();

    private static PierFlow Flow(Location c) => c.World.FindObjectOfType<PierFlow>()!;

    /// <summary>
    /// Crates that were not picked stay in the scene switched off, so ActiveSelf is what separates
    /// this run's choice from the full set of spots.
    /// </summary>
    private static SceneObject[] ActiveRandomCrates(Location c) =>
        c.Scene.AllObjects().Where(o => o.Name.StartsWith("Random Crate ", StringComparison.Ordinal) && o.ActiveSelf).ToArray();

    [Fact]
    public void Every_start_switches_on_four_of_the_crate_spots_and_other_seeds_pick_others()
    {
        var picks = new HashSet<string>();
        foreach (int seed in new[] { 1, 2, 3, 4, 5 })
        {
            using var c = new Location(PierScene.Name, seed);
            SceneObject[] on = ActiveRandomCrates(c);
            Assert.Equal(PierScene.RandomCrateCount, on.Length);
            // The names are sorted before joining, so the same four crates in another order count
            // as one set.
            picks.Add(string.Join(",", on.Select(o => o.Name).Order()));
        }
        // Five seeds need only three different sets, which leaves room for two chance repeats.
        Assert.True(picks.Count >= 3, $"five seeds gave only {picks.Count} different sets");
    }

    [Fact]
    public void No_crate_fixed_or_random_stands_on_the_lane_down_the_middle()
    {
        using var c = new Location(PierScene.Name);
        SceneObject[] crates = c.Scene.AllObjects().Where(o => o.Name.StartsWith("Crate ", StringComparison.Ordinal) || o.Name.StartsWith("Random Crate ", StringComparison.Ordinal)).ToArray();

        // The count also guards the check below, which would pass on an empty list if the name
        // prefixes stopped matching.
        Assert.Equal(P.Crates.Count() + P.RandomCrateSpots.Count(), crates.Length);
        // A crate's near side (0.6 m from its centre) stays clear of the lane.
        float lane = P.ClearLane.Size.X * 0.5f;
        // With a lane 3 m wide, half of it is 1.5 m, so a crate's centre has to lie at least 2.1 m
        // from the middle on either side.
        Assert.All(crates, crate => Assert.True(MathF.Abs(crate.Position.X) - 0.6f >= lane, $"{crate.Name} at {crate.Position}"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void Racers_and_deckhands_walk_round_the_crates_switched_on_for_the_run(int seed)
    {
        using var c = new Location(PierScene.Name, seed);
        PierFlow flow = Flow(c);
        // The active crates are listed once, as the choice is made at the start, while the bots'
        // positions are read again on each sample.
        SceneObject[] crates = ActiveRandomCrates(c);
        SceneObject[] bots = [.. flow.Racers.Select(r => r.Object), .. flow.Deckhands.Select(d => d.Object)];
        // A crate is 1.2 m across; a bot's centre inside its footprint means it walked through it.
        string? through = null;
        c.StepWhile(() =>
        {
            foreach (SceneObject bot in bots)
            {
                foreach (SceneObject crate in crates)
                {
                    Vec3 d = bot.Position - crate.Position;
                    // Half the crate's width is tested on both axes and height is ignored. An
                    // offset of 0.5 in X and 0.7 in Z is beside the crate; 0.5 in both is inside
                    // it.
                    if (MathF.Abs(d.X) < 0.6f && MathF.Abs(d.Z) < 0.6f)
                    {
                        // Only the first hit is kept, and the callback then returns false, so the
                        // message shows where the trouble began.
                        through ??= $"{bot.Name} through {crate.Name} at {bot.Position}";
                    }
                }
            }
            return through is null;
        }, maxFrames: 60 * 30);

        Assert.Null(through);
    }

    [Fact]
    public void Deckhands_patrol_their_rows_from_rail_to_rail_and_show_the_run()
    {
        using var c = new Location(PierScene.Name);
        PierFlow flow = Flow(c);
        bool allRan = false;
        float lowest = float.MaxValue;
        c.StepWhile(() =>
        {
            // The flag needs one sample in which all deckhands show the run at the same time; it
            // then stays set.
            allRan |= flow.Deckhands.All(d => RigOf(d.Object).GetBool(BotAnimControl.Run));
            lowest = Math.Min(lowest, flow.Deckhands.Min(d => d.Object.Position.Y));
            for (int i = 0; i < flow.Deckhands.Length; i++)
            {
                // Each deckhand may stray up to 1.5 m from its row along Z, enough to pass round a
                // crate. The check runs on each sample, so a brief excursion fails too.
                Assert.InRange(flow.Deckhands[i].Object.Position.Z, P.Row(i, flow.Deckhands.Length) - 1.5f, P.Row(i, flow.Deckhands.Length) + 1.5f);
            }
            // Returning true throughout uses up the full 20 s, which the count of legs below
            // depends on.
            return true;
        }, maxFrames: 60 * 20);

        // 11.2 m a leg at 5 m/s: at least six ends reached in 20 s, each one a fresh path request.
        for (int i = 0; i < flow.Deckhands.Length; i++)
        {
            // A leg of 11.2 m at 5 m/s takes 2.24 s, so 20 s has time for eight whole legs. Asking
            // for six leaves slack for turns and detours.
            Assert.True(flow.PatrolLegs(i) >= 6, $"deckhand {i + 1} reached {flow.PatrolLegs(i)} ends");
        }
        Assert.True(allRan);
        Assert.True(lowest > P.StartDeck.Top - 0.1f, $"a deckhand sank to {lowest}");
        Assert.Empty(c.World.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Racers_wait_for_the_countdown_then_run_full_speed_slow_on_the_planks_jump_both_gaps_with_a_sound_and_arrive()
    {
        using var c = new Location(PierScene.Name);
        PierFlow flow = Flow(c);
        Vec3[] onTheLine = flow.Racers.Select(r => r.Object.Position).ToArray();
        int jumpsHeard = 0;
        // The character stands at the start: every jump heard is a racer's.
        c.World.Audio.Played += e => jumpsHeard += e.Name == SoundNames.Jump ? 1 : 0;
        c.SkipCountdown();
        // Exact equality shows that no racer moved at all while the countdown was passed over.
        Assert.Equal(onTheLine, flow.Racers.Select(r => r.Object.Position).ToArray());

        var plankSpeeds = new HashSet<float>();
        var deckSpeeds = new HashSet<float>();
        bool jumpShown = false;
        c.StepWhile(() =>
        {
            foreach (CharBotAgent racer in flow.Racers)
            {
                float z = racer.Object.Position.Z;
                // The switch comes on the tick after a racer crosses an end of the planks.
                if (z > P.PlankFrom + 0.5f && z < P.PlankTo - 0.5f)
                {
                    // Speed is divided by the racer's own maximum, so racers with different top
                    // speeds can be held to the same ratio. Samples within 0.5 m of either end of
                    // the planks go into neither set.
                    plankSpeeds.Add(racer.Agent!.Speed / racer.SpeedMax);
                }
                else if (z < P.PlankFrom - 0.5f || z > P.PlankTo + 0.5f)
                {
                    deckSpeeds.Add(racer.Agent!.Speed / racer.SpeedMax);
                }
                // The jump pose counts only while the agent is on a link, which ties the animation
                // to the crossing itself.
                jumpShown |= racer.Agent!.IsOnOffMeshLink && RigOf(racer.Object).GetBool(ACBotAgent.Jump);
            }
            return !flow.Racers.All(r => r.Agent!.HasArrived);
        }, maxFrames: 60 * 120);

        Assert.All(flow.Racers, r => Assert.True(r.Agent!.HasArrived, $"{r.Object.Name} stopped at {r.Object.Position}"));
        Assert.Equal(flow.Racers.Length, flow.Finishers.Count);
        // There are two gaps to a racer, so three racers make six jumps, and the sounds heard must
        // come to the same number.
        Assert.Equal(2 * flow.Racers.Length, flow.RacerJumps);
        Assert.Equal(flow.RacerJumps, jumpsHeard);
        Assert.True(jumpShown);
        // Rounding to three decimals merges tiny float differences before Distinct. A single 0.4
        // must remain, and a set with no samples would fail as well.
        Assert.Equal([0.4f], plankSpeeds.Select(s => MathF.Round(s, 3)).Distinct());
        Assert.Equal([1f], deckSpeeds.Select(s => MathF.Round(s, 3)).Distinct());
    }

    [Theory]
    [InlineData("English", "Place 4/4")]
    [InlineData("Russian", "Место 4/4")]
    public void The_place_board_counts_the_racers_ahead_in_the_players_language(string language, string expected)
    {
        using var c = new Location(PierScene.Name, language: language);
        UIText board = c.Find("Place").GetComponentInChildren<UIText>()!;
        // The board is read before any frame is stepped, so it must already show the player last
        // of four in the chosen language.
        Assert.Equal(expected, board.Text);
    }

    [Fact]
    public void The_place_in_the_run_follows_the_racers_over_the_line()
    {
        using var c = new Location(PierScene.Name);
        PierFlow flow = Flow(c);
        c.SkipCountdown();
        c.StepWhile(() => flow.Finishers.Count < 2, maxFrames: 60 * 120);

        // Two racers are over the line, so the player's place is 2 + 1 = 3 although the run is
        // still going.
        Assert.Equal(3, c.Run.Place);
        Assert.True(flow.Racing && !flow.Over);
        c.Run.Finish();
        Assert.True(flow.Over);
        // The place is read again after Finish to show that ending the run keeps the 3 it had just
        // before.
        Assert.Equal(3, c.Run.Place);
    }

    /// <summary>The rig of the model showing.</summary>
    private static AnimParams RigOf(SceneObject bot) =>
        bot.FindChild("Models")!.Children.First(m => m.ActiveSelf).GetComponent<AnimParams>()!;
}
