using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Physics;

/// <summary>
/// The mover answers most sweeps among upright boxes, capsules and mesh triangles itself instead of asking
/// Jitter2. Thousands of random moves through a random yard of such shapes must end the same either way.
/// </summary>
public sealed class MoverFastPathTests
{
    /// <summary>
    /// How far apart the two end positions may be. Jitter2's normals on edges and rounded caps are off by a
    /// degree or two; the skin is kept along the normal (up to five skins at a grazing angle) and the slides
    /// after the hit carry the difference on, to under 2 cm in the moves below. Hits and grounding must match exactly.
    /// </summary>
    private const float EndTolerance = 0.025f;

    private const int Moves = 4000;

    private const float Yard = 12f;

    /// <summary>Ground, boxes turned about the vertical (standing, floating, low kerbs) and standing capsules, from a seeded source.</summary>
    private static void BuildYard(World world, Random random)
    {
        world.Ground();
        for (int i = 0; i < 40; i++)
        {
            var size = new Vec3(Range(random, 0.3f, 3f), Range(random, 0.1f, 2.5f), Range(random, 0.3f, 3f));
            float bottom = random.NextDouble() < 0.7 ? 0f : Range(random, 0.3f, 2.5f);
            SceneObject box = world.Scenes.ActiveScene.CreateObject($"Box{i}");
            box.Position = new Vec3(Range(random, -Yard, Yard), bottom + size.Y / 2f, Range(random, -Yard, Yard));
            box.Yaw = random.NextDouble() < 0.3 ? 0f : Range(random, 0f, 360f);
            box.AddComponent<BoxCollider>(b => b.Size = size);
        }
        for (int i = 0; i < 10; i++)
        {
            SceneObject standing = world.Scenes.ActiveScene.CreateObject($"Standing{i}");
            standing.Position = new Vec3(Range(random, -Yard, Yard), 0f, Range(random, -Yard, Yard));
            float radius = Range(random, 0.25f, 0.6f);
            float height = Range(random, 2.2f * radius + 0.1f, 2.4f);
            standing.AddComponent<CharacterMover>(m =>
            {
                m.Radius = radius;
                m.Height = height;
                m.Center = new Vec3(0f, height / 2f, 0f);
            });
        }
    }

    private static bool Overlap(Vec3 aMin, Vec3 aMax, Vec3 bMin, Vec3 bMax) =>
        aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y && aMin.Z <= bMax.Z && bMin.Z <= aMax.Z;

    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    private readonly record struct Outcome(Vec3 End, bool Grounded, string Hits);

    private static Outcome Run(CharacterMover probe, bool fastPath, Vec3 centre, Vec3 move, bool wasGrounded)
    {
        MoverSolver solver = probe.Solver!;
        solver.FastPath = fastPath;
        Vec3 end = solver.Move(centre, move, wasGrounded);
        string hits = string.Join(",", solver.Hits.Select(h => h.Object.Name).Order(StringComparer.Ordinal));
        return new Outcome(end, solver.TouchedBelow, hits);
    }

    /// <summary>Waves about 0.5 m high and 8 m long, slopes up to about 20°, over the whole yard, with standing capsules on them.</summary>
    private static List<Vec3> BuildWavyYard(World world, Random random)
    {
        const int cells = (int)(2f * Yard) + 4;
        SceneObject ground = world.Scenes.ActiveScene.CreateObject("Waves");
        ground.Position = new Vec3(-cells / 2f, 0f, -cells / 2f);
        ground.AddComponent<MeshCollider>(m => HeightGrid.Fill(m, cells, cells, 1f, (x, z) => Wave(x - cells / 2f, z - cells / 2f)));
        return StandCapsules(world, random, Wave);
    }

    private static float Wave(float x, float z) => 0.5f * MathF.Sin(x * 0.8f) * MathF.Cos(z * 0.5f);

    /// <summary>Steep waves over half-metre cells, 0.9 m high and 3.3 m long: slopes up to 60°.</summary>
    private static float SteepWave(float x, float z) => 0.9f * MathF.Sin(x * 1.92f) * MathF.Cos(z * 1.92f);

