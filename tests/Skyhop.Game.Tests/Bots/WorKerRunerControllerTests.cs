/*
 * Checks how WorKerRunerController steers, turns, falls and jumps, one fixed tick of 0.02 s at a
 * time. WorkerWorld supplies a worker with a CharacterMover, a target object and, unless told
 * otherwise, a floor. Tests that need ground contact call Land first; those that look only at
 * steering or falling leave the floor out. With a target the controller computes InputDirection
 * itself, while without one it keeps the value it has, which lets tests set a steering vector by
 * hand.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Bots;

namespace Skyhop.Game.Tests.Bots;

/// <summary>The worker's reduced movement model: gates, heading factor, no drift, no arrival of its own.</summary>
public sealed class WorKerRunerControllerTests
{
    [Fact]
    public void A_worker_runs_to_its_target_and_keeps_circling_it_until_stopped()
    {
        using var w = new WorkerWorld(new Vec3(0f, 0f, 8f));
        w.Land();

        // 150 ticks are 3 s, enough to cover the 8 m and begin circling.
        w.World.AdvanceFixedTicks(150);
        float distance = Flat(w.Target.Position - w.Worker.Object.Position);
        Assert.True(distance < 2.5f, $"the worker is {distance} m from its target");
        // The facing push does not stop at the target: the worker is still moving.
        Assert.True(w.Worker.Moved.Length() > 0.05f);

        w.Worker.CanMove = false;
        Vec3 at = w.Worker.Object.Position;
        w.World.AdvanceFixedTicks(10);
        // Exact equality over ten ticks: clearing CanMove stops the worker at once, with no
        // gliding on.
        Assert.Equal(at, w.Worker.Object.Position);
        Assert.False(w.Worker.isMoved);
    }

    [Theory]
    // coeffRotation → heading for a steering vector along +x: a positive factor keeps it, a negative one turns it round, zero gives 0.
    [InlineData(1f, 90f)]
    [InlineData(2.5f, 90f)]
    [InlineData(-1f, 270f)]
    [InlineData(0f, 0f)]
    public void The_heading_uses_coeffRotation_on_both_components(float coeff, float heading)
    {
        // No target, so the steering vector set here stays as it is, and CanMove off makes the
        // worker turn on the spot.
        using var w = new WorkerWorld(null, c =>
        {
            c.coeffRotation = coeff;
            c.CanMove = false;
            c.InputDirection = new Vec3(1f, 0f, 0f);
        });
        // Starts away from each expected heading, so the zero case must also turn, from 45 back to
        // 0.
        w.Worker.Object.Yaw = 45f;

        w.World.AdvanceFixedTicks(150);

        // The factor scales both x and z before the angle is taken. With -1 the vector (1, 0)
        // becomes (-1, 0), which is -90 degrees and reads as 270; with 0 both parts vanish and the
        // angle is 0. The 3 s of ticks are ten smooth times, so the turn has settled.
        Assert.Equal(heading, w.Worker.Object.Yaw, 0);
        // The push along the facing, at the default skidding speed.
        Assert.Equal(3.5f, w.Worker.Skidding.Length(), 4);
        Assert.False(w.Worker.isMoved);
        Assert.Equal(Vec3.Zero, w.Worker.Object.Position);
    }

    [Fact]
    public void With_the_target_cleared_the_worker_keeps_running_the_same_way()
    {
        using var w = new WorkerWorld(new Vec3(0f, 0f, 20f));
        w.Land();
        w.World.AdvanceFixedTicks(30);
        Vec3 steering = w.Worker.InputDirection;
        w.Worker.Target = null;
        float z = w.Worker.Object.Position.Z;

        w.World.AdvanceFixedTicks(30);

        // Exact equality shows that the vector is left untouched, not recomputed, once the target
        // is gone.
        Assert.Equal(steering, w.Worker.InputDirection);
        // More than 3 m in 30 ticks (0.6 s) means an average above 5 m/s, so the worker is running
        // and not just coasting to a halt.
        Assert.True(w.Worker.Object.Position.Z > z + 3f);
    }

    [Fact]
    public void A_falling_worker_has_no_sideways_velocity()
    {
        using var w = new WorkerWorld(new Vec3(10f, 0f, 10f), floor: false);

        w.World.AdvanceFixedTicks(10);

        // Gravity of 45 m/s² over ten ticks of 0.02 s gives -9 m/s. The target lies diagonally
        // off, so any sideways push would show in x and z.
        Assert.Equal(new Vec3(0f, -45f * 0.02f * 10f, 0f), w.Worker.Velosity);
        Assert.False(w.Worker.isGround);
    }

    [Fact]
    public void A_jump_waits_for_CanJump_then_starts_at_13_metres_per_second()
    {
        using var w = new WorkerWorld(null);
        w.Land();
        w.Worker.CanJump = false;
        w.Worker.isJumping = true;
        w.World.AdvanceFixedTicks(3);
        // The request stays pending while CanJump is off; it is neither dropped nor carried out.
        Assert.True(w.Worker.isJumping);

        w.Worker.CanJump = true;
        w.World.AdvanceFixedTicks(1);

        Assert.False(w.Worker.isJumping);
        Assert.False(w.Worker.isGround);
        // The full 13 m/s after the tick shows that gravity has not yet acted on it; one tick of
        // gravity would have left 12.1.
        Assert.Equal(13f, w.Worker.Velosity.Y, 4);
    }

    [Theory]
    // Horizontal distance to the target → steering: normalised strictly above 0.2 m, raw at or below.
    [InlineData(0.6f, 0.8f, 0.6f, 0.8f)]
    [InlineData(6f, 8f, 0.6f, 0.8f)]
    [InlineData(0.2f, 0f, 0.2f, 0f)]
    [InlineData(0.15f, 0.2f, 0.6f, 0.8f)]
    [InlineData(0.06f, 0.08f, 0.06f, 0.08f)]
    public void Steering_has_the_same_slow_zone_as_the_waypoint_bot(float x, float z, float ix, float iz)
    {
        // The row (0.15, 0.2) lies 0.25 m away, just over the limit, and is scaled to (0.6, 0.8).
        // The row (0.06, 0.08) lies 0.1 m away and passes through raw, so the worker slows as it
        // closes in. The row (0.2, 0) sits on the limit itself and stays raw.
        using var w = new WorkerWorld(new Vec3(x, 0f, z), floor: false);

        w.World.AdvanceFixedTicks(1);

        Assert.Equal(ix, w.Worker.InputDirection.X, 5);
        Assert.Equal(iz, w.Worker.InputDirection.Z, 5);
        // The move is the steering vector times 4 m/s, so (0.6, 0.8) gives (2.4, 3.2).
        Assert.Equal(new Vec3(ix * 4f, 0f, iz * 4f), w.Worker.MovingDirection);
    }

    [Fact]
    public void A_worker_standing_on_its_target_is_not_moving()
    {
        // Worker and target both sit at the origin, so the offset is zero and must give no
        // movement.
        using var w = new WorkerWorld(Vec3.Zero, floor: false);

        w.World.AdvanceFixedTicks(1);

        Assert.False(w.Worker.isMoved);
        Assert.Equal(0f, w.Worker.magnitudeInput);
    }

    [Fact]
    public void A_worker_turns_toward_its_steering_with_a_smooth_time_of_0_3_seconds()
    {
        using var w = new WorkerWorld(null, c =>
        {
            c.CanMove = false;
            c.InputDirection = new Vec3(1f, 0f, 0f);
        });
        float yaw = 0f;
        float velocity = 0f;
        for (int i = 0; i < 10; i++)
        {
            yaw = Skyhop.Game.Common.YawSmoothing.Step(yaw, 90f, 0.3f, ref velocity, 0.02f);
        }

        w.World.AdvanceFixedTicks(10);

        // Ten ticks are 0.2 s, less than the smooth time, so the turn is caught midway. A finished
        // turn would match almost any smooth time.
        Assert.InRange(yaw, 30f, 80f);
        Assert.Equal(yaw, w.Worker.Object.Yaw, 2);
    }

    /// <summary>
    /// Length in the ground plane; height is ignored.
    /// </summary>
    private static float Flat(Vec3 v) => new Vec2(v.X, v.Z).Length();

    private sealed class WorkerWorld : IDisposable
    {
        public WorkerWorld(Vec3? target, Action<WorKerRunerController>? configure = null, bool floor = true)
        {
            World = HeadlessWorld.Create(seed: 9);
            Scene scene = World.Scenes.ActiveScene;
            if (floor)
            {
                SceneObject ground = scene.CreateObject("Floor");
                ground.LocalPosition = new Vec3(0f, -0.5f, 0f);
                ground.AddComponent(new BoxCollider { Size = new Vec3(100f, 1f, 100f) });
            }
            Target = scene.CreateObject("Target");
            Target.Position = target ?? Vec3.Zero;
            SceneObject o = scene.CreateObject("Worker");
            o.AddComponent(new CharacterMover());
            var worker = new WorKerRunerController { Target = target is null ? null : Target };
            // Runs before the worker is added to its object, so the settings hold from the first
            // tick.
            configure?.Invoke(worker);
            Worker = o.AddComponent(worker);
        }

        public World World { get; }

        public SceneObject Target { get; }

        public WorKerRunerController Worker { get; }

        public void Land()
        {
            bool moving = Worker.CanMove;
            // Waits at most 50 ticks (1 s) for ground contact, which running and jumping both
            // need.
            for (int i = 0; i < 50 && !Worker.isGround; i++)
            {
                World.AdvanceFixedTicks(1);
            }
            Assert.True(Worker.isGround);
            Worker.CanMove = moving;
        }

        public void Dispose() => World.Dispose();
    }
}
