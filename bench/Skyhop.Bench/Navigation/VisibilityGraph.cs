/*
 * Computes exact shortest path lengths among grown boxes on a plane, as a yardstick for other path
 * finders. The constructor turns boxes into octagons, files them in a grid of cells, keeps the
 * corners that lie in no other octagon, and joins corners with a clear line between them. Shortest
 * then links its two points to those corners and searches the joined graph with A*. Both rest on
 * the sight test, which uses the grid to find nearby octagons and writes to shared marks, so one
 * instance must handle one query at a time.
 */
namespace Skyhop.Bench.Navigation;

/// <summary>
/// The exact shortest walk over an open floor for an agent of a given radius, to measure found paths against:
/// each box grown by the radius (as the octagon round its rounded outline) is an obstacle, and the shortest
/// path runs along straight lines between the corners that see each other (a visibility graph).
/// </summary>
public sealed class VisibilityGraph
{
    /// <summary>
    /// Sees depends on this size: it samples at most half a cell apart and looks one cell around,
    /// so octagons along the line are found.
    /// </summary>
    private const float CellSize = 4f;

    // Tan 22.5°: the octagon's corners sit this fraction of the radius along each side past the box.
    private const float Chamfer = 0.41421356f;

    /// <summary>
    /// An octagon's index here is its identity in cells, stamp and cornerOf.
    /// </summary>
    private readonly List<Vec2[]> polygons = new();
    /// <summary>
    /// Runs parallel to cornerOf and edges: one index means the same corner in all three.
    /// </summary>
    private readonly List<Vec2> corners = new();
    private readonly List<(int Polygon, int Index)> cornerOf = new();
    private readonly List<(int To, float Length)>[] edges;
    private readonly Dictionary<(int, int), List<int>> cells = new();
    /// <summary>
    /// Holds the number of the last sight test that looked at an octagon. Raising visit makes all
    /// marks stale at once, with no array to clear.
    /// </summary>
    private readonly int[] stamp;
    private int visit;

    public VisibilityGraph(IEnumerable<Bounds2> boxes, float radius)
    {
        foreach (Bounds2 b in boxes)
        {
            float c = radius * Chamfer;
            Vec2 lo = b.Min - new Vec2(radius), hi = b.Max + new Vec2(radius);
            // For a box from (0, 0) to (2, 2) and radius 0.4, c is about 0.166, and the outline
            // starts (-0.166, -0.4), (2.166, -0.4), (2.4, -0.166). The counter-clockwise order
            // must be kept, since Crosses and StrictlyInside read the inside from it.
            polygons.Add(
            [
                new(b.Min.X - c, lo.Y), new(b.Max.X + c, lo.Y), new(hi.X, b.Min.Y - c), new(hi.X, b.Max.Y + c),
                new(b.Max.X + c, hi.Y), new(b.Min.X - c, hi.Y), new(lo.X, b.Max.Y + c), new(lo.X, b.Min.Y - c),
            ]);
        }
        stamp = new int[polygons.Count];
        for (int p = 0; p < polygons.Count; p++)
        {
            (Vec2 lo, Vec2 hi) = Extent(polygons[p]);
            // An octagon is listed in all cells its extent touches; one spanning -0.4 to 2.4 on
            // both axes lands in four, from (-1, -1) to (0, 0).
            for (int x = Cell(lo.X); x <= Cell(hi.X); x++)
            {
                for (int z = Cell(lo.Y); z <= Cell(hi.Y); z++)
                {
                    if (!cells.TryGetValue((x, z), out List<int>? list))
                    {
                        cells[(x, z)] = list = new List<int>();
                    }
                    list.Add(p);
                }
            }
        }
        for (int p = 0; p < polygons.Count; p++)
        {
            for (int i = 0; i < polygons[p].Length; i++)
            {
                // A corner buried in another octagon cannot be walked through, so it never becomes
                // a node. This needs the complete polygon list, hence the separate loop.
                if (!Inside(polygons[p][i], p))
                {
                    corners.Add(polygons[p][i]);
                    cornerOf.Add((p, i));
                }
            }
        }
        edges = new List<(int, float)>[corners.Count];
        for (int a = 0; a < corners.Count; a++)
        {
            edges[a] = new List<(int, float)>();
        }
        for (int a = 0; a < corners.Count; a++)
        {
            for (int b = a + 1; b < corners.Count; b++)
            {
                // The two cheap tangent tests run before the costly sight test. A shortest path
                // bends round a corner without cutting into its octagon, so other lines can be
                // dropped.
                if (Tangent(a, corners[b]) && Tangent(b, corners[a]) && Sees(corners[a], corners[b]))
                {
                    float length = Vec2.Distance(corners[a], corners[b]);
                    edges[a].Add((b, length));
                    edges[b].Add((a, length));
                }
            }
        }
    }

