/*
 * Runs the wave course with scripted pilots and checks the outcome of each route: along the
 * causeway, over the dune bridges, and a jump that fails on purpose. WavesRoutes supplies the full
 * routes, and the failing jump has its own short script. Every run starts from its own Location,
 * so no waves, coins or falls carry over. The last test plays nothing and works out from the
 * course measurements and the jump and dash reach whether a bridge really needs a dash.
 */
using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Waves;

namespace Skyhop.Levels.Tests.Waves;

public sealed class WavesRunTests
{
    private static readonly WavesCourse Course = WavesScene.Course();

    [Fact]
    public void A_scripted_run_slips_between_the_waves_to_the_finish()
    {
        using var c = new Location(WavesScene.Name);
        var kinds = new HashSet<string>();
        var pilot = WavesRoutes.Script(c);
        // Names are gathered while the run goes on, because waves return to the pool once across
        // and a look at the end would miss kinds that have already gone.
        pilot.Observer = () =>
        {
            foreach (WaveRoll wave in WaveWatch.InPlay(c.World))
            {
                kinds.Add(wave.Object.Name);
            }
        };

        bool done = pilot.Run(maxFrames: 60 * 120);

        Assert.True(done, $"stuck at '{pilot.CurrentStep}' at {c.Player.Object.Position} after {pilot.FramesRun} frames");
        Assert.True(c.Run.Finished);
        Assert.Equal(MusicNames.Waves, c.World.Audio.MusicTrack);
        Assert.Equal(0, c.Respawn.Falls);
        Assert.Equal(5, kinds.Count);
        Assert.Equal(Course.Lanes.Count, c.Run.Coins);
        // A good run takes over half a minute, and leaves the coins off the causeway for another go.
        Assert.True(c.Run.Elapsed >= 30f, $"a good run took only {c.Run.Elapsed:F1} s");
        // Half the width of the first stretch marks the causeway's edge: if it were 6 m wide,
        // coins further than 3 m from the middle line would count as off the way.
        int offTheWay = c.World.FindObjectsOfType<Skyhop.Levels.Kit.Zones.CoinPickup>().Count(coin => MathF.Abs(coin.Object.Position.X) > Course.Stretch(0).Size.X * 0.5f);
        // One coin is left for each island and one for each bridged stretch.
        Assert.Equal(Course.Islands + Course.BridgeStretches.Count, offTheWay);
    }

    [Fact]
    public void The_same_run_ends_in_the_same_place_every_time()
    {
        (Vec3, float, int) End()
        {
            using var c = new Location(WavesScene.Name);
            // The budget is 1800 frames, half a minute, while a good run takes at least that long.
            // The result is not asserted, because the comparison works just as well with the pilot
            // stopped midway and waves still rolling.
            WavesRoutes.Script(c).Run(maxFrames: 60 * 30);
            return (c.Player.Object.Position, c.Run.Elapsed, WaveWatch.InPlay(c.World).Length);
        }
        Assert.Equal(End(), End());
    }

    [Fact]
    public void Over_the_dune_bridges_with_a_dash_the_run_finishes_faster_than_along_the_causeway()
    {
        (float Seconds, int OverTheGaps) Finish(bool overTheBridges)
        {
            using var c = new Location(WavesScene.Name);
            var pilot = WavesRoutes.Script(c, overTheBridges);
            bool done = pilot.Run(maxFrames: 60 * 120);
            Assert.True(done, $"stuck at '{pilot.CurrentStep}' at {c.Player.Object.Position} after {pilot.FramesRun} frames");
            Assert.Equal(0, c.Respawn.Falls);
            // Coins over the gaps are recognised by X alone: they stand in line with the first
            // bridge's walk.
            int left = c.World.FindObjectsOfType<Skyhop.Levels.Kit.Zones.CoinPickup>().Count(coin => coin.Object.Position.X == Course.BridgePart(Course.BridgeStretches[0], "Walk").At.X);
            return (c.Run.Elapsed, left);
        }

        (float causeway, _) = Finish(overTheBridges: false);
        (float bridges, int left) = Finish(overTheBridges: true);

        // The bridges must save two full seconds, so that the harder way is worth taking: against
        // 40 s on the causeway, 38 s passes and 38.5 s fails.
        Assert.True(bridges <= causeway - 2f, $"over the bridges {bridges:F1} s, along the causeway {causeway:F1} s");
        // The coins over the gaps are taken by the jumps that clear them.
        Assert.Equal(0, left);
    }

