/*
 * Checks what colliders do as parts of a scene: the bounds they report, how they follow the
 * position, turn and scale of their object, and how they block when enabled, disabled or left
 * without a body. Most tests read WorldBounds or send a Walker at 3 m/s against the collider and
 * look where it stops, a capsule radius of 0.5 m short of the face. A tick is 0.02 s, so the
 * walker covers 0.06 m a tick when nothing is in its way. Colliders changed after they were added
 * are disabled and enabled again around the change.
 */
using System.Numerics;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Physics;

public sealed class ColliderTests
{
    [Fact]
    public void A_kinematic_platform_follows_its_object_and_carries_a_body_resting_on_it()
    {
        using World world = HeadlessWorld.Create();
        BoxCollider platform = world.Box("Platform", new Vec3(0f, -0.25f, 0f), new Vec3(6f, 0.5f, 6f));
        platform.IsKinematic = true;
        // The platform is already in the world when the flag is set, so it is taken out and put
        // back to join again as a kinematic one.
        platform.Enabled = false;
        platform.Enabled = true;
        SceneObject crate = world.Scenes.ActiveScene.CreateObject("Crate");
        // The platform's top is at y = 0, so a crate with its centre at 0.5 starts resting on it;
        // the ticks below let it settle before the platform moves.
        crate.Position = new Vec3(0f, 0.5f, 0f);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<PhysicsBody>(b => b.Material = new PhysicsMaterial { Friction = 1f });
        world.AdvanceFixedTicks(25);

        // the platform slides 1 m/s along x for two seconds
        for (int tick = 0; tick < 100; tick++)
        {
            // 0.02 m in a tick of 0.02 s is 1 m/s. Only the object is moved; the collider has to
            // follow it by itself.
            platform.Object.Position += new Vec3(0.02f, 0f, 0f);
            world.AdvanceFixedTicks(1);
        }

        Assert.Equal(2f, platform.WorldBounds.Center.X, 0.01f);
        // Only friction carries the crate, so it gets ten times the platform's tolerance for
        // slipping.
        Assert.Equal(2f, crate.Position.X, 0.1f);
        Assert.Equal(0.5f, crate.Position.Y, 0.05f);
    }

    /// <summary>
    /// Expected corners are for an object at (10, 10, 20). For the box, the centre offset of 1 puts
    /// its middle at y = 11 and half its height gives 10.5 to 11.5. The capsule's Height includes
    /// its round ends: 3 m gives 10 ± 1.5.
    /// </summary>
    public static TheoryData<string, Collider, Vec3, Vec3> BoundsCases => new()
    {
        { "box", new BoxCollider { Size = new Vec3(2f, 1f, 4f), Center = new Vec3(0f, 1f, 0f) }, new Vec3(9f, 10.5f, 18f), new Vec3(11f, 11.5f, 22f) },
        { "sphere", new SphereCollider { Radius = 1f }, new Vec3(9f, 9f, 19f), new Vec3(11f, 11f, 21f) },
        { "capsule", new CapsuleCollider { Radius = 0.5f, Height = 3f }, new Vec3(9.5f, 8.5f, 19.5f), new Vec3(10.5f, 11.5f, 20.5f) },
        { "mesh", new MeshCollider { Vertices = [new(-1f, 0f, 0f), new(1f, 2f, 0f), new(0f, 0f, 3f)] }, new Vec3(9f, 10f, 20f), new Vec3(11f, 12f, 23f) },
    };

    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void Reports_its_world_bounding_box(string kind, Collider collider, Vec3 min, Vec3 max)
    {
        using World world = HeadlessWorld.Create();
        SceneObject o = world.Scenes.ActiveScene.CreateObject(kind);
        o.Position = new Vec3(10f, 10f, 20f);
        o.AddComponent(collider);

        Bounds bounds = collider.WorldBounds;

        Assert.True(Vec3.Distance(min, bounds.Min) < 0.02f, $"min {bounds.Min}");
        Assert.True(Vec3.Distance(max, bounds.Max) < 0.02f, $"max {bounds.Max}");
    }