    /// <summary>The length of the shortest walk from <paramref name="start"/> to <paramref name="end"/>; infinity when there is none.</summary>
    public float Shortest(Vec2 start, Vec2 end)
    {
        if (Sees(start, end))
        {
            return Vec2.Distance(start, end);
        }
        int n = corners.Count;
        // The end is no node of the graph, so its distance from each corner is worked out up
        // front, with infinity where it cannot be reached directly.
        var toEnd = new float[n];
        for (int c = 0; c < n; c++)
        {
            toEnd[c] = Tangent(c, end) && Sees(corners[c], end) ? Vec2.Distance(corners[c], end) : float.PositiveInfinity;
        }
        var best = new float[n];
        Array.Fill(best, float.PositiveInfinity);
        var queue = new PriorityQueue<int, float>();
        for (int c = 0; c < n; c++)
        {
            if (Tangent(c, start) && Sees(start, corners[c]))
            {
                best[c] = Vec2.Distance(start, corners[c]);
                // The priority is the length walked so far plus the straight distance to the end,
                // which never exceeds what is really left.
                queue.Enqueue(c, best[c] + Vec2.Distance(corners[c], end));
            }
        }
        float found = float.PositiveInfinity;
        var done = new bool[n];
        while (queue.TryDequeue(out int c, out float priority))
        {
            // Priorities are lower bounds on the total, so once the smallest reaches the best
            // length found, nothing queued can beat it.
            if (priority >= found)
            {
                break;
            }
            // A corner is queued again whenever its length improves, so outdated entries turn up
            // later and are skipped.
            if (done[c])
            {
                continue;
            }
            done[c] = true;
            found = MathF.Min(found, best[c] + toEnd[c]);
            foreach ((int to, float length) in edges[c])
            {
                float through = best[c] + length;
                if (through < best[to])
                {
                    best[to] = through;
                    queue.Enqueue(to, through + Vec2.Distance(corners[to], end));
                }
            }
        }
        return found;
    }

    /// <summary>Whether the straight line from corner <paramref name="corner"/> toward <paramref name="other"/> leaves its octagon without entering it.</summary>
    private bool Tangent(int corner, Vec2 other)
    {
        (int p, int i) = cornerOf[corner];
        Vec2[] poly = polygons[p];
        Vec2 at = poly[i];
        Vec2 d = other - at;
        // Both neighbours must lie on the same side of the line: cross products 2 and 3 pass, 2
        // and -3 mean it cuts the octagon. Running along a side gives about zero, which the
        // tolerance lets through.
        float before = Cross(d, poly[(i + poly.Length - 1) % poly.Length] - at);
        float after = Cross(d, poly[(i + 1) % poly.Length] - at);
        return before * after >= -1e-6f;
    }

