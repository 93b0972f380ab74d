using System.Numerics;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Tests.Fixtures;

namespace Skyhop.Engine.Tests.Physics;

public sealed class MeshColliderTests
{
    private const float Skin = 0.01f;

    /// <summary>Gentle waves: about 0.5 m high, 8 m long, slopes up to about 20°.</summary>
    private static float Wave(float x, float z) => 0.5f * MathF.Sin(x * 0.8f) * MathF.Cos(z * 0.5f);

    private static PhysicsBody Ball(World world, Vec3 centre, float radius = 0.5f)
    {
        SceneObject ball = world.Scenes.ActiveScene.CreateObject("Ball");
        ball.Position = centre;
        ball.AddComponent<SphereCollider>(s => s.Radius = radius);
        return ball.AddComponent<PhysicsBody>();
    }

    [Fact]
    public void A_ray_meets_a_wavy_mesh_at_its_surface_and_not_at_its_bounding_box()
    {
        using World world = HeadlessWorld.Create();
        world.Mesh(new Vec3(-20f, 0f, -20f), 40, 1f, (x, z) => Wave(x - 20f, z - 20f));

        // a trough of the waves, where the mesh's box would stand 1 m higher
        float x = -MathF.PI / 2f / 0.8f;
        Assert.True(world.Physics.Raycast(new Vec3(x, 5f, 0f), -Vec3.UnitY, 10f, out RaycastHit hit));

        Assert.Equal(Wave(x, 0f), hit.Point.Y, 0.02f);
        // the cells are flat, so the normal is the cell's, close to straight up in a trough
        Assert.True(hit.Normal.Y > 0.97f, $"normal {hit.Normal}");
        Assert.Equal(0.5f, world.Mesh(new Vec3(-20f, 0f, -20f), 40, 1f, (px, pz) => Wave(px - 20f, pz - 20f)).WorldBounds.Max.Y, 0.05f);
    }

    // a two-sided mesh, whether a ray from below meets it
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_one_sided_mesh_is_met_only_from_its_front(bool twoSided, bool metFromBelow)
    {
        using World world = HeadlessWorld.Create();
        MeshCollider ceiling = world.Mesh(new Vec3(-5f, 3f, -5f), 4, 2.5f, (_, _) => 0f, twoSided);

        Assert.True(world.Physics.Raycast(new Vec3(0.3f, 6f, 0.2f), -Vec3.UnitY, 10f, out RaycastHit above));
        Assert.Same(ceiling, above.Collider);
        Assert.Equal(3f, above.Distance, 0.01f);
        Assert.Equal(metFromBelow, world.Physics.Raycast(new Vec3(0.3f, 0f, 0.2f), Vec3.UnitY, 10f, out RaycastHit below));
        Assert.Equal(metFromBelow, world.Physics.SphereCast(new Vec3(0.3f, 0f, 0.2f), 0.4f, Vec3.UnitY, 10f, out _));
        var all = new RaycastHit[4];
        int expected = metFromBelow ? 1 : 0;
        Assert.Equal(expected, world.Physics.RaycastAll(new Vec3(0.3f, 0f, 0.2f), Vec3.UnitY, 10f, all));
        Assert.Equal(expected, world.Physics.SphereCastAll(new Vec3(0.3f, 0f, 0.2f), 0.4f, Vec3.UnitY, 10f, all));
        Assert.Equal(expected, world.Physics.CapsuleCastAll(new Vec3(-0.2f, 0f, 0.2f), new Vec3(0.8f, 0f, 0.2f), 0.4f, Vec3.UnitY, 10f, all));
        Assert.Equal(1, world.Physics.SphereCastAll(new Vec3(0.3f, 6f, 0.2f), 0.4f, -Vec3.UnitY, 10f, all));
        Assert.Same(ceiling, all[0].Collider);
        if (metFromBelow)
        {
            Assert.Equal(3f, below.Distance, 0.01f);
            Assert.True(below.Normal.Y < -0.99f, $"normal {below.Normal}");
        }
    }

