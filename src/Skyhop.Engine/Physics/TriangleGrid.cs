using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

/// <summary>
/// A static mesh's world triangles filed in square columns over the x–z plane, so a mover finds the few
/// under and beside it without walking the broadphase tree among thousands of triangle proxies. A triangle is
/// filed in every column its bounds reach; a query names each triangle once, in the first column where its
/// bounds and the query's box meet. It also keeps each triangle's Jitter2 shape, for the broadphase tree.
/// </summary>
internal sealed class TriangleGrid
{
    /// <summary>Columns per side are kept to this, and to a few per triangle, however the triangles lie.</summary>
    private const int MostColumnsPerSide = 1024;

    private readonly WorldTriangle[] triangles;
    private readonly Vec3[] lows;
    private readonly Vec3[] highs;

    /// <summary>Each triangle's first column and row, where a query reaching it names it.</summary>
    private readonly int[] homeColumns;
    private readonly int[] homeRows;
    private readonly Vec3 low;
    private readonly Vec3 high;
    private readonly float cell;
    private readonly int columns;
    private readonly int rows;

    /// <summary>Where each column's triangles start in <see cref="filed"/>; one more entry than columns, for the end.</summary>
    private readonly int[] starts;
    private readonly int[] filed;

    /// <summary>Files the triangle shapes of a static body already placed (front ones first, then a two-sided mesh's reversed copies).</summary>
    public TriangleGrid(List<RigidBodyShape> shapes)
    {
        Shapes = shapes.ToArray();
        triangles = new WorldTriangle[Shapes.Length];
        for (int i = 0; i < Shapes.Length; i++)
        {
            ((TriangleShape)Shapes[i]).GetWorldVertices(out JVector a, out JVector b, out JVector c);
            triangles[i] = new WorldTriangle(a, b, c);
        }
        NeededAt = new int[Shapes.Length];
        Array.Fill(NeededAt, -1);
        lows = new Vec3[triangles.Length];
        highs = new Vec3[triangles.Length];
        low = new Vec3(float.MaxValue);
        high = new Vec3(float.MinValue);
        float extents = 0f;
        for (int t = 0; t < triangles.Length; t++)
        {
            WorldTriangle tri = triangles[t];
            lows[t] = Vec3.Min(Vec3.Min(tri.A, tri.B), tri.C);
            highs[t] = Vec3.Max(Vec3.Max(tri.A, tri.B), tri.C);
            low = Vec3.Min(low, lows[t]);
            high = Vec3.Max(high, highs[t]);
            Vec3 size = highs[t] - lows[t];
            extents += MathF.Max(size.X, size.Z);
        }
        float width = MathF.Max(high.X - low.X, 1e-3f);
        float depth = MathF.Max(high.Z - low.Z, 1e-3f);
        // About one triangle's size, but never so fine that the columns outnumber the triangles by much.
        float typical = MathF.Max(extents / Math.Max(triangles.Length, 1), 1e-3f);
        float fewest = MathF.Sqrt(width * depth / (4f * Math.Max(triangles.Length, 1)));
        cell = MathF.Max(MathF.Max(typical, fewest), MathF.Max(width, depth) / MostColumnsPerSide);
        columns = Math.Clamp((int)(width / cell) + 1, 1, MostColumnsPerSide);
        rows = Math.Clamp((int)(depth / cell) + 1, 1, MostColumnsPerSide);
        starts = new int[columns * rows + 1];
        homeColumns = new int[triangles.Length];
        homeRows = new int[triangles.Length];
        for (int t = 0; t < triangles.Length; t++)
        {
            homeColumns[t] = Column(lows[t].X);
            homeRows[t] = Row(lows[t].Z);
        }
        for (int t = 0; t < triangles.Length; t++)
        {
            ForColumns(t, column => starts[column + 1]++);
        }
        for (int c = 0; c < columns * rows; c++)
        {
            starts[c + 1] += starts[c];
        }
        filed = new int[starts[^1]];
        int[] next = starts[..^1];
        for (int t = 0; t < triangles.Length; t++)
        {
            ForColumns(t, column => filed[next[column]++] = t);
        }
    }

    /// <summary>The triangles in world space, in the order of <see cref="Shapes"/>.</summary>
    public ReadOnlySpan<WorldTriangle> Triangles => triangles;

    public RigidBodyShape[] Shapes { get; }

    /// <summary>The physics step in which each triangle was last needed in the broadphase tree; -1 while it is out of the tree.</summary>
    public int[] NeededAt { get; }

    /// <summary>Adds to <paramref name="found"/>, once each, the triangles whose bounds meet the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Gather(Vec3 min, Vec3 max, List<int> found)
    {
        if (triangles.Length == 0 || max.X < low.X || max.Z < low.Z || max.Y < low.Y
            || min.X > high.X || min.Z > high.Z || min.Y > high.Y)
        {
            return;
        }
        int firstColumn = LastColumn(min.X);
        int lastColumn = Column(max.X);
        int firstRow = LastRow(min.Z);
        int lastRow = Row(max.Z);
        for (int r = firstRow; r <= lastRow; r++)
        {
            for (int c = firstColumn; c <= lastColumn; c++)
            {
                int column = r * columns + c;
                for (int i = starts[column]; i < starts[column + 1]; i++)
                {
                    int t = filed[i];
                    Vec3 tLow = lows[t];
                    Vec3 tHigh = highs[t];
                    if (tLow.X > max.X || tLow.Y > max.Y || tLow.Z > max.Z || tHigh.X < min.X || tHigh.Y < min.Y || tHigh.Z < min.Z)
                    {
                        continue;
                    }
                    if (Math.Max(homeColumns[t], firstColumn) == c && Math.Max(homeRows[t], firstRow) == r)
                    {
                        found.Add(t);
                    }
                }
            }
        }
    }

    private void ForColumns(int t, Action<int> visit)
    {
        int firstRow = homeRows[t];
        int firstColumn = homeColumns[t];
        for (int r = firstRow; r <= Math.Max(LastRow(highs[t].Z), firstRow); r++)
        {
            for (int c = firstColumn; c <= Math.Max(LastColumn(highs[t].X), firstColumn); c++)
            {
                visit(r * columns + c);
            }
        }
    }

    /// <summary>The column holding <paramref name="x"/>, the upper one where it lies on a border.</summary>
    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - low.X) / cell), 0, columns - 1);

    /// <summary>
    /// The column holding <paramref name="x"/>, the lower one where it lies on a border: a triangle ending on a
    /// border is filed on its side only (a regular mesh's cells would otherwise sit in four columns each), and a
    /// query starting on a border looks there too.
    /// </summary>
    private int LastColumn(float x) => Math.Clamp((int)MathF.Ceiling((x - low.X) / cell) - 1, 0, columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - low.Z) / cell), 0, rows - 1);

    private int LastRow(float z) => Math.Clamp((int)MathF.Ceiling((z - low.Z) / cell) - 1, 0, rows - 1);
}
