/*
 * Checks ray, sphere and capsule casts against boxes, rigid bodies and character movers in a
 * headless world. Most tests place walls along the x axis at known distances, cast from the origin
 * and compare the hit with plain arithmetic: a cast with a 0.5 m radius stops that much earlier
 * than a ray. Cast lets one test body run all three shapes, while Wall places a box by its near
 * face. Further tests cover filters, the order and limit of hits when all are asked for, casts
 * that start inside a box, and memory use.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Tests.Fixtures;

namespace Skyhop.Engine.Tests.Physics;

public sealed class CastTests
{
    public enum Kind
    {
        Ray,
        Sphere,
        Capsule,
    }

    /// <summary>A 2 m thick wall whose near face is x = 5, standing on nothing, seen from the origin.</summary>
    private static BoxCollider Wall(World world, float face = 5f, string name = "Wall", string tag = "Untagged") =>
        world.Box(name, new Vec3(face + 1f, 0f, 0f), new Vec3(2f, 4f, 4f), tag);

    /// <summary>
    /// The capsule stands upright with its centre at the origin given: its axis runs 0.5 m up and
    /// down from there and its radius is 0.5 m, so it is 2 m tall. Sphere and capsule therefore
    /// have the same reach along x, and the theories expect the same distances of both.
    /// </summary>
    private static bool Cast(World world, Kind kind, Vec3 origin, Vec3 direction, float distance, out RaycastHit hit, QueryFilter filter = default) => kind switch
    {
        Kind.Ray => world.Physics.Raycast(origin, direction, distance, out hit, filter),
        Kind.Sphere => world.Physics.SphereCast(origin, 0.5f, direction, distance, out hit, filter),
        _ => world.Physics.CapsuleCast(origin - new Vec3(0f, 0.5f, 0f), origin + new Vec3(0f, 0.5f, 0f), 0.5f, direction, distance, out hit, filter),
    };

    // cast, distance its centre travels before it touches the face at x = 5
    [Theory]
    [InlineData(Kind.Ray, 5f)]
    [InlineData(Kind.Sphere, 4.5f)]
    [InlineData(Kind.Capsule, 4.5f)]
    public void Meets_the_face_of_a_wall_with_its_point_normal_distance_and_collider(Kind kind, float distance)
    {
        using World world = HeadlessWorld.Create();
        BoxCollider wall = Wall(world);

        // The direction is 2 long on purpose of the check: the hit distance must come out in
        // metres, 5 for the ray, and not in multiples of the direction, which would give 2.5.
        Assert.True(Cast(world, kind, Vec3.Zero, new Vec3(2f, 0f, 0f), 20f, out RaycastHit hit));

        Assert.Same(wall, hit.Collider);
        Assert.Equal(distance, hit.Distance, 0.01f);
        Assert.Equal(5f, hit.Point.X, 0.01f);
        // The capsule's straight side touches the flat face along a line from y = -0.5 to 0.5; the
        // reported point has to be near the middle of it.
        Assert.Equal(0f, hit.Point.Y, 0.05f);
        // The normal is compared by its dot product with -x, so it must point back at the caster
        // and have close to full length.
        Assert.True(Vec3.Dot(hit.Normal, -Vec3.UnitX) > 0.999f, $"normal {hit.Normal}");
    }

    // cast, how far it may go: a little short of the wall, or away from it
    [Theory]
    [InlineData(Kind.Ray, 4.9f, 1f)]
    [InlineData(Kind.Sphere, 4.4f, 1f)]
    [InlineData(Kind.Capsule, 4.4f, 1f)]
    [InlineData(Kind.Ray, 100f, -1f)]
    [InlineData(Kind.Sphere, 100f, -1f)]
    [InlineData(Kind.Capsule, 100f, -1f)]
    public void Misses_a_wall_out_of_reach_or_behind_it(Kind kind, float distance, float towards)
    {
        using World world = HeadlessWorld.Create();
        Wall(world);

        // A sphere that travels 4.4 m reaches x = 4.9 with its front, 0.1 m short of the face.
        // With towards at -1 the cast leaves the wall behind, so even 100 m meets nothing.
        Assert.False(Cast(world, kind, Vec3.Zero, new Vec3(towards, 0f, 0f), distance, out _));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(1f, -3f)]
    [InlineData(1f, float.NaN)]
    public void A_zero_direction_or_a_distance_that_is_not_positive_meets_nothing(float directionX, float distance)
    {
        using World world = HeadlessWorld.Create();
        // The wall is close enough that a valid 1 m cast along x would meet it, the ray after 0.5
        // m and the sphere after 0.3 m. A miss can then only come from the direction or distance.
        Wall(world, face: 0.5f);

        Assert.False(world.Physics.Raycast(Vec3.Zero, new Vec3(directionX, 0f, 0f), distance, out _));
        Assert.False(world.Physics.SphereCast(Vec3.Zero, 0.2f, new Vec3(directionX, 0f, 0f), distance, out _));
    }

    [Fact]
    public void A_tilted_capsule_cast_meets_a_box_with_its_end_and_not_its_middle()
    {
        using World world = HeadlessWorld.Create();
        // a pillar off to the side of a capsule lying along z: only its far end (z = 3) passes over it
        world.Box("Pillar", new Vec3(0f, -5f, 3f), new Vec3(1f, 1f, 1f));

        bool met = world.Physics.CapsuleCast(new Vec3(0f, 0f, -3f), new Vec3(0f, 0f, 3f), 0.5f, -Vec3.UnitY, 10f, out RaycastHit hit);

        Assert.True(met);
        // pillar top at y = -4.5, capsule's lowest point 0.5 below its axis
        Assert.Equal(4f, hit.Distance, 0.02f);
        // The pillar spans z = 2.5 to 3.5, so a contact point anywhere on its top passes, with
        // 0.05 m to spare.
        Assert.Equal(3f, hit.Point.Z, 0.55f);
    }

    // cast, how many hits it may keep, and the walls it should report in order
    [Theory]
    [InlineData(Kind.Ray, 8, new[] { "Near", "Middle", "Far" })]
    [InlineData(Kind.Sphere, 8, new[] { "Near", "Middle", "Far" })]
    [InlineData(Kind.Capsule, 8, new[] { "Near", "Middle", "Far" })]
    [InlineData(Kind.Ray, 2, new[] { "Near", "Middle" })]
    [InlineData(Kind.Sphere, 1, new[] { "Near" })]
    public void Casting_for_all_hits_reports_every_wall_nearest_first_and_keeps_the_nearest_that_fit(Kind kind, int room, string[] expected)
    {
        using World world = HeadlessWorld.Create();
        // made far to near, so the tree's order is not the answer
        Wall(world, face: 15f, name: "Far");
        Wall(world, face: 10f, name: "Middle");
        Wall(world, face: 5f, name: "Near");
        // Its near face is at x = 39.5, past the 30 m the casts may travel, so it must not appear
        // even when the array has room left.
        world.Box("Beyond reach", new Vec3(40f, 0f, 0f), Vec3.One);
        // The array's length is the limit on hits. With room for two, the far wall has to be
        // dropped although it was created first.
        var hits = new RaycastHit[room];
        var origin = new Vec3(0f, 0f, 0f);

        int count = kind switch
        {
            Kind.Ray => world.Physics.RaycastAll(origin, Vec3.UnitX, 30f, hits),
            Kind.Sphere => world.Physics.SphereCastAll(origin, 0.5f, Vec3.UnitX, 30f, hits),
            _ => world.Physics.CapsuleCastAll(origin - Vec3.UnitY * 0.5f, origin + Vec3.UnitY * 0.5f, 0.5f, Vec3.UnitX, 30f, hits),
        };

        // Only the first count slots are compared, since slots past the count hold no hit of this
        // cast.
        Assert.Equal(expected, hits[..count].Select(h => h.Object.Name));
        for (int i = 1; i < count; i++)
        {
            Assert.True(hits[i].Distance > hits[i - 1].Distance);
        }
    }

    [Fact]
    public void A_tag_filter_meets_only_colliders_with_that_tag()
    {
        using World world = HeadlessWorld.Create();
        Wall(world, face: 5f, name: "Plain");
        Wall(world, face: 10f, name: "Goal", tag: "Goal");

        // The plain wall stands 5 m nearer and in the way; the filter has to let the ray through
        // it and not merely reject the first hit.
        Assert.True(world.Physics.Raycast(Vec3.Zero, Vec3.UnitX, 30f, out RaycastHit hit, new QueryFilter { Tag = "Goal" }));

        Assert.Equal("Goal", hit.Object.Name);
        Assert.Equal(10f, hit.Distance, 0.01f);
    }

    [Fact]
    public void An_ignored_object_and_everything_below_it_are_passed_through()
    {
        using World world = HeadlessWorld.Create();
        Walker own = world.Walker(new Vec3(0f, 0f, 0f));
        SceneObject held = world.Scenes.ActiveScene.CreateObject("Held box");
        held.SetParent(own.Object);
        // Set after the parent, so it is relative to the walker: the held box lies across the ray
        // between the walker and the floor, whose top is at y = -2.5. Ignoring only the walker
        // itself would report this box.
        held.LocalPosition = new Vec3(0f, -1f, 0f);
        held.AddComponent<BoxCollider>(b => b.Size = new Vec3(1f, 0.2f, 1f));
        BoxCollider floor = world.Box("Floor", new Vec3(0f, -3f, 0f), new Vec3(4f, 1f, 4f));
        var down = new QueryFilter { Ignore = own.Object };

        Assert.True(world.Physics.Raycast(new Vec3(0f, 1f, 0f), -Vec3.UnitY, 10f, out RaycastHit hit, down));
        Assert.Same(floor, hit.Collider);
        Assert.True(world.Physics.Raycast(new Vec3(0f, 1f, 0f), -Vec3.UnitY, 10f, out RaycastHit unfiltered));
        Assert.Same(own.Mover, unfiltered.Collider);
    }

    [Fact]
    public void Triggers_are_met_unless_the_filter_skips_them()
    {
        using World world = HeadlessWorld.Create();
        BoxCollider zone = Wall(world, face: 3f, name: "Zone");
        zone.IsTrigger = true;
        // Switching the collider off and on makes it enabled afresh with the trigger flag already
        // set. Keep this after the change of IsTrigger.
        zone.Enabled = false;
        zone.Enabled = true;
        BoxCollider wall = Wall(world, face: 8f);
        var solidOnly = new QueryFilter { SkipTriggers = true };
        var hits = new RaycastHit[4];

        foreach (Kind kind in Enum.GetValues<Kind>())
        {
            Assert.True(Cast(world, kind, Vec3.Zero, Vec3.UnitX, 20f, out RaycastHit first));
            Assert.Same(zone, first.Collider);
            Assert.True(Cast(world, kind, Vec3.Zero, Vec3.UnitX, 20f, out RaycastHit solid, solidOnly));
            Assert.Same(wall, solid.Collider);
        }
        // A miss yields -1, which fails the comparison instead of passing on a leftover distance.
        Assert.Equal(3f, world.Physics.Raycast(Vec3.Zero, Vec3.UnitX, 20f, out RaycastHit ray) ? ray.Distance : -1f, 0.01f);
        Assert.Equal(2.5f, world.Physics.SphereCast(Vec3.Zero, 0.5f, Vec3.UnitX, 20f, out RaycastHit sphere) ? sphere.Distance : -1f, 0.01f);
        // The zone and the wall are both counted although the array has four slots; skipping
        // triggers leaves the wall alone.
        Assert.Equal(2, world.Physics.RaycastAll(Vec3.Zero, Vec3.UnitX, 20f, hits));
        Assert.Equal(1, world.Physics.RaycastAll(Vec3.Zero, Vec3.UnitX, 20f, hits, solidOnly));
    }

    [Fact]
    public void Rigid_bodies_are_met_by_the_collider_that_was_hit_unless_bodies_are_skipped()
    {
        using World world = HeadlessWorld.Create();
        BoxCollider floor = world.Box("Floor", new Vec3(0f, -0.5f, 0f), new Vec3(20f, 1f, 20f));
        SceneObject cart = world.Scenes.ActiveScene.CreateObject("Cart");
        cart.Position = new Vec3(5f, 0.5f, 0f);
        BoxCollider chassis = cart.AddComponent<BoxCollider>(b => b.Size = new Vec3(1f, 1f, 1f));
        // The dome's centre is at y = 1.5 in the world, so it covers y = 1 to 2 on top of the
        // chassis, which covers 0 to 1. The ray from above thus meets the dome first, and the one
        // at y = 0.5 meets the chassis.
        SphereCollider dome = cart.AddComponent<SphereCollider>(s =>
        {
            s.Radius = 0.5f;
            s.Center = new Vec3(0f, 1f, 0f);
        });
        cart.AddComponent<PhysicsBody>();
        world.AdvanceFixedTicks(1);

        Assert.True(world.Physics.Raycast(new Vec3(5f, 5f, 0f), -Vec3.UnitY, 10f, out RaycastHit top));
        Assert.Same(dome, top.Collider);
        Assert.True(world.Physics.Raycast(new Vec3(0f, 0.5f, 0f), Vec3.UnitX, 10f, out RaycastHit side));
        Assert.Same(chassis, side.Collider);
        // Skipping bodies removes both colliders of the cart at once, and the same ray goes on to
        // the floor.
        Assert.True(world.Physics.Raycast(new Vec3(5f, 5f, 0f), -Vec3.UnitY, 10f, out RaycastHit level, new QueryFilter { SkipBodies = true }));
        Assert.Same(floor, level.Collider);
    }

    // the filter, whether a ray across meets the character standing in its way
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_character_is_met_unless_movers_are_skipped(bool skipBodies, bool skipMovers, bool met)
    {
        using World world = HeadlessWorld.Create();
        Wall(world);
        SceneObject character = world.Scenes.ActiveScene.CreateObject("Character");
        // The position is that of the feet, so the ray at y = 0 passes 1 m above them, well before
        // the wall at x = 5.
        character.Position = new Vec3(2f, -1f, 0f);
        character.AddComponent<CharacterMover>();
        world.AdvanceFixedTicks(1);

        // Some hit is expected in every case, because the wall stands behind the character. The
        // row that skips only bodies shows that a mover is not treated as one.
        Assert.True(world.Physics.Raycast(Vec3.Zero, Vec3.UnitX, 10f, out RaycastHit hit, new QueryFilter { SkipBodies = skipBodies, SkipMovers = skipMovers }));

        Assert.Equal(met ? "Character" : "Wall", hit.Collider.Object.Name);
    }

    [Fact]
    public void A_cast_that_starts_inside_a_box_meets_it_at_once_facing_back()
    {
        using World world = HeadlessWorld.Create();
        // The wall reaches from x = -1 to 1, which puts the start of the cast at its centre.
        BoxCollider wall = Wall(world, face: -1f);

        Assert.True(world.Physics.SphereCast(Vec3.Zero, 0.5f, Vec3.UnitX, 5f, out RaycastHit hit));

        Assert.Same(wall, hit.Collider);
        Assert.Equal(0f, hit.Distance, 0.01f);
        // With no surface crossed on the way in, the normal is expected to oppose the cast
        // direction.
        Assert.True(Vec3.Dot(hit.Normal, -Vec3.UnitX) > 0.99f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Casts_allocate_nothing_once_warm()
    {
        using World world = HeadlessWorld.Create(5);
        world.Ground();
        for (int i = 0; i < 50; i++)
        {
            // The row runs from x = -50 to 48 at z = 3, beside the line of the cast origins, so
            // casts towards +z have boxes to test.
            world.Box($"Box {i}", new Vec3(i * 2f - 50f, 0.5f, 3f), Vec3.One);
        }
        BoxCollider zone = world.Box("Zone", new Vec3(0f, 1f, 0f), new Vec3(3f, 2f, 3f));
        zone.IsTrigger = true;
        zone.Enabled = false;
        zone.Enabled = true;
        world.AdvanceFixedTicks(2);
        // The array and the filter are made before measuring and reused by the passes, so they do
        // not count as allocations of the casts.
        var results = new RaycastHit[16];
        var filter = new QueryFilter { Ignore = zone.Object };

        // One pass makes 120 casts, six kinds from 20 origins between x = -50 and 45. Hits are
        // ignored; only the memory used matters.
        void CastAll()
        {
            for (int i = 0; i < 20; i++)
            {
                var origin = new Vec3(i * 5f - 50f, 1f, 0f);
                world.Physics.Raycast(origin, new Vec3(0.3f, -0.2f, 1f), 10f, out _);
                world.Physics.RaycastAll(origin, Vec3.UnitX, 60f, results, filter);
                world.Physics.SphereCast(origin, 0.3f, Vec3.UnitZ, 10f, out _);
                world.Physics.SphereCastAll(origin, 0.3f, Vec3.UnitX, 60f, results);
                world.Physics.CapsuleCast(origin, origin + Vec3.UnitY, 0.3f, Vec3.UnitZ, 10f, out _);
                world.Physics.CapsuleCastAll(origin, origin + Vec3.UnitY, 0.3f, -Vec3.UnitY, 10f, results);
            }
        }

        // SteadyPass runs CastAll once to warm up and returns the lowest of five measured passes,
        // so a stray allocation by the runtime does not fail the test.
        Assert.Equal(0, Allocations.SteadyPass(CastAll));
    }
}