    [Fact]
    public void A_walker_crosses_the_seams_of_a_flat_mesh_grounded_at_full_speed()
    {
        using World world = HeadlessWorld.Create();
        world.Mesh(new Vec3(-10f, 0f, -10f), 40, 0.5f, (_, _) => 0f);
        Walker walker = world.Walker(new Vec3(-7f, 0.2f, -6f));
        world.AdvanceFixedTicks(30);
        walker.Grounded.Clear();

        // 3 s diagonally across the cells, over a seam every few ticks
        walker.Walk = new Vec3(3f, 0f, 2f);
        world.AdvanceFixedTicks(150);

        Assert.All(walker.Grounded, Assert.True);
        Assert.Equal(2f, walker.Feet.X, 0.05f);
        Assert.Equal(0f, walker.Feet.Z, 0.05f);
        Assert.InRange(walker.Feet.Y, 0f, 2f * Skin);
    }

    [Fact]
    public void A_walker_follows_wavy_ground_without_snagging()
    {
        using World world = HeadlessWorld.Create();
        world.Mesh(new Vec3(-20f, 0f, -20f), 40, 1f, (x, z) => Wave(x - 20f, z - 20f));
        Walker walker = world.Walker(new Vec3(-15f, 1f, 1f));
        world.AdvanceFixedTicks(40);
        walker.Grounded.Clear();

        walker.Walk = new Vec3(4f, 0f, 0.5f);
        float highest = 0f;
        for (int tick = 0; tick < 200; tick++)
        {
            world.AdvanceFixedTicks(1);
            Vec3 feet = walker.Feet;
            highest = MathF.Max(highest, MathF.Abs(feet.Y - Wave(feet.X, feet.Z)));
        }

        // four seconds over hill and dale: the whole way, the feet on the waves
        Assert.InRange(walker.Feet.X, -15f + 15.2f, -15f + 16.05f);
        Assert.True(highest < 0.1f, $"feet up to {highest} m off the surface");
        Assert.True(walker.Grounded.Count(g => g) >= walker.Grounded.Count - 2, $"grounded on {walker.Grounded.Count(g => g)} of {walker.Grounded.Count} ticks");
    }

    // slope in degrees, whether a mover with the default 45° limit walks up a mesh ramp of that slope
    [Theory]
    [InlineData(25f, true)]
    [InlineData(40f, true)]
    [InlineData(50f, false)]
    [InlineData(65f, false)]
    public void Walks_up_a_mesh_ramp_only_within_its_slope_limit(float degrees, bool climbs)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        float slope = MathF.Tan(degrees * VectorMath.DegreesToRadians);
        world.Mesh(new Vec3(2f, 0f, -5f), 10, 1f, (x, _) => x * slope);
        Walker walker = world.Walker(Vec3.Zero, new Vec3(3f, 0f, 0f));

        world.AdvanceFixedTicks(150);

