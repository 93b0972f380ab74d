namespace Skyhop.Platform.Navigation;

public sealed partial class PathFinder
{
    private readonly Vec3[] portalLeft;
    private readonly Vec3[] portalRight;
    private readonly List<Vec3> points = new();
    private readonly List<int> linkLegs = new();

    /// <summary>
    /// The shortest line from <paramref name="first"/> to <paramref name="last"/> through the corridor's
    /// <paramref name="length"/> exits into <see cref="points"/>: straight through both rows of each portal of each stretch
    /// between off-mesh links, and from each link's start to its end (recorded in <see cref="linkLegs"/>).
    /// </summary>
    private void Pull(Vec3 first, Vec3 last, int fromRegion, int toRegion, int length)
    {
        points.Clear();
        linkLegs.Clear();
        RegionExit[] exits = graph.Exits;
        // An end off its region's rectangle of centres (within its cell, by a wall or a drop) is joined to it straight.
        Vec3 inside = graph.IntoRegion(first, fromRegion);
        if (!Same(inside, first))
        {
            Add(first);
        }
        Vec3 arrive = graph.IntoRegion(last, toRegion);
        portalLeft[0] = portalRight[0] = inside;
        int count = 1;
        for (int k = 0; k < length; k++)
        {
            RegionExit exit = exits[corridor[k]];
            if (exit.IsLink)
            {
                portalLeft[count] = portalRight[count] = exit.Left;
                Funnel(count + 1);
                linkLegs.Add(points.Count - 1);
                portalLeft[0] = portalRight[0] = exit.Right;
                count = 1;
            }
            else
            {
                portalLeft[count] = exit.Left;
                portalRight[count] = exit.Right;
                portalLeft[count + 1] = exit.FarLeft;
                portalRight[count + 1] = exit.FarRight;
                count += 2;
            }
        }
        portalLeft[count] = portalRight[count] = arrive;
        Funnel(count + 1);
        Add(last);
        Tighten();
    }

    /// <summary>
    /// The simple funnel over portals 0 to <paramref name="count"/> - 1 (the first and last are single points): the
    /// funnel's sides narrow portal by portal, and where one side would cross the other its end is a corner.
    /// </summary>
    private void Funnel(int count)
    {
        Vec3 apex = portalLeft[0], left = apex, right = apex;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        Add(apex);
        for (int i = 1; i < count; i++)
        {
            Vec3 l = portalLeft[i], r = portalRight[i];
            if (Area(apex, right, r) <= 0f)
            {
                if (Same(apex, right) || Area(apex, left, r) > 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    apex = left;
                    apexIndex = leftIndex;
                    Add(apex);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (Area(apex, left, l) >= 0f)
            {
                if (Same(apex, left) || Area(apex, right, l) < 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    apex = right;
                    apexIndex = rightIndex;
                    Add(apex);
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        Add(portalLeft[count - 1]);
    }

    /// <summary>Twice the signed area of a, b, c seen from above: negative when c lies counter-clockwise of b from a.</summary>
    private static float Area(Vec3 a, Vec3 b, Vec3 c) => (c.X - a.X) * (b.Z - a.Z) - (b.X - a.X) * (c.Z - a.Z);

    private static bool Same(Vec3 a, Vec3 b) => MathF.Abs(a.X - b.X) < 1e-5f && MathF.Abs(a.Z - b.Z) < 1e-5f;

    private void Add(Vec3 point)
    {
        if (points.Count == 0 || !Same(points[^1], point) || MathF.Abs(points[^1].Y - point.Y) > 1e-4f)
        {
            points.Add(point);
        }
    }

    private PathResult Emit()
    {
        Vec3[] path = points.ToArray();
        var links = new bool[path.Length];
        foreach (int leg in linkLegs)
        {
            links[leg] = true;
        }
        return PathResult.Found(path, links);
    }
}