    /// <summary>
    /// Steep waves over the yard, or a mesh flight of stairs (treads and risers, 0.15–0.5 m a step) going up
    /// along +z across it with faces hanging over it (their bounds into <paramref name="hanging"/>), with capsules
    /// standing about; <paramref name="surface"/> gives the height a capsule may start from.
    /// </summary>
    private static List<Vec3> BuildMeshYard(World world, Random random, Ground kind, List<(Vec3 Min, Vec3 Max)> hanging, out Func<float, float, float> surface)
    {
        SceneObject ground = world.Scenes.ActiveScene.CreateObject("Mesh");
        Func<float, float, float> height;
        if (kind == Ground.SteepWaves)
        {
            const int cells = 4 * (int)Yard + 8;
            ground.Position = new Vec3(-cells / 4f, 0f, -cells / 4f);
            ground.AddComponent<MeshCollider>(m => HeightGrid.Fill(m, cells, cells, 0.5f, (x, z) => SteepWave(x - cells / 4f, z - cells / 4f)));
            height = SteepWave;
        }
        else
        {
            var rises = new List<float>();
            var vertices = new List<Vec3>();
            var triangles = new List<int>();
            float y = 0f;
            const float tread = 0.8f;
            const float side = Yard + 2f;
            for (int i = 0; i * tread < 2f * side; i++)
            {
                float z = -side + i * tread;
                if (i > 0)
                {
                    // the riser facing -z, then the tread facing up
                    float rise = Range(random, 0.15f, 0.5f);
                    AddQuad(vertices, triangles, new Vec3(-side, y, z), new Vec3(side, y, z), new Vec3(side, y + rise, z), new Vec3(-side, y + rise, z));
                    y += rise;
                }
                rises.Add(y);
                AddQuad(vertices, triangles, new Vec3(-side, y, z), new Vec3(-side, y, z + tread), new Vec3(side, y, z + tread), new Vec3(side, y, z));
            }
            // hanging faces leaning back from the stairs at head height, which the capsule's straight part meets first
            for (int i = 0; i < 16; i++)
            {
                float x = Range(random, -Yard, Yard);
                float z = Range(random, -Yard, Yard);
                float bottom = rises[Math.Clamp((int)((z + side) / tread), 0, rises.Count - 1)] + Range(random, 0.6f, 1.6f);
                float lean = Range(random, 0.2f, 1.3f);
                float half = Range(random, 0.5f, 2f);
                var back = new Vec3(MathF.Sin(lean), MathF.Cos(lean), 0f) * 1.5f;
                AddQuad(vertices, triangles, new Vec3(x, bottom, z - half), new Vec3(x, bottom, z + half),
                    new Vec3(x, bottom, z + half) + back, new Vec3(x, bottom, z - half) + back);
                Vec3 near = new(x, bottom, z - half);
                Vec3 far = new Vec3(x, bottom, z + half) + back;
                hanging.Add((Vec3.Min(near, far), Vec3.Max(near, far)));
            }
            ground.AddComponent<MeshCollider>(m =>
            {
                m.Vertices = vertices.ToArray();
                m.Triangles = triangles.ToArray();
            });
            // a capsule starts clear of the next step up: over it, as one coming down the flight stands
            height = (_, z) => rises[Math.Clamp((int)((z + side) / tread) + 1, 0, rises.Count - 1)];
        }
        surface = height;
        return StandCapsules(world, random, height);
    }

    /// <summary>Twenty capsules of random sizes standing about the yard, each from up to a metre over <paramref name="surface"/>; their feet.</summary>
    private static List<Vec3> StandCapsules(World world, Random random, Func<float, float, float> surface)
    {
        var feet = new List<Vec3>();
        for (int i = 0; i < 20; i++)
        {
            SceneObject standing = world.Scenes.ActiveScene.CreateObject($"Standing{i}");
            float x = Range(random, -Yard, Yard);
            float z = Range(random, -Yard, Yard);
            standing.Position = new Vec3(x, surface(x, z) + Range(random, 0f, 1f), z);
            feet.Add(standing.Position);
            float radius = Range(random, 0.25f, 0.6f);
            float height = Range(random, 2.2f * radius + 0.1f, 2.4f);
            standing.AddComponent<CharacterMover>(m =>
            {
                m.Radius = radius;
                m.Height = height;
                m.Center = new Vec3(0f, height / 2f, 0f);
            });
        }
        return feet;
    }

