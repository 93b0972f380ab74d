using System.Numerics;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Platform.Navigation;

namespace Skyhop.Bench.Navigation;

/// <summary>
/// The seeded scenes navigation is measured on, shared by the benchmarks and the path-length tests: two open
/// floors strewn with boxes and a two-level scene with a ramp, a stair and a platform, each with 1,000 start
/// and end pairs on walkable ground.
/// </summary>
public static class NavigationBenchScenes
{
    public const int PairCount = 1000;

    /// <summary>The agent every scene is measured for.</summary>
    public static readonly NavigationSettings Agent = new() { AgentRadius = 0.4f, AgentHeight = 2f, StepHeight = 0.3f, MaxSlope = 45f };

    public static readonly string[] Names = ["Floor100", "Floor200", "TwoLevels"];

    public static NavigationBenchScene Named(string name) => name switch
    {
        "Floor100" => Floor(100f, 150, 28),
        "Floor200" => Floor(200f, 600, 29),
        "TwoLevels" => TwoLevels(30),
        _ => throw new ArgumentException($"No navigation scene named {name}", nameof(name)),
    };

    /// <summary>A square floor of side <paramref name="side"/> with <paramref name="boxes"/> 2 m high boxes 1–4 m wide on it.</summary>
    public static NavigationBenchScene Floor(float side, int boxes, int seed)
    {
        var random = new RandomSource(seed);
        float half = side * 0.5f;
        var solids = new List<SolidBox> { SolidBox.Aligned(new Vec3(0f, -0.5f, 0f), new Vec3(side, 1f, side)) };
        for (int i = 0; i < boxes; i++)
        {
            var size = new Vec3(random.Range(1f, 4f), 2f, random.Range(1f, 4f));
            var at = new Vec3(random.Range(-half + 2f, half - 2f), 1f, random.Range(-half + 2f, half - 2f));
            solids.Add(SolidBox.Aligned(at, size));
        }
        List<SolidBox> obstacles = solids.GetRange(1, boxes);
        var pairs = new List<(Vec3, Vec3)>(PairCount);
        Vec3 Point()
        {
            while (true)
            {
                var p = new Vec3(random.Range(-half + 3f, half - 3f), 0f, random.Range(-half + 3f, half - 3f));
                if (Clear(p, obstacles, Agent.AgentRadius + 0.3f))
                {
                    return p;
                }
            }
        }
        while (pairs.Count < PairCount)
        {
            pairs.Add((Point(), Point()));
        }
        return new NavigationBenchScene($"Floor{side:0}", solids, [], pairs, obstacles);
    }

    /// <summary>
    /// A 40 m × 40 m ground; an upper floor 3 m up over its far half (z > 0), reached by a 3 m wide ramp; a 1 m platform
    /// reached by a stair of four 0.25 m steps narrower than it; 40 boxes on the ground.
    /// </summary>
    public static NavigationBenchScene TwoLevels(int seed)
    {
        var random = new RandomSource(seed);
        var solids = new List<SolidBox>
        {
            SolidBox.Aligned(new Vec3(0f, -0.5f, 0f), new Vec3(40f, 1f, 40f)),
            SolidBox.Aligned(new Vec3(0f, 2.75f, 10f), new Vec3(40f, 0.5f, 20f)),
            SolidBox.Aligned(new Vec3(12f, 0.5f, -10f), new Vec3(6f, 1f, 6f)),
        };
        // The ramp rises 3 m over 6 m toward the upper floor's edge at z = 0, along x = -12.
        float angle = MathF.Atan2(3f, 6f);
        var up = new Vec3(0f, MathF.Cos(angle), -MathF.Sin(angle));
        solids.Add(new SolidBox(new Vec3(-12f, 1.5f, -3f) - up * 0.1f, new Vec3(1.5f, 0.1f, MathF.Sqrt(45f) * 0.5f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle)));
        for (int k = 0; k < 4; k++)
        {
            float top = (k + 1) * 0.25f;
            solids.Add(SolidBox.Aligned(new Vec3(9f - 0.6f * (3.5f - k), top * 0.5f, -10f), new Vec3(0.6f, top, 2.5f)));
        }
        // Keep the boxes off the ramp, the stair and the platform and their landings.
        Bounds[] kept = [new(new Vec3(-15f, 0f, -9f), new Vec3(-9f, 4f, 1f)), new(new Vec3(4f, 0f, -15f), new Vec3(17f, 2f, -5f))];
        var boxes = new List<SolidBox>();
        while (boxes.Count < 40)
        {
            var size = new Vec3(random.Range(1f, 3f), 2f, random.Range(1f, 3f));
            var at = new Vec3(random.Range(-18f, 18f), 1f, random.Range(-18f, 18f));
            var box = SolidBox.Aligned(at, size);
            if (kept.All(k => !Overlaps(k, box.Bounds)))
            {
                boxes.Add(box);
            }
        }
        solids.AddRange(boxes);
        List<SolidBox> onGround = solids.GetRange(2, solids.Count - 2);
        Vec3 Point()
        {
            while (true)
            {
                float pick = random.Value();
                Vec3 p = pick < 0.5f ? new Vec3(random.Range(-18f, 18f), 0f, random.Range(-18f, 18f))
                    : pick < 0.85f ? new Vec3(random.Range(-18f, 18f), 3f, random.Range(1.5f, 18f))
                    : new Vec3(random.Range(10f, 14f), 1f, random.Range(-12f, -8f));
                if (p.Y > 0.5f || Clear(p, onGround, Agent.AgentRadius + 0.3f))
                {
                    return p;
                }
            }
        }
        var pairs = new List<(Vec3, Vec3)>(PairCount);
        while (pairs.Count < PairCount)
        {
            pairs.Add((Point(), Point()));
        }
        return new NavigationBenchScene("TwoLevels", solids, [], pairs, null);
    }

    private static bool Clear(Vec3 p, List<SolidBox> boxes, float margin) =>
        boxes.All(b => p.X < b.Bounds.Min.X - margin || p.X > b.Bounds.Max.X + margin || p.Z < b.Bounds.Min.Z - margin || p.Z > b.Bounds.Max.Z + margin);

    private static bool Overlaps(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;
}
