namespace Skyhop.Platform.Navigation;

public sealed partial class PathFinder
{
    /// <summary>How much wider than the radius a corner is taken round, so rounding never brings a leg inside it.</summary>
    private const float PivotMargin = 1.002f;

    /// <summary>How near a checked leg may pass a solid, against the radius (rounding only).</summary>
    private const float ClearanceKept = 0.995f;

    private readonly int[] obstacleSeen;
    private int obstacleVisit;

    /// <summary>
    /// Straightens the funnel's path against the solids themselves: a corner at a node centre lies up to half a cell
    /// further out than the solid's outline grown by the radius, so each corner is dropped where its neighbours can
    /// be joined straight, else moved in to where the two lines from its neighbours that just touch that outline
    /// meet. Every leg so changed is checked against the solids themselves and against the floor under them, so it
    /// keeps the radius from both and stays clear of drops. Link legs are kept as they are.
    /// </summary>
    private void Tighten()
    {
        int kept = 0;
        int link = 0;
        float need = graph.Settings.AgentRadius * ClearanceKept;
        for (int i = 0; i < points.Count; i++)
        {
            int linkStart = link < linkLegs.Count ? linkLegs[link] : -1;
            bool onLink = linkStart >= 0 && (i == linkStart || i == linkStart + 1);
            if (!onLink && kept > 0 && i + 1 < points.Count)
            {
                Vec3 before = points[kept - 1], p = points[i], after = points[i + 1];
                if (Straight(before, p, after))
                {
                    continue;
                }
                int pivot = PivotOf(before, p, after);
                // The solid a corner turns round is nearly always what stands between its neighbours: ask it first.
                bool blocked = pivot >= 0 && graph.Obstacles.Get(pivot).Within(Flat(before), Flat(after), need);
                if (!blocked && Clear(before, after))
                {
                    continue;
                }
                if (pivot >= 0 && Pivot(before, p, after, pivot) is { } moved)
                {
                    points[i] = moved;
                }
            }
            if (linkStart >= 0 && i == linkStart + 1)
            {
                linkLegs[link++] = kept - 1;
            }
            points[kept++] = points[i];
        }
        points.RemoveRange(kept, points.Count - kept);
    }

    /// <summary>
    /// The solid nearest corner <paramref name="p"/> on the inside of its turn from <paramref name="a"/> to
    /// <paramref name="b"/>, standing in the walker's head room; -1 when none is near.
    /// </summary>
    private int PivotOf(Vec3 a, Vec3 p, Vec3 b)
    {
        Vec2 fa = Flat(a), fp = Flat(p), fb = Flat(b);
        float side = MathF.Sign(Cross(fp - fa, fb - fp));
        ObstacleMap map = graph.Obstacles;
        float low = MathF.Min(MathF.Min(a.Y, p.Y), b.Y), high = MathF.Max(MathF.Max(a.Y, p.Y), b.Y);
        int best = -1;
        float nearest = graph.Settings.AgentRadius + 2f * graph.CellSize;
        (int start, int end) = map.At(p.X, p.Z);
        for (int k = start; k < end; k++)
        {
            int o = map.Filed(k);
            ref readonly Obstacle obstacle = ref map.Get(o);
            if (!obstacle.InHeadRoom(low, high, graph.Settings)
                || (Cross(fp - fa, obstacle.Center - fa) * side <= 0f && Cross(fb - fp, obstacle.Center - fp) * side <= 0f))
            {
                continue;
            }
            float d = obstacle.Distance(fp);
            if (d < nearest)
            {
                nearest = d;
                best = o;
            }
        }
        return best;
    }

    /// <summary>
    /// Corner <paramref name="p"/> between <paramref name="a"/> and <paramref name="b"/> moved in to solid
    /// <paramref name="obstacle"/>, which it turns round, where the lines from a and b touching the solid's outline
    /// grown by the radius meet; null when they do not meet near it or the moved legs would not be clear.
    /// </summary>
    private Vec3? Pivot(Vec3 a, Vec3 p, Vec3 b, int obstacle)
    {
        Vec2 fa = Flat(a), fp = Flat(p), fb = Flat(b);
        float side = MathF.Sign(Cross(fp - fa, fb - fp));
        ref readonly Obstacle pivot = ref graph.Obstacles.Get(obstacle);
        float grown = graph.Settings.AgentRadius * PivotMargin;
        if (side == 0f || Touching(fa, pivot, grown, side) is not { } u || Touching(fb, pivot, grown, -side) is not { } w)
        {
            return null;
        }
        float denominator = Cross(u, w);
        if (MathF.Abs(denominator) < 1e-9f)
        {
            return null;
        }
        float along = Cross(fb - fa, w) / denominator;
        float back = Cross(fb - fa, u) / denominator;
        Vec2 t = fa + u * along;
        if (along <= 0f || back <= 0f || Vec2.Distance(t, fp) > 2f * graph.CellSize
            || Vec2.Distance(fa, t) + Vec2.Distance(t, fb) >= Vec2.Distance(fa, fp) + Vec2.Distance(fp, fb) - 1e-4f)
        {
            return null;
        }
        var moved = new Vec3(t.X, p.Y, t.Y);
        return Clear(a, moved) && Clear(moved, b) ? moved : null;
    }

