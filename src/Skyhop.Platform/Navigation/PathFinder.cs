namespace Skyhop.Platform.Navigation;

/// <summary>
/// A* over the portals between one <see cref="NavigationGraph"/>'s regions, its estimate the straight distance to
/// the goal in three dimensions (climbs count), then a funnel over the corridor found (the shortest line through
/// its portals) whose corners are then pulled in to the true outlines of the solids they turn round, so agents walk
/// straight legs that bend only at corners. Its search buffers are
/// made once, so a request allocates only the path it returns. Main thread only.
/// </summary>
public sealed partial class PathFinder
{
    public const string NoStartText = "No walkable ground near the start";
    public const string NoEndText = "No walkable ground near the destination";
    public const string UnreachableText = "The destination cannot be reached";

    private readonly NavigationGraph graph;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly Vec3[] entry;
    private readonly Vec3[] apex;
    private readonly float[] apexCost;
    private readonly int[] state;
    private readonly OpenList open;
    private readonly int[] corridor;
    private int search;

    /// <summary>A finder with buffers sized for <paramref name="graph"/>.</summary>
    public PathFinder(NavigationGraph graph)
    {
        this.graph = graph;
        int n = graph.Exits.Length;
        cost = new float[n];
        parent = new int[n];
        entry = new Vec3[n];
        apex = new Vec3[n];
        apexCost = new float[n];
        state = new int[n];
        corridor = new int[n];
        open = new OpenList(n);
        portalLeft = new Vec3[2 * n + 2];
        portalRight = new Vec3[2 * n + 2];
        obstacleSeen = new int[graph.Obstacles.Count];
    }

    /// <summary>Portals the last search took off the open list.</summary>
    internal int LastExpandedCount { get; private set; }

    /// <summary>Portals and links the last path found crosses.</summary>
    internal int LastCorridorLength { get; private set; }

    /// <summary>The graph it searches.</summary>
    public NavigationGraph Graph => graph;

    /// <summary>
    /// The shortest path from <paramref name="start"/> to <paramref name="end"/>, each taken to its nearest walkable
    /// node; a failed result with an empty path when either has no ground near it or the end cannot be reached.
    /// </summary>
    public PathResult FindPath(Vec3 start, Vec3 end)
    {
        float snap = graph.Settings.MaxSnapDistance;
        int from = graph.FindNearestNode(start, snap);
        if (from < 0)
        {
            return PathResult.Failed(NoStartText);
        }
        int to = graph.FindNearestNode(end, snap);
        if (to < 0)
        {
            return PathResult.Failed(NoEndText);
        }
        Vec3 first = OnNode(start, from);
        Vec3 last = OnNode(end, to);
        int fromRegion = graph.RegionOf(from), toRegion = graph.RegionOf(to);
        int length = Search(fromRegion, first, toRegion, last);
        LastCorridorLength = Math.Max(length, 0);
        if (length < 0)
        {
            return PathResult.Failed(UnreachableText);
        }
        Pull(first, last, fromRegion, toRegion, length);
        return Emit();
    }

    /// <summary>
    /// Fills <see cref="corridor"/> with the exits taken from the start region to the goal region and returns how
    /// many; -1 when the goal cannot be reached. The search runs over exits, so a region entered through two portals
    /// keeps both ways in. Each exit is crossed at the point that heads straightest for the goal from the last corner
    /// of the way there, and the way bends at a corner only where the straight line from that corner would miss the
    /// portal it came in by, so the costs compared are close to the lengths of the straightened paths.
    /// </summary>
    private int Search(int from, Vec3 start, int to, Vec3 goal)
    {
        LastExpandedCount = 0;
        if (from == to)
        {
            return 0;
        }
        // An exit is open while its state is 2 × search and closed at 2 × search + 1; older values mean unseen.
        search++;
        int openMark = 2 * search;
        int closedMark = openMark + 1;
        open.Clear();
        Relax(-1, from, start, 0f, start, goal, openMark, closedMark);
        while (open.Count > 0)
        {
            int node = open.Pop();
            LastExpandedCount++;
            int region = graph.Exits[node].Target;
            if (region == to)
            {
                return Unwind(node);
            }
            state[node] = closedMark;
            Relax(node, region, apex[node], apexCost[node], entry[node], goal, openMark, closedMark);
        }
        return -1;
    }

