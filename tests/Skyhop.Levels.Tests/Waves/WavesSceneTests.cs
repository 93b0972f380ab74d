/*
 * Checks how the wave scene behaves while it runs: waves knock the character into the water, a
 * fall leads back to the last checkpoint, waves wait for the run to begin, and the pool reuses its
 * copies. Most tests start from Running, which skips the countdown, and then place the character
 * by hand or just step frames. Conditions that depend on a wave turning up are polled frame by
 * frame under a fixed limit.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Props.Waves;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Waves;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Waves;

public sealed class WavesSceneTests
{
    private static readonly WavesCourse Course = WavesScene.Course();

    /// <summary>
    /// Gives a scene with the countdown already skipped. The caller owns the Location and must
    /// dispose it.
    /// </summary>
    private static Location Running()
    {
        var c = new Location(WavesScene.Name);
        c.SkipCountdown();
        return c;
    }

    [Fact]
    public void Standing_in_a_lane_the_character_is_knocked_off_into_the_water_and_back_to_the_beach()
    {
        using Location c = Running();
        c.Player.Object.Position = new Vec3(0f, Course.Course.Start.Top + 0.05f, Course.Lanes[0]);
        // Looked up afresh on each call, since the waves in the world change as the pool hands
        // them out and takes them back.
        WaveKnock[] Walls() => c.World.FindObjectsOfType<WaveKnock>().ToArray();
        float thrownAt = 0f;

        // Sooner or later a wave rolls down the first lane.
        for (int i = 0; i < 60 * 60 && c.Respawn.Falls == 0; i++)
        {
            c.World.Step(Location.Frame);
            if (Walls().Any(w => w.Knocks > 0))
            {
                // The highest speed along X is kept, because the speed in the frame where the loop
                // ends could already be that of the fall or the return.
                thrownAt = Math.Max(thrownAt, c.Player.velocity.X);
            }
        }

        Assert.True(thrownAt > 5f, $"thrown along the waves' travel at {thrownAt} m/s");
        Assert.Equal(1, c.Respawn.Falls);
        Assert.Equal(Course.Course.Start.Centre.Z, c.Respawn.LastCheckpoint.Z);
        // A few frames let the return to the checkpoint take effect before the position is
        // compared, and 0.3 m of drift is allowed.
        c.World.AdvanceFrames(5, Location.Frame);
        Assert.Equal(Course.Course.Start.Centre.Z, c.Player.Object.Position.Z, 0.3f);
    }

    [Fact]
    public void Walking_off_the_causeway_returns_the_character_to_the_island_it_last_reached()
    {
        using Location c = Running();
        c.Player.Object.Position = Course.Island(0).TopCentre + new Vec3(0f, 0.05f, 0f);
        // Twenty frames standing on the island let its checkpoint register; without them the fall
        // would lead back to the start.
        c.World.AdvanceFrames(20, Location.Frame);
        c.World.Input.SetAxis("Horizontal", -1f);
        c.StepWhile(() => c.Respawn.Falls == 0);
        c.World.Input.SetAxis("Horizontal", 0f);

        Assert.Equal(1, c.Respawn.Falls);
        Assert.Equal(Course.Island(0).Centre.Z, c.Respawn.LastCheckpoint.Z);
    }

    [Fact]
    public void No_wave_rolls_before_the_run_is_on()
    {
        using var c = new Location(WavesScene.Name);
        // The countdown is deliberately not skipped here, so these two seconds pass before the run
        // is on.
        c.World.AdvanceSeconds(2f, Location.Frame);
        Assert.Empty(WaveWatch.InPlay(c.World));
        Assert.Equal(0, c.Find("Level Flow").GetComponent<WaveLauncher>()!.Launched);
    }

    [Fact]
    public void Waves_go_back_to_the_pool_once_across_and_are_used_again_from_their_spawn_point()
    {
        using Location c = Running();
        var pool = c.Find("Wave Pool").GetComponent<MultiObjectPool>()!;
        var launcher = c.Find("Level Flow").GetComponent<WaveLauncher>()!;
        // Frame numbers at which each wave was seen with almost nothing rolled. The scene object
        // is the key because a copy that comes back from the pool is the same object.
        var setOff = new Dictionary<SceneObject, List<float>>();
        for (int i = 0; i < 60 * 40; i++)
        {
            c.World.Step(Location.Frame);
            foreach (WaveRoll wave in WaveWatch.InPlay(c.World))
            {
                Vec3 p = wave.Object.Position;
                // Every wave in play is between its spawn point and the far side, in one of the lanes.
                Assert.InRange(p.X, Course.PoolAt.X - 0.01f, Course.PoolAt.X + Course.RollDistance + 0.2f);
                Assert.Contains(Course.Lanes, z => MathF.Abs(z - p.Z) < 1e-3f);
                if (wave.Rolled < 0.01f)
                {
                    (setOff.TryGetValue(wave.Object, out var times) ? times : setOff[wave.Object] = []).Add(i);
                }
            }
        }

        int copies = pool.objectPools.Values.Sum(list => list.Count);
        Assert.True(launcher.Launched > 40, $"only {launcher.Launched} launches");
        // Far fewer copies than launches: the waves that rolled across came back into play.
        Assert.InRange(copies, WaveShape.All.Length * WavesScene.PoolPerKind, WaveShape.All.Length * WavesScene.PoolPerKind + 15);
        // Each copy must have served more than twice on average: 20 copies need at least 41
        // launches.
        Assert.True(copies * 2 < launcher.Launched, $"{copies} copies for {launcher.Launched} launches");
        Assert.Contains(setOff.Values, times => times.Count >= 2);
    }

    [Fact]
    public void The_course_reports_its_start_as_the_mode_start_and_no_level_events_at_all()
    {
        using Location c = Running();
        c.World.AdvanceSeconds(1f, Location.Frame);
        c.Run.Hub();
        c.World.Step(Location.Frame);

        // Assert.Single fails on none as well as on two, so this also shows that calling Hub added
        // no event of its own.
        AnalyticsEvent start = Assert.Single(AnalyticsSdk.For(c.World).Events);
        Assert.Equal("start_mode", start.Name);
        Assert.Equal("waves", start["mode"]);
    }
}