    [Fact]
    public void A_jump_off_the_bridge_without_a_dash_falls_short_into_the_water_and_returns_to_the_island()
    {
        using var c = new Location(WavesScene.Name);
        int stretch = Course.BridgeStretches[0];
        float from = Course.Stretch(stretch).NearEdge.Z;
        (float gapFrom, float gapTo) = Course.BridgeGapAt(stretch);
        // Island numbers run one behind the stretches they lead to: the bridge on stretch 1 is
        // climbed from island 0. A bridge on stretch 0 would have no island before it.
        CourseDeck island = Course.Island(stretch - 1);
        CoursePiece walk = Course.BridgePart(stretch, "Walk");
        (float x, float top) = (walk.At.X, walk.BoxTop);
        // The character is placed by hand on the island and then on the walk, which skips the
        // climb. The short wait on the island comes first so that its checkpoint is the last one
        // touched; otherwise the fall would lead back to an earlier place.
        var pilot = new ScriptedRun(c.World, c.Player)
            .Then("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown))
            .Then("on the island", p => () => { c.Player.Object.Position = island.TopCentre + new Vec3(0f, 0.1f, 0f); return true; })
            .Then("touch its checkpoint", p => p.WaitSeconds(0.3f))
            .Then("on the walk", p => () => { c.Player.Object.Position = new Vec3(x, top + 0.1f, from + 0.5f); return true; })
            .Then("settle", p => p.WaitUntil(() => c.Player.isGrounded))
            .Then("run to the edge", p => p.Until(new Vec3(x, top, gapTo), () => c.Player.Object.Position.Z >= gapFrom - 1f))
            .Then("jump", p => p.Jump())
            .Then("fallen", p => p.Until(new Vec3(x, top, gapTo + 1.5f), () => c.Respawn.Falls > 0));

        Assert.True(pilot.Run(maxFrames: 60 * 10), $"stuck at '{pilot.CurrentStep}' at {c.Player.Object.Position}");
        // The script stops as soon as the fall is counted, when the character may still be low, so
        // the world is stepped until it is back near the island's height.
        c.StepWhile(() => c.Player.Object.Position.Y < island.Top - 0.5f, 120);
        Assert.InRange(c.Player.Object.Position.Z, island.NearEdge.Z, island.FarEdge.Z);
    }

    [Fact]
    public void The_bridges_gap_is_beyond_a_jump_and_within_a_jump_out_of_a_dash_and_the_walk_clears_every_wave()
    {
        var player = new Skyhop.Game.Player.Controller.PlayerController();
        const float body = 1f;
        Assert.All(Course.BridgeStretches, s => Assert.True(s > 0, "a bridge is climbed from an island"));
        foreach (int s in Course.BridgeStretches)
        {
            TheBridgeIsMadeForADash(player, body, s);
        }
    }

    /// <summary>
    /// Checks one bridge by arithmetic: the gap against both kinds of jump, the walk's underside
    /// against the tallest wave, and each step up against the jump height.
    /// </summary>
    private static void TheBridgeIsMadeForADash(Skyhop.Game.Player.Controller.PlayerController player, float body, int stretch)
    {
        (float gapFrom, float gapTo) = Course.BridgeGapAt(stretch);
        float BridgeGap = gapTo - gapFrom;
        CoursePiece walk = Course.BridgePart(stretch, "Walk");
        // Heights to climb, each measured from the step before and the first from zero: tops at 1,
        // 2.2 and 3 m give rises of 1, 1.2 and 0.8 m.
        float[] rises = [Course.BridgePart(stretch, "Up 1").BoxTop, Course.BridgePart(stretch, "Up 2").BoxTop - Course.BridgePart(stretch, "Up 1").BoxTop, walk.BoxTop - Course.BridgePart(stretch, "Up 2").BoxTop];
        Assert.Equal(walk.BoxTop, Course.BridgePart(stretch, "Walk Far").BoxTop, 1e-4f);
        // The body length and a spare metre are added to the plain jump's reach, so a reach of 5 m
        // would need a gap of more than 7 m.
        Assert.True(BridgeGap > JumpReach.Distance(player, 0f) + body + 1f, "a plain jump must not clear the gap");
        // A jump up to a quarter of a second into the dash clears it with a metre to spare.
        Assert.True(DashReach.JumpAfter(15) > BridgeGap + 1f, $"a jump out of a dash carries {DashReach.JumpAfter(15):F1} m");
        // The walk's top less its thickness is its underside, and that is what a wave has to pass
        // beneath.
        Assert.True(walk.BoxTop - walk.Size.Y > WaveShape.All.Max(w => w.Height), "the waves roll under the walk");
        Assert.All(rises, rise => Assert.True(rise < JumpReach.Height(player) - 0.5f, "each step is an easy jump"));
    }
}