    /// <summary>Two triangles, counter-clockwise seen from the front: <paramref name="a"/> to <paramref name="d"/> in turn.</summary>
    private static void AddQuad(List<Vec3> vertices, List<int> triangles, Vec3 a, Vec3 b, Vec3 c, Vec3 d)
    {
        int at = vertices.Count;
        vertices.AddRange([a, b, c, d]);
        triangles.AddRange([at, at + 1, at + 2, at, at + 2, at + 3]);
    }

    public enum Ground
    {
        Boxes,
        Waves,
        SteepWaves,
        Stairs,
    }

    // the yard: upright boxes on flat ground, or capsules standing on mesh ground (walking up, down and across
    // its slopes or steps past them): gentle waves, waves up to 60°, stairs
    [Theory]
    [InlineData(Ground.Boxes)]
    [InlineData(Ground.Waves)]
    [InlineData(Ground.SteepWaves)]
    [InlineData(Ground.Stairs)]
    public void Random_moves_end_the_same_with_and_without_the_fast_path(Ground kind)
    {
        using World world = HeadlessWorld.Create();
        var random = new Random(20);
        List<Vec3> standing = [];
        bool wavy = kind != Ground.Boxes;
        Func<float, float, float> surface = Wave;
        var hanging = new List<(Vec3 Min, Vec3 Max)>();
        if (kind == Ground.Waves)
        {
            standing = BuildWavyYard(world, random);
        }
        else if (wavy)
        {
            standing = BuildMeshYard(world, random, kind, hanging, out surface);
        }
        else
        {
            BuildYard(world, random);
        }
        // Its own body stands far off: the solver leaves it out of its queries anyway.
        SceneObject far = world.Scenes.ActiveScene.CreateObject("Probe");
        far.Position = new Vec3(500f, 0f, 500f);
        CharacterMover probe = far.AddComponent<CharacterMover>();
        world.AdvanceFixedTicks(1);

        var mismatches = new List<string>();
        int withHits = 0;
        for (int i = 0; i < Moves; i++)
        {
            float radius = Range(random, 0.25f, 0.6f);
            float height = Range(random, 2f * radius + 0.05f, 2.4f);
            float step = Range(random, 0f, 0.45f);
            float slope = Range(random, 30f, 60f);
            probe.Solver!.Configure(radius, height, 0.01f, step, slope);
            float x = Range(random, -Yard, Yard);
            float above = Range(random, 0.01f, 2.5f);
            float z = Range(random, -Yard, Yard);
            Vec3 toward = default;
            if (wavy)
            {
                if (random.NextDouble() < 0.4)
                {
                    // beside a standing capsule, to walk up, down or across the slope at it
                    Vec3 other = standing[random.Next(standing.Count)];
                    float side = Range(random, 0f, MathF.Tau);
                    x = other.X + MathF.Sin(side) * Range(random, 0.6f, 1.6f);
                    z = other.Z + MathF.Cos(side) * Range(random, 0.6f, 1.6f);
                    toward = new Vec3(other.X - x, 0f, other.Z - z);
                }
                // over the waves, most moves start just clear of them, as a walking character does
                above = surface(x, z) + (random.NextDouble() < 0.7 ? Range(random, 0.02f, 0.1f) : above);
            }
            var centre = new Vec3(x, height / 2f + above, z);
            float length = random.NextDouble() < 0.3 ? Range(random, 1e-3f, 0.05f) : Range(random, 0.05f, 1.5f);
            float heading = toward == default ? Range(random, 0f, MathF.Tau) : MathF.Atan2(toward.X, toward.Z) + Range(random, -0.6f, 0.6f);
            float vertical = random.NextDouble() switch
            {
                < 0.4 => 0f,
                < 0.7 => -Range(random, 0f, 1f),
                < 0.8 => Range(random, 0f, 0.5f),
                _ => -1f,
            };
            Vec3 move = vertical == -1f
                ? new Vec3(0f, -length, 0f)
                : new Vec3(MathF.Sin(heading), vertical, MathF.Cos(heading)) * length;
            bool wasGrounded = random.NextDouble() < 0.5;

            var reachOut = new Vec3(radius, height / 2f, radius);
            if (hanging.Any(f => Overlap(f.Min, f.Max, centre - reachOut, centre + reachOut)))
            {
                // started through a hanging face, where no walking capsule stands (Jitter2 calls that a touch from behind)
                continue;
            }
            Outcome fast = Run(probe, true, centre, move, wasGrounded);
            Outcome swept = Run(probe, false, centre, move, wasGrounded);

            withHits += swept.Hits.Length > 0 ? 1 : 0;
            if (Vec3.Distance(fast.End, swept.End) > EndTolerance || fast.Grounded != swept.Grounded || fast.Hits != swept.Hits)
            {
                mismatches.Add($"move {i}: from {centre} by {move} (r {radius}, h {height}, step {step}, slope {slope}, grounded {wasGrounded}): " +
                    $"fast {fast}, swept {swept}, apart {Vec3.Distance(fast.End, swept.End)}");
            }
        }

        Assert.True(withHits > Moves / 4, $"only {withHits} moves touched anything");
        // On steep waves and stair noses, Jitter2's normals at edges (a degree or two off) fall on the other side
        // of the slope limit now and then, where the fast path's exact ones do not: a landing or a step-up flips.
        int allowed = kind is Ground.SteepWaves or Ground.Stairs ? Moves / 400 : 0;
        Assert.True(mismatches.Count <= allowed, $"{mismatches.Count} of {Moves} moves differ:\n{string.Join("\n", mismatches.Take(10))}");
    }