    /// <summary>
    /// The direction from <paramref name="from"/> of the line that just
    /// touches <paramref name="obstacle"/>'s footprint grown by <paramref name="grown"/> and keeps it on its left
    /// (<paramref name="side"/> 1) or right (-1); null when <paramref name="from"/> is inside the grown outline.
    /// </summary>
    private static Vec2? Touching(Vec2 from, in Obstacle obstacle, float grown, float side)
    {
        // Seen from outside, the outline spans less than a half turn, so cross products order the directions.
        Vec2 extreme = default;
        bool any = false;
        for (int k = 0; k < 4; k++)
        {
            Vec2 v = obstacle.Corner(k) - from;
            float distance = v.Length();
            if (distance < grown * 0.99f)
            {
                return null;
            }
            float sin = MathF.Min(1f, grown / distance) * side;
            float cos = MathF.Sqrt(MathF.Max(0f, 1f - sin * sin));
            Vec2 d = v / distance;
            // Turned by the corner's half angle away from the side the outline keeps to.
            var edge = new Vec2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
            if (!any || Cross(extreme, edge) * side < 0f)
            {
                extreme = edge;
                any = true;
            }
        }
        return extreme;
    }

    /// <summary>
    /// Whether a walker goes straight from <paramref name="a"/> to <paramref name="b"/>: it keeps the radius from
    /// every solid in its head room and over floor (open or under a solid) away from drops all the way.
    /// </summary>
    private bool Clear(Vec3 a, Vec3 b)
    {
        ObstacleMap map = graph.Obstacles;
        float need = graph.Settings.AgentRadius * ClearanceKept;
        float low = MathF.Min(a.Y, b.Y), high = MathF.Max(a.Y, b.Y);
        Vec2 fa = Flat(a), fb = Flat(b);
        obstacleVisit++;
        bool dropNear = false;
        float step = graph.Settings.StepHeight;
        float size = map.BucketSize;
        float u0 = (fa.X - map.Origin.X) / size, v0 = (fa.Y - map.Origin.Y) / size;
        float u1 = (fb.X - map.Origin.X) / size, v1 = (fb.Y - map.Origin.Y) / size;
        int i = (int)MathF.Floor(u0), j = (int)MathF.Floor(v0);
        int iEnd = (int)MathF.Floor(u1), jEnd = (int)MathF.Floor(v1);
        int stepI = Math.Sign(u1 - u0), stepJ = Math.Sign(v1 - v0);
        float du = MathF.Abs(u1 - u0), dv = MathF.Abs(v1 - v0);
        float nextU = du > 1e-9f ? (stepI > 0 ? i + 1 - u0 : u0 - i) / du : float.PositiveInfinity;
        float nextV = dv > 1e-9f ? (stepJ > 0 ? j + 1 - v0 : v0 - j) / dv : float.PositiveInfinity;
        float deltaU = du > 1e-9f ? 1f / du : float.PositiveInfinity;
        float deltaV = dv > 1e-9f ? 1f / dv : float.PositiveInfinity;
        for (int guard = 0; guard < 2 * (map.BucketsX + map.BucketsZ) + 4; guard++)
        {
            if (i < 0 || j < 0 || i >= map.BucketsX || j >= map.BucketsZ)
            {
                return false;
            }
            dropNear = dropNear || map.DropNear(i, j, low - step, high + step);
            (int start, int end) = map.InBucket(i, j);
            for (int k = start; k < end; k++)
            {
                int o = map.Filed(k);
                if (obstacleSeen[o] == obstacleVisit)
                {
                    continue;
                }
                obstacleSeen[o] = obstacleVisit;
                ref readonly Obstacle obstacle = ref map.Get(o);
                if (obstacle.InHeadRoom(low, high, graph.Settings) && obstacle.Within(fa, fb, need))
                {
                    return false;
                }
            }
            if (i == iEnd && j == jEnd)
            {
                break;
            }
            if (nextU < nextV)
            {
                i += stepI;
                nextU += deltaU;
            }
            else
            {
                j += stepJ;
                nextV += deltaV;
            }
        }
        // Away from every drop at its height the floor goes on under the whole leg.
        return !dropNear || OverFloor(a, b);
    }

    private static Vec2 Flat(Vec3 v) => new(v.X, v.Z);

    private static float Cross(Vec2 u, Vec2 v) => u.X * v.Y - u.Y * v.X;
}
