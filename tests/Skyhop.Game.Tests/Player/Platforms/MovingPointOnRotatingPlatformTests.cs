/*
 * Checks how far a turning platform carries the point where the character stands, and that this
 * offset reaches the player's controller. Build places a character and a platform with a given
 * yaw; each tick then compares the yaw with that of the tick before and turns the difference into
 * pointMovementDirection.
 */
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Platforms;

namespace Skyhop.Game.Tests.Player.Platforms;

public sealed class MovingPointOnRotatingPlatformTests
{
    private static (PlayerFixture Player, SceneObject Platform, MovingPointOnRotatingPlatform Point) Build(float platformYaw, Vec3 characterAt)
    {
        // CanMove is off so that the character's own walking stays out of the measurement.
        var f = new PlayerFixture(configure: c => c.CanMove = false);
        f.Character.Position = characterAt;
        SceneObject platform = f.Scene.CreateObject("Wheel");
        platform.Yaw = platformYaw;
        var point = platform.AddComponent(new MovingPointOnRotatingPlatform
        {
            PlayerObject = f.Character,
            platform = platform,
            RotationSpeed = 1f,
            Inertia = 0.25f,
            isRotation = true,
        });
        return (f, platform, point);
    }

    [Fact]
    public void The_first_tick_measures_the_turn_from_0_degrees()
    {
        var (f, _, point) = Build(90f, new Vec3(5f, 1f, 0f));
        using (f)
        {
            f.Tick();
            // A 90-degree yaw takes +x to -z: the point at (5, 1, 0) went to (0, 1, -5).
            Assert.Equal(-5f, point.pointMovementDirection.X, 4);
            Assert.Equal(0f, point.pointMovementDirection.Y);
            Assert.Equal(-5f, point.pointMovementDirection.Z, 4);
            Assert.Equal(point.pointMovementDirection, f.Controller.pointMovementDirection);
            Assert.Equal(0.25f, f.Controller.inertiaRotationPlatform);

            // The yaw has not changed since the last tick, so the offset falls back to zero
            // instead of keeping its old value.
            f.Tick();
            Assert.Equal(Vec3.Zero, point.pointMovementDirection);
        }
    }

    [Fact]
    public void A_yaw_passing_359_to_1_is_a_turn_of_2_degrees()
    {
        var (f, platform, point) = Build(359f, new Vec3(0f, 0f, 10f));
        using (f)
        {
            // This tick uses up the turn from 0 to 359, so the next one measures only the step to
            // 1. A point 10 m out then moves 10 * sin(2°), about 0.349, along x.
            f.Tick();
            platform.Yaw = 1f;
            f.Tick();
            float expected = 10f * MathF.Sin(2f * VectorMath.DegreesToRadians);
            Assert.Equal(expected, point.pointMovementDirection.X, 3);
        }
    }

    [Fact]
    public void Without_isRotation_nothing_is_handed_over()
    {
        var (f, _, point) = Build(90f, new Vec3(5f, 0f, 0f));
        using (f)
        {
            // The flag gates only the handover: the offset is still measured, but the controller's
            // copy stays zero.
            point.isRotation = false;
            f.Tick();
            Assert.NotEqual(Vec3.Zero, point.pointMovementDirection);
            Assert.Equal(Vec3.Zero, f.Controller.pointMovementDirection);
        }
    }
}