    /// <summary>Offers every exit of <paramref name="region"/>, entered by exit <paramref name="came"/> (-1 at the start) with the way's last corner at <paramref name="corner"/>.</summary>
    private void Relax(int came, int region, Vec3 corner, float cornerCost, Vec3 at, Vec3 goal, int openMark, int closedMark)
    {
        RegionExit[] exits = graph.Exits;
        bool cameThroughPortal = came >= 0 && !exits[came].IsLink;
        for (int e = graph.ExitStarts[region], end = graph.ExitStarts[region + 1]; e < end; e++)
        {
            int mark = state[e];
            if (mark == closedMark)
            {
                continue;
            }
            RegionExit exit = exits[e];
            Vec3 bendAt = corner;
            float bendCost = cornerCost;
            Vec3 through;
            float total;
            if (exit.IsLink)
            {
                float atStart = cornerCost + Vec3.Distance(corner, at) + Vec3.Distance(at, exit.Left);
                bendAt = through = exit.Right;
                bendCost = total = atStart + Vec3.Distance(exit.Left, exit.Right);
            }
            else
            {
                through = Crossing(bendAt, goal, exit.MiddleLeft, exit.MiddleRight);
                if (cameThroughPortal && BendAt(bendAt, through, exits[came].MiddleLeft, exits[came].MiddleRight) is { } bend)
                {
                    bendCost += Vec3.Distance(bendAt, bend);
                    bendAt = bend;
                    through = Crossing(bendAt, goal, exit.MiddleLeft, exit.MiddleRight);
                }
                total = bendCost + Vec3.Distance(bendAt, through);
            }
            bool isOpen = mark == openMark;
            if (isOpen && total >= cost[e])
            {
                continue;
            }
            cost[e] = total;
            parent[e] = came;
            entry[e] = through;
            apex[e] = bendAt;
            apexCost[e] = bendCost;
            float priority = total + Vec3.Distance(through, goal);
            if (isOpen)
            {
                open.Lower(e, priority);
            }
            else
            {
                state[e] = openMark;
                open.Push(e, priority);
            }
        }
    }

    /// <summary>
    /// The end of the portal from <paramref name="a"/> to <paramref name="b"/> the straight line from
    /// <paramref name="corner"/> to <paramref name="target"/> passes beyond (where the way must bend), or null when
    /// the line goes through the portal.
    /// </summary>
    private static Vec3? BendAt(Vec3 corner, Vec3 target, Vec3 a, Vec3 b)
    {
        float dx = target.X - corner.X, dz = target.Z - corner.Z;
        float sideA = dx * (a.Z - corner.Z) - dz * (a.X - corner.X);
        float sideB = dx * (b.Z - corner.Z) - dz * (b.X - corner.X);
        if (sideA * sideB <= 0f)
        {
            return null;
        }
        return MathF.Abs(sideA) <= MathF.Abs(sideB) ? a : b;
    }

    /// <summary>
    /// The point of the portal from <paramref name="a"/> to <paramref name="b"/> a walker from <paramref name="at"/>
    /// to <paramref name="goal"/> crosses it at: where the straight line meets it, else the end that makes the shorter bend.
    /// </summary>
    private static Vec3 Crossing(Vec3 at, Vec3 goal, Vec3 a, Vec3 b)
    {
        float ux = b.X - a.X, uz = b.Z - a.Z;
        float dx = goal.X - at.X, dz = goal.Z - at.Z;
        float denominator = dx * uz - dz * ux;
        if (MathF.Abs(denominator) > 1e-9f)
        {
            float t = (dx * (at.Z - a.Z) - dz * (at.X - a.X)) / denominator;
            if (t >= 0f && t <= 1f)
            {
                return Vec3.Lerp(a, b, t);
            }
        }
        float viaA = Vec3.Distance(at, a) + Vec3.Distance(a, goal);
        float viaB = Vec3.Distance(at, b) + Vec3.Distance(b, goal);
        return viaA <= viaB ? a : b;
    }

    private int Unwind(int last)
    {
        int length = 0;
        for (int e = last; e >= 0; e = parent[e])
        {
            corridor[length++] = e;
        }
        Array.Reverse(corridor, 0, length);
        return length;
    }

    /// <summary>The exact start or end when it lies in its node's cell (at the node's floor height), else the node's centre.</summary>
    private Vec3 OnNode(Vec3 point, int node)
    {
        int x = graph.ColumnX(point.X);
        int z = graph.ColumnZ(point.Z);
        bool inCell = x >= 0 && z >= 0 && x < graph.Width && z < graph.Depth && z * graph.Width + x == graph.ColumnOf(node);
        return inCell ? new Vec3(point.X, graph.HeightOf(node), point.Z) : graph.NodePosition(node);
    }
}
