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
    private readonly JBoundingBox[] bounds;
    private readonly Vec3 low;
    private readonly Vec3 high;
    private readonly float perCell;
    private readonly int columns;
    private readonly int rows;

    /// <summary>Where each column's triangles start in <see cref="filed"/>; one more entry than columns, for the end.</summary>
    private readonly int[] starts;

    /// <summary>The columns' triangles, each with its bounds beside it so a query reads one column's run in order.</summary>
    private readonly Filing[] filed;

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
        bounds = new JBoundingBox[triangles.Length];
        var filings = new Filing[triangles.Length];
        low = new Vec3(float.MaxValue);
        high = new Vec3(float.MinValue);
        float extents = 0f;
        for (int t = 0; t < triangles.Length; t++)
        {
            WorldTriangle tri = triangles[t];
            Vec3 tLow = Vec3.Min(Vec3.Min(tri.A, tri.B), tri.C);
            Vec3 tHigh = Vec3.Max(Vec3.Max(tri.A, tri.B), tri.C);
            bounds[t] = new JBoundingBox(tLow, tHigh);
            filings[t] = new Filing(t, 0, 0, tLow, tHigh);
            low = Vec3.Min(low, tLow);
            high = Vec3.Max(high, tHigh);
            Vec3 size = tHigh - tLow;
            extents += MathF.Max(size.X, size.Z);
        }
        float width = MathF.Max(high.X - low.X, 1e-3f);
        float depth = MathF.Max(high.Z - low.Z, 1e-3f);
        // About one triangle's size, but never so fine that the columns outnumber the triangles by much.
        float typical = MathF.Max(extents / Math.Max(triangles.Length, 1), 1e-3f);
        float fewest = MathF.Sqrt(width * depth / (4f * Math.Max(triangles.Length, 1)));
        float cell = MathF.Max(MathF.Max(typical, fewest), MathF.Max(width, depth) / MostColumnsPerSide);
        perCell = 1f / cell;
        columns = Math.Clamp((int)(width / cell) + 1, 1, MostColumnsPerSide);
        rows = Math.Clamp((int)(depth / cell) + 1, 1, MostColumnsPerSide);
        for (int t = 0; t < triangles.Length; t++)
        {
            filings[t] = filings[t] with { HomeColumn = Column(filings[t].Low.X), HomeRow = Row(filings[t].Low.Z) };
        }
        starts = new int[columns * rows + 1];
        foreach (Filing filing in filings)
        {
            ForColumns(filing, column => starts[column + 1]++);
        }
        for (int c = 0; c < columns * rows; c++)
        {
            starts[c + 1] += starts[c];
        }
        filed = new Filing[starts[^1]];
        int[] next = starts[..^1];
        foreach (Filing filing in filings)
        {
            ForColumns(filing, column => filed[next[column]++] = filing);
        }
    }

    /// <summary>The triangles in world space, in the order of <see cref="Shapes"/>.</summary>
    public ReadOnlySpan<WorldTriangle> Triangles => triangles;

    /// <summary>Each triangle's bounds, in the same order.</summary>
    public ReadOnlySpan<JBoundingBox> Bounds => bounds;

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
                    ref readonly Filing f = ref filed[i];
                    if (f.Low.X > max.X || f.Low.Y > max.Y || f.Low.Z > max.Z || f.High.X < min.X || f.High.Y < min.Y || f.High.Z < min.Z)
                    {
                        continue;
                    }
                    if (Math.Max(f.HomeColumn, firstColumn) == c && Math.Max(f.HomeRow, firstRow) == r)
                    {
                        found.Add(f.Triangle);
                    }
                }
            }
        }
    }

    private void ForColumns(in Filing filing, Action<int> visit)
    {
        for (int r = filing.HomeRow; r <= Math.Max(LastRow(filing.High.Z), filing.HomeRow); r++)
        {
            for (int c = filing.HomeColumn; c <= Math.Max(LastColumn(filing.High.X), filing.HomeColumn); c++)
            {
                visit(r * columns + c);
            }
        }
    }

    /// <summary>The column holding <paramref name="x"/>, the upper one where it lies on a border.</summary>
    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - low.X) * perCell), 0, columns - 1);

    /// <summary>
    /// The column holding <paramref name="x"/>, the lower one where it lies on a border: a triangle ending on a
    /// border is filed on its side only (a regular mesh's cells would otherwise sit in four columns each), and a
    /// query starting on a border looks there too.
    /// </summary>
    private int LastColumn(float x) => Math.Clamp((int)MathF.Ceiling((x - low.X) * perCell) - 1, 0, columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - low.Z) * perCell), 0, rows - 1);

    private int LastRow(float z) => Math.Clamp((int)MathF.Ceiling((z - low.Z) * perCell) - 1, 0, rows - 1);

    /// <summary>A triangle filed in a column: its index, the first column and row it is filed in (where a query reaching it names it), and its bounds.</summary>
    private readonly record struct Filing(int Triangle, int HomeColumn, int HomeRow, Vec3 Low, Vec3 High);
}
