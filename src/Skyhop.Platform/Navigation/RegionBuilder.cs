namespace Skyhop.Platform.Navigation;

/// <summary>
/// Groups a graph's nodes into regions, rectangles of neighbouring nodes each within a step of the next, grown
/// greedily along x and then z, and finds the portals between them: where a region's edge cells face another
/// region's within a step, from the first such pair of cells to the last. A walker that keeps between node
/// centres (inside a region's rectangle of centres, or between the two rows of a portal) stays on the floor
/// and about as clear of solids as the centres are.
/// </summary>
internal static class RegionBuilder
{

    /// <summary>
    /// Fills <paramref name="nodeRegion"/> (of <paramref name="nodes"/>, which shares it) and returns the regions'
    /// cell rectangles.
    /// </summary>
    public static List<Rect> Group(NavigationGraph nodes, int[] nodeRegion)
    {
        Array.Fill(nodeRegion, -1);
        var rects = new List<Rect>();
        var row = new List<int>();
        var below = new List<int>();
        float step = nodes.Settings.StepHeight;
        int width = nodes.Width;
        for (int seed = 0; seed < nodes.NodeCount; seed++)
        {
            if (nodeRegion[seed] >= 0)
            {
                continue;
            }
            int region = rects.Count;
            int column = nodes.ColumnOf(seed);
            int x0 = column % width, z0 = column / width;
            row.Clear();
            row.Add(seed);
            for (int x = x0 + 1; x < width; x++)
            {
                int next = nodes.NodeInColumn(z0 * width + x, nodes.HeightOf(row[^1]));
                if (next < 0 || nodeRegion[next] >= 0)
                {
                    break;
                }
                row.Add(next);
            }
            int x1 = x0 + row.Count - 1;
            int z1 = z0;
            Claim(row, nodeRegion, region);
            while (z1 + 1 < nodes.Depth)
            {
                (below, row) = (row, below);
                if (!NextRow(nodes, nodeRegion, below, row, x0, z1 + 1, step))
                {
                    (below, row) = (row, below);
                    break;
                }
                z1++;
                Claim(row, nodeRegion, region);
            }
            rects.Add(new Rect(x0, z0, x1, z1));
        }
        return rects;
    }

    /// <summary>
    /// The ways out of every region: its portals to the regions beside it, then the off-mesh links starting in it
    /// (from the start node to the end node); per region from <paramref name="exitStart"/>[r] up to [r + 1].
    /// </summary>
    public static RegionExit[] Exits(NavigationGraph nodes, List<Rect> rects, IReadOnlyList<(int From, int To)> links, out int[] exitStart)
    {
        var exits = new List<RegionExit>(rects.Count * 6);
        var linksFrom = links.ToLookup(l => nodes.RegionOf(l.From));
        exitStart = new int[rects.Count + 1];
        for (int r = 0; r < rects.Count; r++)
        {
            exitStart[r] = exits.Count;
            Rect rect = rects[r];
            Side(nodes, r, rect.X1, rect.Z0, rect.Z1, 1, 0, exits);
            Side(nodes, r, rect.X0, rect.Z0, rect.Z1, -1, 0, exits);
            Side(nodes, r, rect.Z1, rect.X0, rect.X1, 0, 1, exits);
            Side(nodes, r, rect.Z0, rect.X0, rect.X1, 0, -1, exits);
            foreach ((int from, int to) in linksFrom[r])
            {
                Vec3 start = nodes.NodePosition(from), end = nodes.NodePosition(to);
                exits.Add(new RegionExit(nodes.RegionOf(to), start, end, start, end, IsLink: true));
            }
        }
        exitStart[rects.Count] = exits.Count;
        return exits.ToArray();
    }

    private static bool NextRow(NavigationGraph nodes, int[] nodeRegion, List<int> below, List<int> row, int x0, int z, float step)
    {
        row.Clear();
        for (int i = 0; i < below.Count; i++)
        {
            int next = nodes.NodeInColumn(z * nodes.Width + x0 + i, nodes.HeightOf(below[i]));
            if (next < 0 || nodeRegion[next] >= 0 || (i > 0 && MathF.Abs(nodes.HeightOf(next) - nodes.HeightOf(row[^1])) > step))
            {
                return false;
            }
            row.Add(next);
        }
        return true;
    }

    private static void Claim(List<int> row, int[] nodeRegion, int region)
    {
        foreach (int n in row)
        {
            nodeRegion[n] = region;
        }
    }

    /// <summary>
    /// The portals through one side of region <paramref name="region"/>: the side at cell line <paramref name="line"/>
    /// (x for a side facing ±x, z for one facing ±z) along cells <paramref name="from"/> to <paramref name="to"/>,
    /// facing (<paramref name="dx"/>, <paramref name="dz"/>).
    /// </summary>
    private static void Side(NavigationGraph nodes, int region, int line, int from, int to, int dx, int dz, List<RegionExit> exits)
    {
        int width = nodes.Width;
        int outside = line + dx + dz;
        if (outside < 0 || outside >= (dx != 0 ? width : nodes.Depth))
        {
            return;
        }
        int runTarget = -1;
        Vec3 first = default, last = default, farFirst = default, farLast = default;
        for (int along = from; along <= to + 1; along++)
        {
            int target = -1;
            Vec3 near = default, far = default;
            if (along <= to)
            {
                int inner = dx != 0 ? along * width + line : line * width + along;
                int outer = dx != 0 ? along * width + outside : outside * width + along;
                int a = nodes.NodeOfRegion(inner, region);
                int b = nodes.NodeInColumn(outer, nodes.HeightOf(a));
                if (b >= 0)
                {
                    target = nodes.RegionOf(b);
                    near = nodes.NodePosition(a);
                    far = nodes.NodePosition(b);
                }
            }
            if (target != runTarget)
            {
                if (runTarget >= 0)
                {
                    exits.Add(Portal(runTarget, first, last, farFirst, farLast, dx, dz));
                }
                runTarget = target;
                first = near;
                farFirst = far;
            }
            last = near;
            farLast = far;
        }
    }

    /// <summary>A portal from <paramref name="low"/> to <paramref name="high"/> (lower x or z first) and the far cells' row, its ends named as seen walking out along (dx, dz).</summary>
    private static RegionExit Portal(int target, Vec3 low, Vec3 high, Vec3 farLow, Vec3 farHigh, int dx, int dz)
    {
        // Left is counter-clockwise of the way out, seen from above with x right and z up.
        bool lowIsLeft = dx < 0 || dz > 0;
        return lowIsLeft
            ? new RegionExit(target, low, high, farLow, farHigh, false)
            : new RegionExit(target, high, low, farHigh, farLow, false);
    }

    public readonly record struct Rect(int X0, int Z0, int X1, int Z1);
}
