namespace Skyhop.Platform.Navigation;

/// <summary>
/// A layered walkable grid: each column of the grid holds the floors (nodes) an agent can stand on there,
/// lowest first, and each node links to the neighbouring nodes it can walk to and to off-mesh link ends.
/// Built once per scene by <see cref="NavigationGraphBuilder"/> and shared by every agent and bot.
/// </summary>
public sealed class NavigationGraph
{
    private readonly int[] columnStart;
    private readonly float[] height;
    private readonly int[] nodeColumn;
    private readonly int[] edgeStart;
    private readonly int[] edgeTarget;
    private readonly float[] edgeCost;
    private readonly bool[] edgeIsLink;
    private readonly float[] nodeX;
    private readonly float[] nodeZ;

    internal NavigationGraph(NavigationSettings settings, Vec2 origin, int width, int depth,
        int[] columnStart, float[] height, int[] nodeColumn,
        int[] edgeStart, int[] edgeTarget, float[] edgeCost, bool[] edgeIsLink)
    {
        Settings = settings;
        Origin = origin;
        Width = width;
        Depth = depth;
        this.columnStart = columnStart;
        this.height = height;
        this.nodeColumn = nodeColumn;
        this.edgeStart = edgeStart;
        this.edgeTarget = edgeTarget;
        this.edgeCost = edgeCost;
        this.edgeIsLink = edgeIsLink;
        nodeX = new float[height.Length];
        nodeZ = new float[height.Length];
        for (int n = 0; n < height.Length; n++)
        {
            nodeX[n] = origin.X + (nodeColumn[n] % width + 0.5f) * settings.CellSize;
            nodeZ[n] = origin.Y + (nodeColumn[n] / width + 0.5f) * settings.CellSize;
        }
    }

    /// <summary>The agent and grid the graph was built for.</summary>
    public NavigationSettings Settings { get; }

    /// <summary>The world x and z of the grid's lowest corner.</summary>
    public Vec2 Origin { get; }

    /// <summary>Columns along x.</summary>
    public int Width { get; }

    /// <summary>Columns along z.</summary>
    public int Depth { get; }

    /// <summary>Walkable nodes in the whole grid.</summary>
    public int NodeCount => height.Length;

    /// <summary>Connections between nodes, off-mesh links included.</summary>
    public int EdgeCount => edgeTarget.Length;

    internal float CellSize => Settings.CellSize;

    /// <summary>The floor point at the centre of node <paramref name="node"/>.</summary>
    public Vec3 NodePosition(int node) => new(nodeX[node], height[node], nodeZ[node]);

    /// <summary>
    /// The node nearest to <paramref name="position"/> within <paramref name="maxDistance"/>, or -1. A point up to
    /// the agent's height above a floor counts as standing on it, so object centres find the floor under them.
    /// </summary>
    public int FindNearestNode(Vec3 position, float maxDistance)
    {
        int cx = ColumnX(position.X);
        int cz = ColumnZ(position.Z);
        int reach = (int)MathF.Ceiling(maxDistance / CellSize);
        float best = maxDistance * maxDistance;
        int found = -1;
        for (int z = Math.Max(cz - reach, 0); z <= Math.Min(cz + reach, Depth - 1); z++)
        {
            for (int x = Math.Max(cx - reach, 0); x <= Math.Min(cx + reach, Width - 1); x++)
            {
                int column = z * Width + x;
                for (int n = columnStart[column]; n < columnStart[column + 1]; n++)
                {
                    float score = SnapScore(position, n);
                    if (score <= best)
                    {
                        best = score;
                        found = n;
                    }
                }
            }
        }
        return found;
    }

    /// <summary>
    /// The node under <paramref name="position"/>'s column whose floor is within a step of <paramref name="floorHeight"/>
    /// (the closest such), or -1 where the agent cannot stand.
    /// </summary>
    public int NodeAt(Vec3 position, float floorHeight)
    {
        int x = ColumnX(position.X);
        int z = ColumnZ(position.Z);
        if (x < 0 || z < 0 || x >= Width || z >= Depth)
        {
            return -1;
        }
        return NodeInColumn(z * Width + x, floorHeight);
    }

    /// <summary>The same nodes joined by the given edges (per node, from <paramref name="edgeStart"/>[n] up to [n + 1]).</summary>
    internal NavigationGraph WithEdges(int[] edgeStart, int[] edgeTarget, float[] edgeCost, bool[] edgeIsLink) =>
        new(Settings, Origin, Width, Depth, columnStart, height, nodeColumn, edgeStart, edgeTarget, edgeCost, edgeIsLink);

    /// <summary>The column index of node <paramref name="node"/>.</summary>
    internal int ColumnOf(int node) => nodeColumn[node];

    internal float HeightOf(int node) => height[node];

    internal float XOf(int node) => nodeX[node];

    internal float ZOf(int node) => nodeZ[node];

    internal int[] EdgeStarts => edgeStart;

    internal int[] EdgeTargets => edgeTarget;

    internal float[] EdgeCosts => edgeCost;

    internal float[] NodeXs => nodeX;

    internal float[] NodeZs => nodeZ;

    internal int EdgesBegin(int node) => edgeStart[node];

    internal int EdgesEnd(int node) => edgeStart[node + 1];

    internal int EdgeTarget(int edge) => edgeTarget[edge];

    internal float EdgeCost(int edge) => edgeCost[edge];

    internal bool EdgeIsLink(int edge) => edgeIsLink[edge];

    internal int ColumnX(float worldX) => (int)MathF.Floor((worldX - Origin.X) / CellSize);

    internal int ColumnZ(float worldZ) => (int)MathF.Floor((worldZ - Origin.Y) / CellSize);

    /// <summary>The node of <paramref name="column"/> within a step of <paramref name="floorHeight"/>, closest first; -1 if none.</summary>
    internal int NodeInColumn(int column, float floorHeight)
    {
        int found = -1;
        float best = Settings.StepHeight;
        for (int n = columnStart[column]; n < columnStart[column + 1]; n++)
        {
            float dh = MathF.Abs(height[n] - floorHeight);
            if (dh <= best)
            {
                best = dh;
                found = n;
            }
        }
        return found;
    }

    private float SnapScore(Vec3 position, int node)
    {
        Vec3 at = NodePosition(node);
        float dx = position.X - at.X;
        float dz = position.Z - at.Z;
        float dy = position.Y - at.Y;
        dy = dy >= 0f ? MathF.Max(0f, dy - Settings.AgentHeight) : dy;
        return dx * dx + dz * dz + dy * dy;
    }
}
