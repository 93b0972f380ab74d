namespace Skyhop.Platform.Navigation;

/// <summary>
/// A layered walkable grid cut into regions: each column of the grid holds the floors (nodes) an agent can stand
/// on there, lowest first, and the nodes are grouped into rectangles of one floor (regions) that a walker crosses
/// in a straight line, joined to their neighbours by portals and to other floors by off-mesh links. Paths are
/// searched over the regions. Built once per scene by <see cref="NavigationGraphBuilder"/> and shared by every agent and bot.
/// </summary>
public sealed class NavigationGraph
{
    private readonly int[] columnStart;
    private readonly float[] height;
    private readonly int[] nodeColumn;
    private readonly int[] nodeRegion;
    private readonly int[] exitStart;
    private readonly RegionExit[] exits;
    private readonly RegionBuilder.Rect[] rects;

    internal NavigationGraph(NavigationSettings settings, Vec2 origin, int width, int depth,
        int[] columnStart, float[] height, int[] nodeColumn, int[] nodeRegion, RegionBuilder.Rect[] rects, int[] exitStart, RegionExit[] exits, ObstacleMap obstacles)
    {
        Obstacles = obstacles;
        this.rects = rects;
        Settings = settings;
        Origin = origin;
        Width = width;
        Depth = depth;
        this.columnStart = columnStart;
        this.height = height;
        this.nodeColumn = nodeColumn;
        this.nodeRegion = nodeRegion;
        this.exitStart = exitStart;
        this.exits = exits;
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

    /// <summary>Regions the nodes are grouped into.</summary>
    public int RegionCount => exitStart.Length - 1;

    internal float CellSize => Settings.CellSize;

    /// <summary>The floor point at the centre of node <paramref name="node"/>.</summary>
    public Vec3 NodePosition(int node) => new(XOf(node), height[node], ZOf(node));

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
        // Ring by ring outward from the point's column: a ring k columns out lies at least k - 1 cells away.
        for (int ring = 0; ring <= reach; ring++)
        {
            float nearest = MathF.Max(0f, (ring - 1) * CellSize);
            if (nearest * nearest > best)
            {
                break;
            }
            for (int z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= Depth)
                {
                    continue;
                }
                bool edgeRow = z == cz - ring || z == cz + ring;
                for (int x = cx - ring; x <= cx + ring; x += edgeRow || ring == 0 ? 1 : 2 * ring)
                {
                    if (x < 0 || x >= Width)
                    {
                        continue;
                    }
                    int column = z * Width + x;
                    for (int n = columnStart[column]; n < columnStart[column + 1]; n++)
                    {
                        float score = SnapScore(position, n);
                        if (score < best || (score == best && n > found))
                        {
                            best = score;
                            found = n;
                        }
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

    /// <summary>
    /// Whether an agent may stand at <paramref name="position"/> on the floor at <paramref name="floorHeight"/>: in a
    /// node's cell (<paramref name="node"/>) or on floor a solid took a node from (away from drops, node -1), and the
    /// radius from every solid either way, so it can reach corners pulled in to a solid's outline yet never rub it.
    /// </summary>
    internal bool CanStand(Vec3 position, float floorHeight, out int node)
    {
        node = -1;
        int x = ColumnX(position.X);
        int z = ColumnZ(position.Z);
        if (x < 0 || z < 0 || x >= Width || z >= Depth)
        {
            return false;
        }
        int column = z * Width + x;
        node = NodeInColumn(column, floorHeight);
        float floor = node >= 0 ? height[node] : Obstacles.ShadedFloor(column, floorHeight, Settings.StepHeight);
        return !float.IsNaN(floor) && Obstacles.KeepsClear(new Vec2(position.X, position.Z), floor, Settings.AgentRadius * 0.995f, Settings, exactOnly: node >= 0);
    }

    /// <summary>The column index of node <paramref name="node"/>.</summary>
    internal int ColumnOf(int node) => nodeColumn[node];

    internal float HeightOf(int node) => height[node];

    internal float XOf(int node) => Origin.X + (nodeColumn[node] % Width + 0.5f) * CellSize;

    internal float ZOf(int node) => Origin.Y + (nodeColumn[node] / Width + 0.5f) * CellSize;

    internal int RegionOf(int node) => nodeRegion[node];

    internal int[] ExitStarts => exitStart;

    /// <summary>
    /// <paramref name="point"/> moved into region <paramref name="region"/>'s rectangle of node centres, where the
    /// straight lines through its portals start and end.
    /// </summary>
    internal Vec3 IntoRegion(Vec3 point, int region)
    {
        RegionBuilder.Rect r = rects[region];
        float x = Math.Clamp(point.X, Origin.X + (r.X0 + 0.5f) * CellSize, Origin.X + (r.X1 + 0.5f) * CellSize);
        float z = Math.Clamp(point.Z, Origin.Y + (r.Z0 + 0.5f) * CellSize, Origin.Y + (r.Z1 + 0.5f) * CellSize);
        return new Vec3(x, point.Y, z);
    }

    internal RegionExit[] Exits => exits;

    /// <summary>The solids that shaped the graph and the floor under them, for straightening legs past their true outlines.</summary>
    internal ObstacleMap Obstacles { get; }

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

    /// <summary>The node of <paramref name="column"/> in region <paramref name="region"/>, or -1.</summary>
    internal int NodeOfRegion(int column, int region)
    {
        for (int n = columnStart[column]; n < columnStart[column + 1]; n++)
        {
            if (nodeRegion[n] == region)
            {
                return n;
            }
        }
        return -1;
    }

    private float SnapScore(Vec3 position, int node)
    {
        float dx = position.X - XOf(node);
        float dz = position.Z - ZOf(node);
        float dy = position.Y - height[node];
        dy = dy >= 0f ? MathF.Max(0f, dy - Settings.AgentHeight) : dy;
        return dx * dx + dz * dz + dy * dy;
    }
}
