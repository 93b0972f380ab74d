using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Physics;

/// <summary>
/// The mover answers most sweeps among upright boxes, capsules and gentle mesh triangles itself instead of asking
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
        var feet = new List<Vec3>();
        const int cells = (int)(2f * Yard) + 4;
        SceneObject ground = world.Scenes.ActiveScene.CreateObject("Waves");
        ground.Position = new Vec3(-cells / 2f, 0f, -cells / 2f);
        ground.AddComponent<MeshCollider>(m => HeightGrid.Fill(m, cells, cells, 1f, (x, z) => Wave(x - cells / 2f, z - cells / 2f)));
        for (int i = 0; i < 20; i++)
        {
            SceneObject standing = world.Scenes.ActiveScene.CreateObject($"Standing{i}");
            float x = Range(random, -Yard, Yard);
            float z = Range(random, -Yard, Yard);
            standing.Position = new Vec3(x, Wave(x, z) + Range(random, 0f, 1f), z);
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

    private static float Wave(float x, float z) => 0.5f * MathF.Sin(x * 0.8f) * MathF.Cos(z * 0.5f);

    // the yard: upright boxes on flat ground, or capsules standing on wavy mesh ground (walking up, down and
    // across its slopes past them)
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_moves_end_the_same_with_and_without_the_fast_path(bool wavy)
    {
        using World world = HeadlessWorld.Create();
        var random = new Random(20);
        List<Vec3> standing = [];
        if (wavy)
        {
            standing = BuildWavyYard(world, random);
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
                above = Wave(x, z) + (random.NextDouble() < 0.7 ? Range(random, 0.02f, 0.1f) : above);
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
        Assert.True(mismatches.Count == 0, $"{mismatches.Count} of {Moves} moves differ:\n{string.Join("\n", mismatches.Take(10))}");
    }
}