    [Fact]
    public void A_box_turned_and_scaled_with_its_object_reports_the_turned_bounds_and_blocks_there()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        BoxCollider wall = world.Box("Wall", new Vec3(3f, 1f, 0f), new Vec3(4f, 2f, 1f));
        // Turn and scale are changed while the collider is out of the world, so that enabling it
        // builds it from the final transform.
        wall.Enabled = false;
        wall.Object.Rotation = Quaternion.CreateFromAxisAngle(Vec3.UnitY, MathF.PI / 2f);
        wall.Object.LocalScale = new Vec3(2f, 1f, 1f);
        wall.Enabled = true;
        Walker walker = world.Walker(Vec3.Zero, new Vec3(3f, 0f, 0f));

        world.AdvanceFixedTicks(60);

        // 8 m long after scaling, turned to run along z; 1 m thick along x
        Assert.Equal(new Vec3(2.5f, 0f, -4f), wall.WorldBounds.Min, new Vec3Tolerance(0.02f));
        Assert.Equal(new Vec3(3.5f, 2f, 4f), wall.WorldBounds.Max, new Vec3Tolerance(0.02f));
        // Without the wall 60 ticks would take the walker to x = 3.6; the thin side now faces it
        // at x = 2.5, so it stops near 2.
        Assert.InRange(walker.Feet.X, 2.5f - 0.5f - 0.03f, 2f);
    }

    [Fact]
    public void A_disabled_collider_stops_blocking_and_blocks_again_when_enabled()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        BoxCollider wall = world.Box("Wall", new Vec3(3f, 2f, 0f), new Vec3(1f, 4f, 20f));
        wall.Enabled = false;
        Walker walker = world.Walker(Vec3.Zero, new Vec3(3f, 0f, 0f));
        world.AdvanceFixedTicks(50);
        // 50 ticks at 0.06 m give the full 3 m, which ends in the middle of the disabled wall.
        Assert.Equal(3f, walker.Feet.X, 0.01f);

        // The walker stands where the wall will reappear, so it goes back to the start before the
        // wall is enabled.
        walker.Object.Position = Vec3.Zero;
        wall.Enabled = true;
        world.AdvanceFixedTicks(50);

        Assert.InRange(walker.Feet.X, 2.5f - 0.5f - 0.03f, 2f);
    }

    [Fact]
    public void A_collider_left_when_its_body_is_disabled_blocks_movers_as_a_static_collider()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        SceneObject crate = world.Scenes.ActiveScene.CreateObject("Crate");
        crate.Position = new Vec3(3f, 0.5f, 0f);
        crate.AddComponent<BoxCollider>();
        PhysicsBody body = crate.AddComponent<PhysicsBody>();
        world.AdvanceFixedTicks(10);

        // Only the body goes; the box collider on the same object stays enabled and has to keep
        // blocking.
        body.Enabled = false;
        Walker walker = world.Walker(Vec3.Zero, new Vec3(3f, 0f, 0f));
        world.AdvanceFixedTicks(60);

        Assert.InRange(walker.Feet.X, 2.5f - 0.5f - 0.03f, 2f);
        // The crate must not give way either: as a static collider it stays where it is when
        // walked into.
        Assert.Equal(3f, crate.Position.X, 0.01f);
    }

    [Fact]
    public void Tearing_the_scenes_down_after_the_world_is_disposed_fails_nothing()
    {
        World world = HeadlessWorld.Create();
        world.Ground();
        world.Walker(new Vec3(0f, 1f, 0f));
        world.AdvanceFixedTicks(2);

        // The order is the point of the test: the physics is gone by the time the scene's
        // colliders and mover are torn down, and that must log no error.
        world.Dispose();
        world.Shutdown();

        Assert.Empty(world.Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Compares by distance, so that a failed Assert.Equal still prints both vectors.
    /// </summary>
    private sealed class Vec3Tolerance(float tolerance) : IEqualityComparer<Vec3>
    {
        public bool Equals(Vec3 a, Vec3 b) => Vec3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal but would hash differently, so they all
        /// share one hash code.
        /// </summary>
        public int GetHashCode(Vec3 v) => 0;
    }
}