    /// <summary>
    /// Before the exact distance of the capsule's axis from a triangle decides a touch, a cheaper bound passes
    /// over the triangles clearly apart. It must never say more than the exact distance (a touch would then be
    /// missed, mostly where the axis crosses the triangle's plane just inside an edge), and must be close enough
    /// to spare the exact one often. Random triangles and axes, many of them crossing the plane near an edge.
    /// </summary>
    [Fact]
    public void The_bound_on_the_axis_distance_from_a_triangle_never_exceeds_it()
    {
        using World world = HeadlessWorld.Create();
        SceneObject far = world.Scenes.ActiveScene.CreateObject("Probe");
        CharacterMover probe = far.AddComponent<CharacterMover>();
        world.AdvanceFixedTicks(1);
        MoverSolver solver = probe.Solver!;
        solver.Configure(0.5f, 2f, 0.01f, 0.3f, 45f);
        const float span = 1f;
        var random = new Random(27);
        int close = 0;
        int crossing = 0;
        const int samples = 20000;
        for (int i = 0; i < samples; i++)
        {
            var a = new Vec3(Range(random, -1f, 1f), Range(random, -1f, 1f), Range(random, -1f, 1f));
            var b = new Vec3(Range(random, -1f, 1f), Range(random, -1f, 1f), Range(random, -1f, 1f));
            var c = new Vec3(Range(random, -1f, 1f), Range(random, -1f, 1f), Range(random, -1f, 1f));
            var corners = new WorldTriangle(a, b, c);
            if (corners.Normal == Vec3.Zero)
            {
                continue;
            }
            // the axis's foot near a point on an edge, a little inside or outside it
            Vec3 onEdge = Vec3.Lerp(a, b, (float)random.NextDouble());
            Vec3 low = onEdge + corners.InsideAb * Range(random, -0.3f, 0.3f) + new Vec3(0f, Range(random, -1.2f, 0.2f), 0f);
            float lowHeight = Vec3.Dot(low - a, corners.Normal);
            float topHeight = lowHeight + span * corners.Normal.Y;
            float bound = MoverSolver.AxisBound(corners, low, lowHeight, topHeight, span);
            float exact = solver.AxisDistance(corners, low, lowHeight, topHeight);
            Assert.True(bound <= exact + 1e-4f, $"bound {bound} over the distance {exact} for {a}, {b}, {c} from {low}");
            close += bound >= 0.5f * exact ? 1 : 0;
            crossing += (lowHeight < 0f) != (topHeight < 0f) ? 1 : 0;
        }
        Assert.True(crossing > samples / 10, $"only {crossing} axes cross the plane");
        Assert.True(close > samples / 2, $"the bound is within half of the distance only {close} times");
    }
}