        if (climbs)
        {
            Assert.True(walker.Feet.X > 6f, $"stopped at x = {walker.Feet.X}");
            // the lower sphere touches the slope uphill of the capsule's axis, which so stands a little higher
            float lift = 0.5f * (1f / MathF.Cos(degrees * VectorMath.DegreesToRadians) - 1f);
            Assert.Equal((walker.Feet.X - 2f) * slope + lift, walker.Feet.Y, 0.05f);
        }
        else
        {
            Assert.True(walker.Feet.X < 2.6f, $"climbed to x = {walker.Feet.X}");
            Assert.True(walker.Feet.Y < 0.35f, $"climbed to y = {walker.Feet.Y}");
        }
    }

    /// <summary>A mesh 6 m wide: flat from x = -3, then straight up by <paramref name="rise"/> over the seam at x = 3, flat again to x = 9.</summary>
    private static void Terrace(World world, float rise)
    {
        SceneObject o = world.Scenes.ActiveScene.CreateObject("Terrace");
        o.Position = new Vec3(0f, 0f, -3f);
        o.AddComponent<MeshCollider>(m =>
        {
            m.Vertices =
            [
                new(-3f, 0f, 0f), new(-3f, 0f, 6f), new(3f, 0f, 0f), new(3f, 0f, 6f),
                new(3f, rise, 0f), new(3f, rise, 6f), new(9f, rise, 0f), new(9f, rise, 6f),
            ];
            m.Triangles = [0, 1, 2, 2, 1, 3, 2, 3, 4, 4, 3, 5, 4, 5, 6, 6, 5, 7];
        });
    }

    // height of a terrace edge in the mesh, whether the default 0.3 m step offset climbs it
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void Steps_onto_a_mesh_terrace_no_higher_than_its_step_offset(float rise, bool climbs)
    {
        using World world = HeadlessWorld.Create();
        Terrace(world, rise);
        Walker walker = world.Walker(new Vec3(0f, 0.05f, 0f), new Vec3(2f, 0f, 0f));

        world.AdvanceFixedTicks(150);

        if (climbs)
        {
            Assert.True(walker.Feet.X > 5.5f, $"stopped at x = {walker.Feet.X}");
            Assert.Equal(rise, walker.Feet.Y, 0.03f);
        }
        else
        {
            Assert.InRange(walker.Feet.X, 2f, 2.55f);
            Assert.True(walker.Feet.Y < 0.05f, $"at y = {walker.Feet.Y}");
        }
    }

    // two-sided mesh, whether a walker coming from behind the wall gets through
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_one_sided_mesh_wall_blocks_only_from_its_front(bool twoSided, bool passesFromBehind)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        // a wall in the plane x = 0 facing -x
        SceneObject wall = world.Scenes.ActiveScene.CreateObject("Wall");
        wall.AddComponent<MeshCollider>(m =>
        {
            m.Vertices = [new(0f, 0f, -5f), new(0f, 0f, 5f), new(0f, 4f, -5f), new(0f, 4f, 5f)];
            m.Triangles = [0, 1, 2, 2, 1, 3];
            m.TwoSided = twoSided;
        });
        Walker front = world.Walker(new Vec3(-3f, 0f, -2f), new Vec3(3f, 0f, 0f), "Front");
        Walker back = world.Walker(new Vec3(3f, 0f, 2f), new Vec3(-3f, 0f, 0f), "Back");

        world.AdvanceFixedTicks(100);

        Assert.InRange(front.Feet.X, -0.5f - 3f * Skin, -0.5f);
        if (passesFromBehind)
        {
            Assert.Equal(-3f, back.Feet.X, 0.05f);
        }
        else
        {
            Assert.InRange(back.Feet.X, 0.5f, 0.5f + 3f * Skin);
        }
    }

    // how the face leans back from the vertical, in degrees: its lower edge hangs at 1 m, above the centre of the
    // walker's lower sphere (0.5 m), so the straight part of the capsule meets it first
    [Theory]
    [InlineData(15f)]
    [InlineData(30f)]
    [InlineData(45f)]
    [InlineData(70f)]
    public void A_walker_stops_at_a_steep_face_its_straight_part_reaches_before_its_lower_sphere(float lean)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        float run = 2f * MathF.Sin(lean * VectorMath.DegreesToRadians);
        float rise = 2f * MathF.Cos(lean * VectorMath.DegreesToRadians);
        SceneObject face = world.Scenes.ActiveScene.CreateObject("Face");
        face.AddComponent<MeshCollider>(m =>
        {
            // facing -x and up, toward the walker
            m.Vertices = [new(2f, 1f, -3f), new(2f, 1f, 3f), new(2f + run, 1f + rise, 3f), new(2f + run, 1f + rise, -3f)];
            m.Triangles = [0, 1, 2, 0, 2, 3];
        });
        Walker walker = world.Walker(new Vec3(0f, 0f, 0.3f), new Vec3(7f, 0f, 0f));

        // never into the face, not even for a tick: the capsule's side stops against its lower edge at x = 2
        for (int tick = 0; tick < 40; tick++)
        {
            world.AdvanceFixedTicks(1);
            Assert.True(walker.Feet.X <= 1.5f, $"at x = {walker.Feet.X} on tick {tick}");
        }
        Assert.InRange(walker.Feet.X, 1.5f - 3f * Skin, 1.5f);
        Assert.True(walker.Feet.Y < 0.05f, $"at {walker.Feet}");
        Assert.Contains(walker.Hits, h => h.Object == face);
    }

    // which of the triangle's corners is the tip pointing at the walker, and how high the tip hangs: between
    // the walker's sphere centres (0.5 m and 1.5 m), low or high on its straight part, with the wedge leaning
    // back up and away from the tip, so only the straight part can meet the tip first, at x = 2 - 0.5
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1.3f)]
    [InlineData(2, 0.7f)]
    [InlineData(2, 1.3f)]
    public void A_walker_stops_at_a_wedge_tip_its_straight_part_reaches_first(int tipCorner, float tip)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        Vec3[] corners = [new(2f, tip, 0f), new(3.5f, tip + 0.6f, 1.5f), new(3.5f, tip + 0.6f, -1.5f)];
        SceneObject wedge = world.Scenes.ActiveScene.CreateObject("Wedge");
        wedge.AddComponent<MeshCollider>(m =>
        {
            // facing -x and up, toward the walker, with the tip first, second or third in turn
            m.Vertices = corners;
            m.Triangles = [(3 - tipCorner) % 3, (4 - tipCorner) % 3, (5 - tipCorner) % 3];
        });
        Walker walker = world.Walker(Vec3.Zero, new Vec3(7f, 0f, 0f));
        const float stop = 1.5f;

        for (int tick = 0; tick < 40; tick++)
        {
            world.AdvanceFixedTicks(1);
            Assert.True(walker.Feet.X <= stop, $"at x = {walker.Feet.X} on tick {tick}");
        }
        Assert.InRange(walker.Feet.X, stop - 3f * Skin, stop);
        Assert.Contains(walker.Hits, h => h.Object == wedge);
    }

    // A step-up rises by the step offset, higher than the rest of the move reaches: a mesh ceiling lower than the
    // walker's head would be on the terrace (2.25 m) keeps its head under it, perched on the terrace's edge at
    // most; a higher one lets it climb.
    [Theory]
    [InlineData(2.2f, false)]
    [InlineData(2.4f, true)]
    public void A_walker_steps_onto_a_mesh_terrace_only_where_a_mesh_ceiling_leaves_room_for_its_head(float ceiling, bool climbs)
    {
        using World world = HeadlessWorld.Create();
        Terrace(world, 0.25f);
        world.Mesh(new Vec3(-3f, ceiling, -3f), 12, 1f, (_, _) => 0f, twoSided: true);
        Walker walker = world.Walker(new Vec3(0f, 0.05f, 0f), new Vec3(3f, 0f, 0f));

        for (int tick = 0; tick < 90; tick++)
        {
            world.AdvanceFixedTicks(1);
            Assert.True(walker.Feet.Y + 2f <= ceiling, $"head at {walker.Feet.Y + 2f} on tick {tick}");
        }

        if (climbs)
        {
            Assert.Equal(0.25f, walker.Feet.Y, 0.02f);
            Assert.True(walker.Feet.X > 3.5f, $"at {walker.Feet}");
        }
        else
        {
            Assert.True(walker.Feet.X < 3f, $"at {walker.Feet}");
        }
    }

    // A mover tries the triangle it last stood on first, by its number in its mesh: once that mesh gives way to
    // another in the same place, the new mesh's triangle of the same number must still be met.
    [Fact]
    public void A_walker_stays_on_a_mesh_put_in_place_of_the_one_it_stood_on()
    {
        using World world = HeadlessWorld.Create();
        // one cell of two big triangles; the walker stands well inside one of them
        MeshCollider first = world.Mesh(new Vec3(-5f, 0f, -5f), 1, 10f, (_, _) => 0f);
        Walker walker = world.Walker(new Vec3(3f, 0.05f, 0f));
        world.AdvanceFixedTicks(20);
        Assert.True(walker.Mover.IsGrounded);

        first.Enabled = false;
        MeshCollider second = world.Mesh(new Vec3(-5f, 0f, -5f), 1, 10f, (_, _) => 0f);
        world.AdvanceFixedTicks(30);

        Assert.Equal(0f, walker.Feet.Y, 0.02f);
        Assert.True(walker.Mover.IsGrounded);
        Assert.Contains(walker.Hits, h => h.Collider == second);
    }

    // A world's only static mesh switched off under a walker: its moves take the way of a world without
    // meshes from then on, and meet the ground box below, not the mesh that is gone.
    [Fact]
    public void A_walker_on_the_only_mesh_drops_to_the_ground_below_when_it_goes_and_walks_on()
    {
        using World world = HeadlessWorld.Create();
        BoxCollider ground = world.Ground().GetComponent<BoxCollider>()!;
        MeshCollider mesh = world.Mesh(new Vec3(-5f, 0.5f, -5f), 10, 1f, (_, _) => 0f);
        Walker walker = world.Walker(new Vec3(0.3f, 0.55f, 0.2f), walk: new Vec3(2f, 0f, 0f));
        world.AdvanceFixedTicks(20);
        Assert.True(walker.Mover.IsGrounded);
        Assert.Equal(0.5f, walker.Feet.Y, 0.02f);

        mesh.Enabled = false;
        walker.Hits.Clear();
        world.AdvanceFixedTicks(50);

        Assert.True(walker.Mover.IsGrounded);
        Assert.Equal(0f, walker.Feet.Y, 0.02f);
        // 70 ticks of 0.02 s at 2 m/s from 0.3, falling or not
        Assert.InRange(walker.Feet.X, 2.6f, 3.2f);
        Assert.Contains(walker.Hits, h => h.Collider == ground);
        Assert.DoesNotContain(walker.Hits, h => h.Collider == mesh);
    }

    // Triangles of every size in one mesh: the big floor's two halves are filed from the grid's first
    // columns on, and must still be found far along them, where a mover or a cast asks only of the last columns.
    [Theory]
    [InlineData(-9f)]
    [InlineData(0f)]
    [InlineData(9f)]
    public void A_large_triangle_among_small_ones_is_found_all_the_way_along_it(float x)
    {
        using World world = HeadlessWorld.Create();
        var vertices = new List<Vec3> { new(-10f, 0f, -10f), new(10f, 0f, -10f), new(10f, 0f, 10f), new(-10f, 0f, 10f) };
        var triangles = new List<int> { 0, 2, 1, 0, 3, 2 };
        // a patch of small pebbles under the floor, which makes the grid's columns narrow
        for (int i = 0; i < 400; i++)
        {
            var at = new Vec3(-10f + i % 20, -1f, -10f + i / 20);
            triangles.AddRange([vertices.Count, vertices.Count + 2, vertices.Count + 1]);
            vertices.AddRange([at, at + new Vec3(0.1f, 0f, 0f), at + new Vec3(0f, 0f, 0.1f)]);
        }
        SceneObject floor = world.Scenes.ActiveScene.CreateObject("Floor");
        MeshCollider mesh = floor.AddComponent<MeshCollider>(m =>
        {
            m.Vertices = vertices.ToArray();
            m.Triangles = triangles.ToArray();
        });
        Walker walker = world.Walker(new Vec3(x, 0.3f, 9f), new Vec3(0.5f, 0f, 0f));

        world.AdvanceFixedTicks(50);

        Assert.Equal(0f, walker.Feet.Y, 0.02f);
        Assert.True(walker.Mover.IsGrounded);
        Assert.True(world.Physics.Raycast(new Vec3(x + 0.5f, 1f, -9.5f), -Vec3.UnitY, 2f, out RaycastHit hit));
        Assert.Same(mesh, hit.Collider);
        Assert.Equal(0f, hit.Point.Y, 0.01f);
        Assert.True(world.Physics.SphereCast(new Vec3(x + 0.5f, 1f, 0f), 0.3f, -Vec3.UnitY, 2f, out hit));
        Assert.Same(mesh, hit.Collider);
    }

    [Fact]
    public void A_box_comes_to_rest_on_a_wavy_mesh_and_stays_there()
    {
        using World world = HeadlessWorld.Create();
        world.Mesh(new Vec3(-10f, 0f, -10f), 20, 1f, (_, _) => 0f);
        SceneObject crate = world.Scenes.ActiveScene.CreateObject("Crate");
        crate.Position = new Vec3(0.3f, 2f, 0.4f);
        crate.AddComponent<BoxCollider>();
        PhysicsBody body = crate.AddComponent<PhysicsBody>();

        world.AdvanceFixedTicks(150);
        Vec3 rested = crate.Position;
        world.AdvanceFixedTicks(100);

        Assert.Equal(0.5f, crate.Position.Y, 0.02f);
        Assert.True(Vec3.Distance(rested, crate.Position) < 0.005f, $"crept from {rested} to {crate.Position}");
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    // how the crate is turned about the vertical and tipped about x as it falls onto half-metre mesh cells:
    // turned, its own axes and not the world's tell which triangles it can touch
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(45f, 0f)]
    [InlineData(30f, 35f)]
    [InlineData(0f, 60f)]
    public void A_turned_crate_lands_on_a_mesh_and_settles_on_a_face(float yaw, float tip)
    {
        using World world = HeadlessWorld.Create();
        world.Mesh(new Vec3(-5f, 0f, -5f), 20, 0.5f, (_, _) => 0f);
        SceneObject crate = world.Scenes.ActiveScene.CreateObject("Crate");
        crate.Position = new Vec3(0.1f, 1.5f, -0.2f);
        crate.Rotation = Quaternion.CreateFromYawPitchRoll(yaw * VectorMath.DegreesToRadians, tip * VectorMath.DegreesToRadians, 0f);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<PhysicsBody>();

        float lowest = float.MaxValue;
        for (int tick = 0; tick < 250; tick++)
        {
            world.AdvanceFixedTicks(1);
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vec3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                lowest = MathF.Min(lowest, (crate.Position + Vec3.Transform(local, crate.Rotation)).Y);
            }
        }

        Assert.True(lowest > -0.1f, $"a corner sank to {lowest}");
        Assert.Equal(0.5f, crate.Position.Y, 0.03f);
    }

    [Fact]
    public void Crates_tumbling_over_a_mesh_put_none_of_its_triangles_in_the_broadphase_tree()
    {
        using World world = HeadlessWorld.Create();
        MeshCollider mesh = world.Mesh(new Vec3(-10f, 0f, -10f), 40, 0.5f, (x, z) => 0.3f * MathF.Sin(x) * MathF.Cos(z));
        var crates = new List<PhysicsBody>();
        for (int i = 0; i < 6; i++)
        {
            SceneObject crate = world.Scenes.ActiveScene.CreateObject($"Crate {i}");
            crate.Position = new Vec3(-6f + 2.2f * i, 1.5f, 0.3f * i);
            crate.AddComponent<BoxCollider>();
            crates.Add(crate.AddComponent<PhysicsBody>(b => b.Velocity = new Vec3(2f, 0f, 1f)));
        }

        for (int tick = 0; tick < 150; tick++)
        {
            world.AdvanceFixedTicks(1);
            // the crates meet the triangles through the mesh's grid: a walker's query of the tree never sees them
            Assert.All(mesh.Grid!.NeededAt, step => Assert.True(step < 0, $"a triangle stood in the tree on tick {tick}"));
        }
        Assert.All(crates, c => Assert.InRange(c.Object.Position.Y, 0.1f, 1f));
    }

    [Fact]
    public void Balls_rolling_down_a_mesh_allocate_nothing_a_step_once_warm()
    {
        using World world = HeadlessWorld.Create();
        // down along -x over half-metre cells, so every ball begins a contact with a new triangle every few steps
        world.Mesh(new Vec3(-20f, 0f, -5f), 80, 0.5f, (x, _) => x * 0.2f);
        var balls = new List<PhysicsBody>();
        for (int i = 0; i < 4; i++)
        {
            balls.Add(Ball(world, new Vec3(15f, 0.2f * 35f + 0.6f, -3f + 2f * i), 0.3f));
        }
        world.AdvanceFixedTicks(30);

        Assert.Equal(0, Allocations.SteadyPass(() => world.AdvanceFixedTicks(20), passes: 6));
        Assert.All(balls, b => Assert.True(b.Velocity.X < -1f, $"ball at {b.Velocity}"));
    }

    // Walkers in a row, each brushing past a crate of its own set a little further on than the last one's, so in
    // every pass measured another walker and crate meet for the first time (their bodies' first contact) while
    // the last pair parts, on flat ground or on a mesh.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walkers_meeting_crates_for_the_first_time_allocate_nothing_a_step(bool onMesh)
    {
        using World world = HeadlessWorld.Create();
        if (onMesh)
        {
            world.Mesh(new Vec3(-10f, 0f, -10f), 40, 0.5f, (x, z) => 0.1f * MathF.Sin(x) * MathF.Cos(z));
        }
        else
        {
            world.Ground();
        }
        var walkers = new List<Walker>();
        var crates = new List<SceneObject>();
        for (int i = 0; i < 10; i++)
        {
            SceneObject crate = world.Scenes.ActiveScene.CreateObject($"Crate {i}");
            crates.Add(crate);
            crate.Position = new Vec3(-8f + 1.5f + 1.2f * i, 0.6f, -9f + 1.8f * i + 0.55f);
            crate.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.6f));
            crate.AddComponent<PhysicsBody>(b => b.Mass = 5f);
            walkers.Add(world.Walker(new Vec3(-8f, 0.3f, -9f + 1.8f * i), new Vec3(2f, 0f, 0f), $"Walker {i}"));
        }
        world.AdvanceFixedTicks(40);
        // what the walkers write down is not the step's
        walkers.ForEach(w =>
        {
            w.Hits.Capacity = 2000;
            w.Grounded.Capacity = 1000;
        });

        Assert.Equal(0, Allocations.SteadyPass(() => world.AdvanceFixedTicks(30), passes: 6));
        // the first eight were pushed aside by their walkers
        Assert.All(crates.Take(8), c => Assert.True(c.Position.Z > -9f + 1.8f * crates.IndexOf(c) + 0.65f, $"{c.Name} at {c.Position}"));
    }

    [Fact]
    public void A_ball_rolls_down_a_mesh_slope_and_on_across_the_flat_below()
    {
        using World world = HeadlessWorld.Create();
        // 15° down along +x for 6 m, then flat
        float drop = MathF.Tan(15f * VectorMath.DegreesToRadians);
        world.Mesh(new Vec3(0f, 0f, -4f), 24, 1f, (x, _) => MathF.Max(0f, 6f - x) * drop);
        PhysicsBody ball = Ball(world, new Vec3(1f, (6f - 1f) * drop + 0.55f, 0f), 0.5f);

        float lowest = float.MaxValue;
        // about 2.4 s down the slope, then on across the flat
        for (int tick = 0; tick < 200; tick++)
        {
            world.AdvanceFixedTicks(1);
            Vec3 p = ball.Object.Position;
            float surface = MathF.Max(0f, 6f - p.X) * drop;
            lowest = MathF.Min(lowest, p.Y - surface);
        }

        Assert.True(ball.Object.Position.X > 9f, $"ball at {ball.Object.Position}");
        Assert.True(ball.Velocity.X > 3f, $"velocity {ball.Velocity}");
        Assert.Equal(0.5f, ball.Object.Position.Y, 0.03f);
        // it rolls (spins about z), and never sinks into the surface on the way
        Assert.True(ball.AngularVelocity.Z < -2f, $"spin {ball.AngularVelocity}");
        Assert.True(lowest > 0.45f, $"sank to {lowest} above the surface");
    }

    [Fact]
    public void A_static_mesh_switched_off_and_on_again_lets_a_ball_through_then_catches_one_anywhere()
    {
        using World world = HeadlessWorld.Create();
        MeshCollider mesh = world.Mesh(new Vec3(-20f, 0f, -20f), 40, 1f, (_, _) => 0f);
        PhysicsBody resting = Ball(world, new Vec3(-15f, 1f, -15f));
        world.AdvanceFixedTicks(60);
        Assert.Equal(0.5f, resting.Object.Position.Y, 0.03f);

        mesh.Enabled = false;
        PhysicsBody through = Ball(world, new Vec3(-10f, 1f, -10f));
        world.AdvanceFixedTicks(30);
        Assert.True(through.Object.Position.Y < -0.5f, $"still at {through.Object.Position}");

        // back on, the far corner of the mesh holds a ball dropped there just as well
        mesh.Enabled = true;
        PhysicsBody second = Ball(world, new Vec3(15f, 3f, 15f));
        world.AdvanceFixedTicks(80);
        Assert.Equal(0.5f, second.Object.Position.Y, 0.03f);
        Assert.True(world.Physics.Raycast(new Vec3(-14.7f, 2f, 15.2f), -Vec3.UnitY, 5f, out RaycastHit hit));
        Assert.Same(mesh, hit.Collider);
    }

    [Fact]
    public void A_kinematic_mesh_platform_carries_a_crate_and_a_walker_stands_on_it()
    {
        using World world = HeadlessWorld.Create();
        SceneObject platform = world.Scenes.ActiveScene.CreateObject("Platform");
        platform.Position = new Vec3(-3f, 0f, -3f);
        platform.AddComponent<MeshCollider>(m =>
        {
            HeightGrid.Fill(m, 6, 6, 1f, (_, _) => 0f);
            m.IsKinematic = true;
        });
        SceneObject crate = world.Scenes.ActiveScene.CreateObject("Crate");
        crate.Position = new Vec3(-1f, 0.5f, 0f);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<PhysicsBody>(b => b.Material = new PhysicsMaterial { Friction = 1f });
        Walker walker = world.Walker(new Vec3(1.5f, 0.02f, 0f));
        world.AdvanceFixedTicks(25);

        // the platform slides 1 m/s along z for two seconds
        for (int tick = 0; tick < 100; tick++)
        {
            platform.Position += new Vec3(0f, 0f, 0.02f);
            world.AdvanceFixedTicks(1);
        }

        Assert.Equal(2f, crate.Position.Z, 0.1f);
        Assert.Equal(0.5f, crate.Position.Y, 0.05f);
        Assert.True(walker.Mover.IsGrounded);
        Assert.InRange(walker.Feet.Y, -0.01f, 0.05f);
    }

    [Fact]
    public void A_turned_and_scaled_mesh_collides_where_it_is_drawn()
    {
        using World world = HeadlessWorld.Create();
        SceneObject o = world.Scenes.ActiveScene.CreateObject("Tilted");
        o.Position = new Vec3(0f, 1f, 0f);
        o.LocalScale = new Vec3(2f, 1f, 2f);
        // a 1 m square, doubled by the scale, tipped 90° about x so it faces -z
        o.Rotation = Quaternion.CreateFromAxisAngle(Vec3.UnitX, -MathF.PI / 2f);
        o.AddComponent<MeshCollider>(m => HeightGrid.Fill(m, 1, 1, 1f, (_, _) => 0f));

        bool met = world.Physics.Raycast(new Vec3(1f, 2f, 5f), -Vec3.UnitZ, 10f, out RaycastHit hit);
        bool behind = world.Physics.Raycast(new Vec3(1f, 2f, -5f), Vec3.UnitZ, 10f, out _);

        Assert.Equal(met, !behind);
        Vec3 facing = Vec3.Transform(Vec3.UnitY, o.Rotation);
        Assert.True(met == facing.Z > 0f);
        Assert.Equal(met ? 5f : 0f, met ? hit.Distance : 0f, 0.01f);
        Assert.True(world.Physics.Raycast(new Vec3(1.9f, 2.9f, 5f * MathF.Sign(facing.Z)), new Vec3(0f, 0f, -MathF.Sign(facing.Z)), 10f, out _));
        Assert.False(world.Physics.Raycast(new Vec3(2.1f, 2.9f, 5f * MathF.Sign(facing.Z)), new Vec3(0f, 0f, -MathF.Sign(facing.Z)), 10f, out _));
    }

    // Casts across ever wider squares of a fresh mesh (about 8, 24, 48, 96 and 192 triangles under their swept
    // boxes): the triangles gathered for each outnumber any before. A first world runs the code once; of three
    // more, the fewest bytes, as the runtime itself now and then allocates while code warms up.
    [Fact]
    public void Casts_across_more_mesh_triangles_than_ever_before_allocate_nothing()
    {
        WideningCasts();

        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => WideningCasts()));
    }

    /// <summary>The bytes five casts of growing length allocate in a fresh world, each down onto the mesh four fifths of the way along.</summary>
    private static long WideningCasts()
    {
        using World world = HeadlessWorld.Create();
        world.Mesh(new Vec3(-10f, 0f, -10f), 40, 0.5f, (_, _) => 0f);
        float[] lengths = [1.41f, 2.45f, 3.46f, 4.9f, 6.93f];
        var reached = new float[lengths.Length];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < lengths.Length; i++)
        {
            float down = 0.9f / (0.8f * lengths[i]);
            float across = MathF.Sqrt((1f - down * down) / 2f);
            reached[i] = world.Physics.SphereCast(new Vec3(-9f, 1f, -9f), 0.1f, new Vec3(across, -down, across), lengths[i], out RaycastHit hit)
                ? hit.Distance / lengths[i]
                : -1f;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.All(reached, r => Assert.Equal(0.8f, r, 0.01f));
        return allocated;
    }

    [Fact]
    public void Walking_on_a_mesh_allocates_nothing_once_warm()
    {
        using World world = HeadlessWorld.Create();
        world.Mesh(new Vec3(-20f, 0f, -20f), 40, 1f, (x, z) => Wave(x - 20f, z - 20f));
        Walker walker = world.Walker(new Vec3(-5f, 1f, 1f));
        world.AdvanceFixedTicks(40);
        CharacterMover mover = walker.Mover;
        walker.Enabled = false;

        void Walk()
        {
            for (int i = 0; i < 200; i++)
            {
                mover.Move(new Vec3(i % 40 < 20 ? 0.08f : -0.08f, -0.04f, 0.03f * MathF.Sin(i * 0.1f)));
            }
        }

        Assert.Equal(0, Allocations.SteadyPass(Walk));
        Assert.True(mover.IsGrounded);
    }
}
