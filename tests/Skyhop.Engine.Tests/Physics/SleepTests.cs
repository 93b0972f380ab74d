/*
 * Checks when the physics puts a body to sleep and what wakes it: an impulse, a move by gameplay,
 * a hit, a push, lost support, a moving platform or changed gravity. Each test builds its own
 * headless world, and most first let RestingCrate bring a crate to sleep, so that one which failed
 * to wake would stay where it was and miss the position check. Time passes only through
 * AdvanceFixedTicks, at 0.02 s a tick.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Physics;

public sealed class SleepTests
{
    private static PhysicsBody Crate(World world, Vec3 centre, string name = "Crate")
    {
        SceneObject crate = world.Scenes.ActiveScene.CreateObject(name);
        crate.Position = centre;
        crate.AddComponent<BoxCollider>();
        return crate.AddComponent<PhysicsBody>();
    }

    /// <summary>
    /// Here at is a point on the supporting surface: the crate's centre rests 0.5 m above it, so
    /// 0.52 leaves a 2 cm drop. The 150 ticks (3 s) move the whole world, not just the crate. The
    /// assertion keeps a test from passing with a crate that was awake all along.
    /// </summary>
    private static PhysicsBody RestingCrate(World world, Vec3 at)
    {
        PhysicsBody crate = Crate(world, at + new Vec3(0f, 0.52f, 0f));
        world.AdvanceFixedTicks(150);
        Assert.True(crate.IsSleeping, "the crate should have fallen asleep at rest");
        return crate;
    }

    [Fact]
    public void A_body_at_rest_falls_asleep_and_stays_put()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        PhysicsBody crate = Crate(world, new Vec3(0f, 2f, 0f));

        world.AdvanceFixedTicks(20);
        // Only 0.4 s into a 1.5 m drop the crate is still falling, so sleep has to come from rest
        // and not from age.
        Assert.False(crate.IsSleeping);
        world.AdvanceFixedTicks(130);

        Assert.True(crate.IsSleeping);
        Assert.Equal(0.5f, crate.Object.Position.Y, 0.02f);
        Assert.True(crate.Velocity.Length() < 0.01f, $"velocity {crate.Velocity}");
    }

    [Fact]
    public void An_impulse_wakes_a_sleeping_body()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        PhysicsBody crate = RestingCrate(world, Vec3.Zero);

        crate.AddImpulse(new Vec3(0f, 5f, 0f));
        world.AdvanceFixedTicks(10);

        Assert.False(crate.IsSleeping);
        Assert.True(crate.Object.Position.Y > 1f, $"at {crate.Object.Position}");
    }

    [Fact]
    public void A_body_moved_by_gameplay_wakes_and_falls()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        PhysicsBody crate = RestingCrate(world, Vec3.Zero);

        crate.Object.Position = new Vec3(3f, 4f, 0f);
        world.AdvanceFixedTicks(10);

        Assert.False(crate.IsSleeping);
        Assert.True(crate.Object.Position.Y < 3.9f, $"at {crate.Object.Position}");
    }

    [Fact]
    public void A_falling_body_wakes_the_sleeping_one_it_lands_on()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        PhysicsBody below = RestingCrate(world, Vec3.Zero);
        SceneObject ball = world.Scenes.ActiveScene.CreateObject("Ball");
        ball.Position = new Vec3(0.3f, 4f, 0f);
        ball.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        ball.AddComponent<PhysicsBody>(b => b.Mass = 5f);

        // Latched after every tick, because the crate may settle and fall asleep again before the
        // loop ends.
        bool woke = false;
        for (int tick = 0; tick < 60; tick++)
        {
            world.AdvanceFixedTicks(1);
            woke |= !below.IsSleeping;
        }

        Assert.True(woke);
        // The crate's top is at 1 m, so a ball of radius 0.3 lying on it has its centre near 1.3.
        Assert.True(ball.Position.Y < 1.5f, $"the ball rests at {ball.Position}");
    }

    [Fact]
    public void A_walking_mover_pushes_a_sleeping_crate_away()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        PhysicsBody crate = RestingCrate(world, new Vec3(3f, 0f, 0f));
        Walker walker = world.Walker(Vec3.Zero, new Vec3(2f, 0f, 0f));

        world.AdvanceFixedTicks(100);

        // In contact the centres are 1 m apart (capsule radius 0.5 plus half the crate); 0.9
        // allows a little overlap. A crate that stayed put would stop the walker at x = 2, so
        // passing 3 shows that it was really pushed.
        Assert.True(crate.Object.Position.X > walker.Feet.X + 0.9f, $"crate at {crate.Object.Position.X}, walker at {walker.Feet.X}");
        Assert.True(walker.Feet.X > 3f);
    }

    [Fact]
    public void A_sleeping_crate_falls_when_its_support_goes()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        // The shelf's top is at 1.75 + 0.25 = 2 m, the height handed to RestingCrate.
        BoxCollider shelf = world.Box("Shelf", new Vec3(0f, 1.75f, 0f), new Vec3(2f, 0.5f, 2f));
        PhysicsBody crate = RestingCrate(world, new Vec3(0f, 2f, 0f));

        shelf.Enabled = false;
        world.AdvanceFixedTicks(60);

        Assert.Equal(0.5f, crate.Object.Position.Y, 0.05f);
    }

    [Fact]
    public void A_sleeping_crate_rides_off_on_a_kinematic_platform_that_starts_moving()
    {
        using World world = HeadlessWorld.Create();
        BoxCollider platform = world.Box("Platform", new Vec3(0f, -0.25f, 0f), new Vec3(6f, 0.5f, 6f));
        platform.IsKinematic = true;
        platform.Enabled = false;
        platform.Enabled = true;
        SceneObject o = world.Scenes.ActiveScene.CreateObject("Crate");
        o.Position = new Vec3(0f, 0.52f, 0f);
        o.AddComponent<BoxCollider>();
        PhysicsBody crate = o.AddComponent<PhysicsBody>(b => b.Material = new PhysicsMaterial { Friction = 1f });
        world.AdvanceFixedTicks(150);
        Assert.True(crate.IsSleeping);

        // the platform slides 1 m/s along x for two seconds
        for (int tick = 0; tick < 100; tick++)
        {
            platform.Object.Position += new Vec3(0.02f, 0f, 0f);
            world.AdvanceFixedTicks(1);
        }

        // The platform covers 100 × 0.02 = 2 m; the tolerance lets the crate slip a little while
        // friction carries it.
        Assert.Equal(2f, o.Position.X, 0.15f);
    }

    [Fact]
    public void Changing_gravity_wakes_sleeping_bodies()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        PhysicsBody crate = RestingCrate(world, Vec3.Zero);

        world.Physics.Gravity = new Vec3(0f, 9.81f, 0f);
        world.AdvanceFixedTicks(30);

        // Gravity now points up: 0.6 s of it lifts an awake crate by about 1.8 m from 0.5, while a
        // sleeping one would not move.
        Assert.True(crate.Object.Position.Y > 1f, $"at {crate.Object.Position}");
    }
}
