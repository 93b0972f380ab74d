/*
 * Checks how a wave moves on fixed ticks and how it leaves play. Most tests place a lone
 * MovedWave, advance the world and compare positions with speed times elapsed time, at 0.02 s a
 * tick. ReturnObjectPool is tried both on a wave with no pool and on one handed out by the pool in
 * WavePoolFixture, where the returned wave must become available again.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Props.Waves;

namespace Skyhop.Game.Tests.Props.Waves;

public sealed class MovedWaveTests
{
    /// <summary>
    /// The caller owns the returned world and has to dispose it. The wave starts off the origin, so
    /// a test can tell movement from a position that was overwritten.
    /// </summary>
    private static (World World, SceneObject Wave, MovedWave Mover) Wave(Vec3 direction, float speed, float yaw = 0f, float scale = 1f)
    {
        World world = HeadlessWorld.Create();
        SceneObject wave = world.Scenes.ActiveScene.CreateObject("Wave");
        wave.Position = new Vec3(1f, 0f, 1f);
        wave.Yaw = yaw;
        wave.LocalScale = new Vec3(scale, scale, scale);
        MovedWave mover = wave.AddComponent(new MovedWave { Directional = direction, Speed = speed });
        return (world, wave, mover);
    }

    // direction, speed, heading of the wave, its scale, where it is after one second (50 ticks) from (1, 0, 1)
    [Theory]
    [InlineData(0f, 0f, 1f, 5f, 0f, 1f, 1f, 0f, 6f)]
    [InlineData(1f, 0f, 0f, 2f, 0f, 1f, 3f, 0f, 1f)]
    [InlineData(0f, 0f, 1f, 4f, 90f, 1f, 5f, 0f, 1f)]
    [InlineData(0f, 0f, 1f, 4f, 0f, 3f, 1f, 0f, 5f)]
    [InlineData(0f, 0f, 2f, 3f, 0f, 1f, 1f, 0f, 7f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f, 1f, 0f, 1f)]
    public void A_wave_rolls_in_a_straight_line_along_its_own_axes_at_its_speed(
        float dx, float dy, float dz, float speed, float yaw, float scale, float x, float y, float z)
    {
        var (world, wave, _) = Wave(new Vec3(dx, dy, dz), speed, yaw, scale);
        using (world)
        {
            world.AdvanceFixedTicks(50);
            // The direction is turned by the heading but neither normalised nor scaled. A yaw of
            // 90 sends local z along world x, so 4 m takes x from 1 to 5; a direction of length 2
            // at speed 3 covers 6 m; a scale of 3 leaves 4 m as 4 m.
            Assert.Equal(x, wave.Position.X, 3);
            Assert.Equal(y, wave.Position.Y, 3);
            Assert.Equal(z, wave.Position.Z, 3);
        }
    }

    [Fact]
    public void A_wave_left_at_its_defaults_rolls_forward_at_5_metres_a_second_and_goes_100_metres()
    {
        using World world = HeadlessWorld.Create();
        SceneObject wave = world.Scenes.ActiveScene.CreateObject("Wave");
        MovedWave mover = wave.AddComponent(new MovedWave());

        world.AdvanceFixedTicks(50);

        Assert.Equal((0f, 0f), (wave.Position.X, wave.Position.Y));
        Assert.Equal(5f, wave.Position.Z, 3);
        Assert.Equal(100f, mover.Distance);
    }

    [Fact]
    public void Cleared_CanMoved_holds_the_wave_and_setting_it_again_resumes_at_the_same_speed()
    {
        var (world, wave, mover) = Wave(new Vec3(0f, 0f, 1f), 5f);
        using (world)
        {
            world.AdvanceFixedTicks(10);
            // Ten ticks at 5 m/s cover 1 m from z = 1. The 20 held ticks would have added 2 m
            // more.
            Assert.Equal(2f, wave.Position.Z, 3);
            mover.CanMoved = false;
            world.AdvanceFixedTicks(20);
            Assert.Equal(2f, wave.Position.Z, 3);
            mover.CanMoved = true;
            world.AdvanceFixedTicks(10);
            Assert.Equal(3f, wave.Position.Z, 3);
        }
    }

    [Fact]
    public void A_wave_without_a_pool_is_switched_off_on_return_with_a_warning()
    {
        var (world, wave, mover) = Wave(new Vec3(0f, 0f, 1f), 5f);
        using (world)
        {
            world.AdvanceFixedTicks(1);
            mover.ReturnObjectPool();
            Assert.False(wave.ActiveSelf);
            Assert.Contains(world.Log.Messages(LogLevel.Warning), m => m.Contains("no pool"));
            world.AdvanceFixedTicks(5);
            // One tick of 0.1 m before the return, none after.
            Assert.Equal(1.1f, wave.Position.Z, 3);
        }
    }

    [Fact]
    public void A_returned_wave_stops_rolling_and_counts_as_free()
    {
        using var f = new WavePoolFixture(poolSize: 1);
        // The pool builds its copies on the first tick, so a launch before it would return null.
        f.Tick();
        SceneObject wave = f.Pool.GetObjectFromPool(f.Low)!;
        f.Tick(50);
        Assert.Equal(14f, wave.Position.X, 3);
        wave.GetComponent<MovedWave>()!.ReturnObjectPool();
        f.Tick(50);
        Assert.Equal(14f, wave.Position.X, 3);
        // No warning shows that the wave found its pool, unlike the lone wave above.
        Assert.Empty(f.World.Log.Messages(LogLevel.Warning));
        // The pool was built with a single copy, so getting the same object back means it was free
        // and no new one had to be built.
        Assert.Same(wave, f.Pool.GetObjectFromPool(f.Low));
    }
}
