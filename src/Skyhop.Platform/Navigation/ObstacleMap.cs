namespace Skyhop.Platform.Navigation;

/// <summary>
/// What a path is straightened against beyond the node centres: the footprints of the solids that removed nodes
/// (so a leg may pass a box at the radius itself rather than at the nearest centre), filed in square buckets, and
/// the floor those solids stand on (cells removed by a solid only, not by a drop), so a leg that leaves the
/// centres for a box's true outline still keeps to the floor and clear of drops. Each bucket also keeps the
/// heights of the drops near it, so a leg through buckets with no drop at its height needs no cell-by-cell check.
/// </summary>
internal sealed class ObstacleMap
{
    /// <summary>Bucket side in cells.</summary>
    private const int BucketCells = 8;

    private readonly Obstacle[] obstacles;
    private readonly int[] bucketStart;
    private readonly int[] bucketItems;
    private readonly int[] shadedColumn;
    private readonly float[] shadedHeight;
    private readonly float[] dropLow;
    private readonly float[] dropHigh;
    private readonly int bucketsX;
    private readonly int bucketsZ;
    private readonly float bucketSize;
    private readonly Vec2 origin;

    public static readonly ObstacleMap Empty = new([], [], [], [], Vec2.Zero, 0f, 0, 0, 0f);

    /// <summary>
    /// The map of <paramref name="obstacles"/>, each filed in every bucket within <paramref name="reach"/> of its
    /// footprint, of the floor cells under solids (<paramref name="shadedColumn"/> ascending, with their heights), and
    /// of the floor cells at a drop, each marked in every bucket within <paramref name="reach"/> of it.
    /// </summary>
    public ObstacleMap(Obstacle[] obstacles, int[] shadedColumn, float[] shadedHeight, IReadOnlyList<(int Column, float Height)> drops,
        Vec2 origin, float cell, int width, int depth, float reach)
    {
        this.obstacles = obstacles;
        this.shadedColumn = shadedColumn;
        this.shadedHeight = shadedHeight;
        this.origin = origin;
        bucketSize = cell * BucketCells;
        bucketsX = Math.Max(1, (width + BucketCells - 1) / BucketCells);
        bucketsZ = Math.Max(1, (depth + BucketCells - 1) / BucketCells);
        var lists = new List<int>[bucketsX * bucketsZ];
        for (int o = 0; o < obstacles.Length; o++)
        {
            (Vec2 lo, Vec2 hi) = obstacles[o].Extent(reach);
            (int x0, int z0) = Bucket(lo);
            (int x1, int z1) = Bucket(hi);
            for (int z = Math.Max(0, z0); z <= Math.Min(bucketsZ - 1, z1); z++)
            {
                for (int x = Math.Max(0, x0); x <= Math.Min(bucketsX - 1, x1); x++)
                {
                    (lists[z * bucketsX + x] ??= new List<int>()).Add(o);
                }
            }
        }
        dropLow = new float[lists.Length];
        dropHigh = new float[lists.Length];
        Array.Fill(dropLow, float.PositiveInfinity);
        Array.Fill(dropHigh, float.NegativeInfinity);
        foreach ((int column, float height) in drops)
        {
            var at = new Vec2(origin.X + (column % width + 0.5f) * cell, origin.Y + (column / width + 0.5f) * cell);
            (int x0, int z0) = Bucket(at - new Vec2(reach));
            (int x1, int z1) = Bucket(at + new Vec2(reach));
            for (int z = Math.Max(0, z0); z <= Math.Min(bucketsZ - 1, z1); z++)
            {
                for (int x = Math.Max(0, x0); x <= Math.Min(bucketsX - 1, x1); x++)
                {
                    int b = z * bucketsX + x;
                    dropLow[b] = MathF.Min(dropLow[b], height);
                    dropHigh[b] = MathF.Max(dropHigh[b], height);
                }
            }
        }
        bucketStart = new int[lists.Length + 1];
        for (int b = 0; b < lists.Length; b++)
        {
            bucketStart[b + 1] = bucketStart[b] + (lists[b]?.Count ?? 0);
        }
        bucketItems = new int[bucketStart[^1]];
        for (int b = 0; b < lists.Length; b++)
        {
            lists[b]?.CopyTo(bucketItems, bucketStart[b]);
        }
    }

    public int Count => obstacles.Length;

    public ref readonly Obstacle Get(int index) => ref obstacles[index];

    /// <summary>The obstacles filed in the bucket holding (<paramref name="x"/>, <paramref name="z"/>), as a range of <see cref="Filed"/>.</summary>
    public (int Start, int End) At(float x, float z)
    {
        (int bx, int bz) = Bucket(new Vec2(x, z));
        if (bx < 0 || bz < 0 || bx >= bucketsX || bz >= bucketsZ)
        {
            return (0, 0);
        }
        int b = bz * bucketsX + bx;
        return (bucketStart[b], bucketStart[b + 1]);
    }

    public int Filed(int index) => bucketItems[index];

    public float BucketSize => bucketSize;

    public Vec2 Origin => origin;

    public int BucketsX => bucketsX;

    public int BucketsZ => bucketsZ;

    /// <summary>The obstacles of bucket (<paramref name="bx"/>, <paramref name="bz"/>), as a range of <see cref="Filed"/>.</summary>
    public (int Start, int End) InBucket(int bx, int bz)
    {
        int b = bz * bucketsX + bx;
        return (bucketStart[b], bucketStart[b + 1]);
    }

    /// <summary>Whether a drop from a floor between <paramref name="low"/> and <paramref name="high"/> lies near bucket (<paramref name="bx"/>, <paramref name="bz"/>).</summary>
    public bool DropNear(int bx, int bz, float low, float high)
    {
        int b = bz * bucketsX + bx;
        return dropLow[b] <= high && dropHigh[b] >= low;
    }

    /// <summary>
    /// Whether a walker at <paramref name="p"/> on a floor at <paramref name="height"/> keeps <paramref name="clearance"/>
    /// from every solid in its head room; with <paramref name="exactOnly"/> (in a node's cell, which the grid already
    /// keeps clear) solids known only by their bounds are left to the grid.
    /// </summary>
    public bool KeepsClear(Vec2 p, float height, float clearance, NavigationSettings settings, bool exactOnly)
    {
        (int start, int end) = At(p.X, p.Y);
        for (int k = start; k < end; k++)
        {
            ref readonly Obstacle obstacle = ref obstacles[bucketItems[k]];
            if ((obstacle.Exact || !exactOnly) && obstacle.InHeadRoom(height, height, settings) && obstacle.Distance(p) < clearance)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The height of the floor under a solid in <paramref name="column"/> within <paramref name="step"/> of <paramref name="height"/> (the closest), or NaN.</summary>
    public float ShadedFloor(int column, float height, float step)
    {
        int lo = 0, hi = shadedColumn.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (shadedColumn[mid] < column)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        float found = float.NaN;
        float best = step;
        for (int i = lo; i < shadedColumn.Length && shadedColumn[i] == column; i++)
        {
            float dh = MathF.Abs(shadedHeight[i] - height);
            if (dh <= best)
            {
                best = dh;
                found = shadedHeight[i];
            }
        }
        return found;
    }

    private (int X, int Z) Bucket(Vec2 p) =>
        ((int)MathF.Floor((p.X - origin.X) / bucketSize), (int)MathF.Floor((p.Y - origin.Y) / bucketSize));
}
