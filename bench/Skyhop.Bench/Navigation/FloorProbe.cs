using Skyhop.Engine.Physics;
using Skyhop.Platform.Navigation;

namespace Skyhop.Bench.Navigation;

/// <summary>What a path is checked against in the scene's own solids: the floors under a point, and how near it comes to a box.</summary>
public sealed class FloorProbe(IReadOnlyList<SolidBox> solids, IReadOnlyList<SolidBox>? boxes)
{
    /// <summary>The highest solid top face under (x, z) within <paramref name="tolerance"/> of <paramref name="height"/> (a walker climbs onto it); NaN if none.</summary>
    public float FloorNear(float x, float z, float height, float tolerance) => FloorNear(solids, x, z, height, tolerance);

    private static float FloorNear(IReadOnlyList<SolidBox> solids, float x, float z, float height, float tolerance)
    {
        float found = float.NaN;
        foreach (SolidBox box in solids)
        {
            Vec3 up = box.Axis(1);
            if (up.Y < 0.5f)
            {
                continue;
            }
            Vec3 top = box.Center + up * box.HalfSize.Y;
            float y = top.Y - (up.X * (x - top.X) + up.Z * (z - top.Z)) / up.Y;
            Vec3 local = new Vec3(x, y, z) - top;
            if (MathF.Abs(Vec3.Dot(local, box.Axis(0))) <= box.HalfSize.X + 1e-3f
                && MathF.Abs(Vec3.Dot(local, box.Axis(2))) <= box.HalfSize.Z + 1e-3f
                && MathF.Abs(y - height) <= tolerance && !(found >= y))
            {
                found = y;
            }
        }
        return found;
    }

    /// <summary>
    /// Whether a walker on the leg, a tenth of a metre at a time, always has a floor within <paramref name="step"/>
    /// of the one it stands on, and ends on the leg's end.
    /// </summary>
    public bool LegStaysOnFloor(Vec3 from, Vec3 to, float step)
    {
        List<SolidBox> near = Near(from, to, 0.5f);
        int steps = Math.Max(1, (int)MathF.Ceiling(Vec3.Distance(from, to) / 0.1f));
        float height = from.Y;
        for (int s = 0; s <= steps; s++)
        {
            Vec3 p = Vec3.Lerp(from, to, s / (float)steps);
            height = FloorNear(near, p.X, p.Z, height, step);
            if (float.IsNaN(height))
            {
                return false;
            }
        }
        return MathF.Abs(height - to.Y) <= step;
    }

    /// <summary>
    /// Whether a walker on the leg keeps <paramref name="radius"/> from every drop higher than <paramref name="step"/>:
    /// at each point (a tenth of a metre apart) the floor it stands on goes on within a step in eight directions that far out.
    /// </summary>
    public bool LegKeepsFromDrops(Vec3 from, Vec3 to, float radius, float step)
    {
        List<SolidBox> near = Near(from, to, radius + 0.5f);
        int steps = Math.Max(1, (int)MathF.Ceiling(Vec3.Distance(from, to) / 0.1f));
        float height = from.Y;
        for (int s = 0; s <= steps; s++)
        {
            Vec3 p = Vec3.Lerp(from, to, s / (float)steps);
            height = FloorNear(near, p.X, p.Z, height, step);
            if (float.IsNaN(height))
            {
                return false;
            }
            for (int k = 0; k < 8; k++)
            {
                float angle = k * MathF.PI / 4f;
                if (float.IsNaN(FloorNear(near, p.X + radius * MathF.Cos(angle), p.Z + radius * MathF.Sin(angle), height, step)))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>The solids whose footprints come within <paramref name="margin"/> of the leg's.</summary>
    private List<SolidBox> Near(Vec3 from, Vec3 to, float margin)
    {
        Vec3 lo = Vec3.Min(from, to) - new Vec3(margin), hi = Vec3.Max(from, to) + new Vec3(margin);
        return solids.Where(s => s.Bounds.Min.X < hi.X && s.Bounds.Max.X > lo.X && s.Bounds.Min.Z < hi.Z && s.Bounds.Max.Z > lo.Z).ToList();
    }

    /// <summary>The least horizontal distance from the leg (sampled every 2 cm) to the boxes standing on the floor.</summary>
    public float ClosestApproach(Vec3 from, Vec3 to)
    {
        float least = float.PositiveInfinity;
        if (boxes is null)
        {
            return least;
        }
        Vec3 lo = Vec3.Min(from, to) - new Vec3(2f), hi = Vec3.Max(from, to) + new Vec3(2f);
        List<Bounds> near = boxes.Select(b => b.Bounds)
            .Where(b => b.Min.X < hi.X && b.Max.X > lo.X && b.Min.Z < hi.Z && b.Max.Z > lo.Z).ToList();
        int steps = Math.Max(1, (int)MathF.Ceiling(Vec3.Distance(from, to) / 0.02f));
        for (int s = 0; s <= steps; s++)
        {
            Vec3 p = Vec3.Lerp(from, to, s / (float)steps);
            foreach (Bounds b in near)
            {
                float dx = MathF.Max(0f, MathF.Max(b.Min.X - p.X, p.X - b.Max.X));
                float dz = MathF.Max(0f, MathF.Max(b.Min.Z - p.Z, p.Z - b.Max.Z));
                least = MathF.Min(least, MathF.Sqrt(dx * dx + dz * dz));
            }
        }
        return least;
    }
}
