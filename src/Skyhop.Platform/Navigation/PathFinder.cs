namespace Skyhop.Platform.Navigation;

/// <summary>
/// A* over one <see cref="NavigationGraph"/>, then string-pulling: the grid path is cut to its turns and
/// every turn that can be seen past is dropped, so agents walk straight lines. Its search buffers are made
/// once, so a request allocates only the path it returns. Main thread only.
/// </summary>
public sealed partial class PathFinder
{
    public const string NoStartText = "No walkable ground near the start";
    public const string NoEndText = "No walkable ground near the destination";
    public const string UnreachableText = "The destination cannot be reached";

    // A hair over one keeps the search on straight lines among equal paths, which it then expands fewer of.
    private const float HeuristicWeight = 1.001f;

    private readonly NavigationGraph graph;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly OpenList open;
    private readonly int[] route;
    private readonly List<int> turns = new();
    private readonly List<int> kept = new();
    private int search;

    /// <summary>A finder with buffers sized for <paramref name="graph"/>.</summary>
    public PathFinder(NavigationGraph graph)
    {
        this.graph = graph;
        int n = graph.NodeCount;
        cost = new float[n];
        parent = new int[n];
        seen = new int[n];
        closed = new int[n];
        route = new int[n];
        open = new OpenList(n);
    }

    /// <summary>The graph it searches.</summary>
    public NavigationGraph Graph => graph;

    /// <summary>
    /// The smoothed path from <paramref name="start"/> to <paramref name="end"/>, each taken to its nearest walkable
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
        int length = Search(from, to);
        if (length == 0)
        {
            return PathResult.Failed(UnreachableText);
        }
        Smooth(length);
        return Emit(start, end);
    }

    /// <summary>Fills <see cref="route"/> with the node path and returns its length; 0 when there is none.</summary>
    private int Search(int from, int to)
    {
        search++;
        open.Clear();
        Vec3 goal = graph.NodePosition(to);
        cost[from] = 0f;
        parent[from] = -1;
        seen[from] = search;
        open.Push(from, Estimate(from, goal));
        while (open.Count > 0)
        {
            int node = open.Pop();
            if (node == to)
            {
                return Unwind(to);
            }
            closed[node] = search;
            float here = cost[node];
            for (int e = graph.EdgesBegin(node), end = graph.EdgesEnd(node); e < end; e++)
            {
                int next = graph.EdgeTarget(e);
                if (closed[next] == search)
                {
                    continue;
                }
                float through = here + graph.EdgeCost(e);
                if (seen[next] == search && through >= cost[next])
                {
                    continue;
                }
                float priority = through + Estimate(next, goal);
                cost[next] = through;
                parent[next] = node;
                if (seen[next] == search)
                {
                    open.Lower(next, priority);
                }
                else
                {
                    seen[next] = search;
                    open.Push(next, priority);
                }
            }
        }
        return 0;
    }

    /// <summary>Octile distance on the grid (links may beat it a little; the search stays sound enough for walking).</summary>
    private float Estimate(int node, Vec3 goal)
    {
        Vec3 at = graph.NodePosition(node);
        float dx = MathF.Abs(at.X - goal.X);
        float dz = MathF.Abs(at.Z - goal.Z);
        float straight = MathF.Max(dx, dz);
        float diagonal = MathF.Min(dx, dz);
        return (straight + 0.41421356f * diagonal) * HeuristicWeight;
    }

    private int Unwind(int to)
    {
        int length = 0;
        for (int n = to; n >= 0; n = parent[n])
        {
            route[length++] = n;
        }
        Array.Reverse(route, 0, length);
        return length;
    }
}
