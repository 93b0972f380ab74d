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

    // Weighted A*: the search heads for the goal instead of filling every pocket round the obstacles, about ten
    // times fewer nodes on a cluttered floor; the string-pulling straightens what little it gives up.
    private const float HeuristicWeight = 1.5f;

    private readonly NavigationGraph graph;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] state;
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
        state = new int[n];
        route = new int[n];
        open = new OpenList(n);
    }

    /// <summary>Nodes the last search took off the open list.</summary>
    internal int LastExpandedCount { get; private set; }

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
        // A node is open while its state is 2 × search and closed at 2 × search + 1; older values mean unseen.
        search++;
        int openMark = 2 * search;
        int closedMark = openMark + 1;
        int[] edgeStart = graph.EdgeStarts;
        int[] edgeTarget = graph.EdgeTargets;
        float[] edgeCost = graph.EdgeCosts;
        float[] xs = graph.NodeXs;
        float[] zs = graph.NodeZs;
        float goalX = xs[to];
        float goalZ = zs[to];
        open.Clear();
        cost[from] = 0f;
        parent[from] = -1;
        state[from] = openMark;
        open.Push(from, Estimate(xs[from], zs[from], goalX, goalZ));
        LastExpandedCount = 0;
        while (open.Count > 0)
        {
            int node = open.Pop();
            LastExpandedCount++;
            if (node == to)
            {
                return Unwind(to);
            }
            state[node] = closedMark;
            float here = cost[node];
            for (int e = edgeStart[node], end = edgeStart[node + 1]; e < end; e++)
            {
                int next = edgeTarget[e];
                int mark = state[next];
                if (mark == closedMark)
                {
                    continue;
                }
                float through = here + edgeCost[e];
                bool isOpen = mark == openMark;
                if (isOpen && through >= cost[next])
                {
                    continue;
                }
                float priority = through + Estimate(xs[next], zs[next], goalX, goalZ);
                cost[next] = through;
                parent[next] = node;
                if (isOpen)
                {
                    open.Lower(next, priority);
                }
                else
                {
                    state[next] = openMark;
                    open.Push(next, priority);
                }
            }
        }
        return 0;
    }

    /// <summary>Octile distance on the grid, weighted (see <see cref="HeuristicWeight"/>).</summary>
    private static float Estimate(float x, float z, float goalX, float goalZ)
    {
        float dx = MathF.Abs(x - goalX);
        float dz = MathF.Abs(z - goalZ);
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