    private bool Sees(Vec2 a, Vec2 b)
    {
        visit++;
        (Vec2 lo, Vec2 hi) = (Vec2.Min(a, b), Vec2.Max(a, b));
        float length = Vec2.Distance(a, b);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / (CellSize * 0.5f)));
        for (int s = 0; s <= steps; s++)
        {
            Vec2 at = Vec2.Lerp(a, b, s / (float)steps);
            for (int x = Cell(at.X) - 1; x <= Cell(at.X) + 1; x++)
            {
                for (int z = Cell(at.Y) - 1; z <= Cell(at.Y) + 1; z++)
                {
                    if (!cells.TryGetValue((x, z), out List<int>? list))
                    {
                        continue;
                    }
                    foreach (int p in list)
                    {
                        if (stamp[p] == visit)
                        {
                            continue;
                        }
                        // Marked before testing, because an octagon is listed in several cells and
                        // neighbouring samples revisit the same cells.
                        stamp[p] = visit;
                        if (Crosses(polygons[p], a, b, lo, hi))
                        {
                            return false;
                        }
                    }
                }
            }
        }
        return true;
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the octagon's inside (touching its outline is allowed).</summary>
    private static bool Crosses(Vec2[] poly, Vec2 a, Vec2 b, Vec2 lo, Vec2 hi)
    {
        (Vec2 pmin, Vec2 pmax) = Extent(poly);
        if (hi.X <= pmin.X || lo.X >= pmax.X || hi.Y <= pmin.Y || lo.Y >= pmax.Y)
        {
            return false;
        }
        // Clips the segment against the sides in turn; enter and exit bound the fraction of it
        // still inside. With start -1 and rate 4 the line comes in at t = 0.25, so enter rises to
        // 0.25.
        float enter = 0f, exit = 1f;
        Vec2 d = b - a;
        for (int i = 0; i < poly.Length; i++)
        {
            Vec2 e0 = poly[i], e1 = poly[(i + 1) % poly.Length];
            // Counter-clockwise outline: the inside is on the left of each side.
            Vec2 edge = e1 - e0;
            float start = Cross(edge, a - e0);
            float rate = Cross(edge, d);
            if (MathF.Abs(rate) < 1e-9f)
            {
                // A segment parallel to a side is outside altogether if it lies on or beyond that
                // side; otherwise this side sets no limit.
                if (start <= 1e-4f)
                {
                    return false;
                }
                continue;
            }
            float t = -start / rate;
            if (rate > 0f)
            {
                enter = MathF.Max(enter, t);
            }
            else
            {
                exit = MathF.Min(exit, t);
            }
            if (enter >= exit - 1e-4f)
            {
                return false;
            }
        }
        // At least a millimetre must run inside, so rounding at a touched corner does not block
        // the line.
        return (exit - enter) * d.Length() > 1e-3f;
    }

    private bool Inside(Vec2 point, int own)
    {
        for (int p = 0; p < polygons.Count; p++)
        {
            if (p != own && StrictlyInside(polygons[p], point))
            {
                return true;
            }
        }
        return false;
    }

    private static bool StrictlyInside(Vec2[] poly, Vec2 point)
    {
        for (int i = 0; i < poly.Length; i++)
        {
            // Points on the outline count as outside, so corners where octagons merely touch stay
            // usable.
            if (Cross(poly[(i + 1) % poly.Length] - poly[i], point - poly[i]) <= 1e-5f)
            {
                return false;
            }
        }
        return true;
    }

    private static (Vec2, Vec2) Extent(Vec2[] poly)
    {
        Vec2 lo = poly[0], hi = poly[0];
        foreach (Vec2 v in poly)
        {
            lo = Vec2.Min(lo, v);
            hi = Vec2.Max(hi, v);
        }
        return (lo, hi);
    }

    /// <summary>
    /// Floor keeps negative coordinates apart: -0.4 falls in cell -1, where a plain cast would give
    /// 0.
    /// </summary>
    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    /// <summary>
    /// Positive when v points to the left of u: (1, 0) and (0, 1) give 1.
    /// </summary>
    private static float Cross(Vec2 u, Vec2 v) => u.X * v.Y - u.Y * v.X;
}

/// <summary>A box's footprint on the floor.</summary>
public readonly record struct Bounds2(Vec2 Min, Vec2 Max);
