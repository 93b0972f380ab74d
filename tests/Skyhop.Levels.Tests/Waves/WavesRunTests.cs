using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Building.Scripting;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Waves;

using static Skyhop.Levels.Waves.WavesLayout;

namespace Skyhop.Levels.Tests.Waves;

public sealed class WavesRunTests
{
    // Before each lane a spot the waves never reach, then the lane itself once it is clear.
    // Where the run waits before each lane: a little further back before a stretch's first lane.
    private static readonly (float WaitAt, float Lane)[] Crossings =
        LaneZ.Select((lane, i) => (i % 3 == 0 ? lane - 3.5f : lane - 3f, lane)).ToArray();

    private static ScriptedRun Script(Location c)
    {
        var pilot = new ScriptedRun(c.World, c.Player)
            .Then("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown))
            .Then("settle", p => p.WaitUntil(() => c.Player.isGrounded));
        foreach ((float waitAt, float lane) in Crossings)
        {
            pilot.Then($"before lane {lane}", p => p.RunTo(new Vec3(0f, 0f, waitAt)))
                .Then($"wait for lane {lane}", p => p.WaitUntil(() => WaveWatch.LaneClear(c.World, lane)))
                .Then($"across lane {lane}", p => p.RunTo(new Vec3(0f, 0f, lane + 3f), 0.5f));
        }
        return pilot.Then("finish", p => p.Until(new Vec3(0f, 0f, FinishZ + 2f), () => c.Run.Finished));
    }

    [Fact]
    public void A_scripted_run_slips_between_the_waves_to_the_finish()
    {
        using var c = new Location(WavesScene.Name);
        var kinds = new HashSet<string>();
        var pilot = Script(c);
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
        Assert.Equal(LaneZ.Length, c.Run.Coins);
        // A good run takes over half a minute, and leaves the coins off the causeway for another go.
        Assert.True(c.Run.Elapsed >= 30f, $"a good run took only {c.Run.Elapsed:F1} s");
        int offTheWay = c.World.FindObjectsOfType<Skyhop.Levels.Building.Zones.CoinPickup>().Count(coin => MathF.Abs(coin.Object.Position.X) > PathWidth * 0.5f);
        Assert.Equal(IslandZ.Length, offTheWay);
    }

    [Fact]
    public void The_same_run_ends_in_the_same_place_every_time()
    {
        (Vec3, float, int) End()
        {
            using var c = new Location(WavesScene.Name);
            Script(c).Run(maxFrames: 60 * 30);
            return (c.Player.Object.Position, c.Run.Elapsed, WaveWatch.InPlay(c.World).Length);
        }
        Assert.Equal(End(), End());
    }
}
