/*
 * Turns colliders into a grid graph through a chain of passes over one list of candidates, a
 * candidate being one floor height in one grid column. FromScene gathers boxes, triangles and
 * links from the scene and hands them to Build, which runs the chain: floors, rasterising,
 * merging, the drop pass, the solid pass, then regions and exits. The two removal passes mark
 * candidates as blocked in place instead of deleting them, so list positions and the column index
 * stay valid between them. Once blocked candidates are filtered out, the index is built again and
 * a position in the list becomes a node number.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;

namespace Skyhop.Platform.Navigation;

/// <summary>
/// Builds a <see cref="NavigationGraph"/>: the upward faces of solid boxes no steeper than the slope limit become
/// floors, cells whose centre lies on a floor become nodes unless a solid comes within the agent's radius of
/// their head room or a drop higher than a step lies within it, the nodes are grouped into regions joined by
/// portals, and off-mesh links join their two ends.
/// </summary>
public static partial class NavigationGraphBuilder
{
    /// <summary>
    /// The graph of a scene's static solid colliders (active, not triggers, not kinematic, not on a rigid body,
    /// not character movers) and its off-mesh links. A triangle mesh gives its walkable triangles as floors and
    /// stands in its steeper ones' bounds as obstacles.
    /// </summary>
    public static NavigationGraph FromScene(Scene scene, NavigationSettings settings)
    {
        var solids = new List<SolidBox>();
        var triangles = new List<Triangle>();
        var links = new List<LinkEnds>();
        foreach (SceneObject o in scene.AllObjects())
        {
            if (!o.ActiveInScene)
            {
                continue;
            }
            foreach (Component c in o.Components)
            {
                if (c is Collider { Enabled: true, IsTrigger: false, IsKinematic: false } collider
                    && collider is not CharacterMover
                    && o.GetComponent<PhysicsBody>() is null)
                {
                    // A mesh collider without vertices fails this pattern and is added as a solid
                    // box like other colliders.
                    if (collider is MeshCollider { Vertices.Length: > 0 } mesh)
                    {
                        AddTriangles(mesh, triangles);
                    }
                    else
                    {
                        solids.Add(SolidBox.Of(collider));
                    }
                }
                else if (c is NavigationLink { Enabled: true, EndPoint: not null } link)
                {
                    // A link without a start point starts at its own object; one without an end
                    // point never gets here.
                    links.Add(new LinkEnds((link.StartPoint ?? o).Position, link.EndPoint.Position, link.Bidirectional));
                }
            }
        }
        return Build(solids, links, settings, triangles);
    }

    /// <summary>The graph of <paramref name="solids"/> and the floors of <paramref name="triangles"/>, joined by <paramref name="links"/>.</summary>
    public static NavigationGraph Build(IReadOnlyList<SolidBox> solids, IReadOnlyList<LinkEnds> links, NavigationSettings settings,
        IReadOnlyList<Triangle>? triangles = null)
    {
        float cell = settings.CellSize;
        // A face's tilt is compared through the upward part of its unit normal, the cosine of its
        // slope. The small allowance keeps a face exactly at the limit from being lost to
        // rounding: 45 degrees gives 0.7071, less 0.0001.
        float minUp = MathF.Cos(settings.MaxSlope * VectorMath.DegreesToRadians) - 1e-4f;
        var floors = new List<Floor>();
        for (int i = 0; i < solids.Count; i++)
        {
            if (TopFace(solids[i], minUp) is { } floor)
            {
                // The index ties the floor to its own box, so that RemoveBlocked does not let the
                // box block its own top.
                floors.Add(floor with { Solid = i });
            }
        }
        // The copy keeps the boxes in their order and the steep triangles' boxes are appended
        // after them, so the solid indices already stored in the floors still point at the right
        // entries.
        var blocking = solids.ToList();
        foreach (Triangle t in triangles ?? [])
        {
            if (t.Up >= minUp)
            {
                floors.Add(TriangleFloor(t));
            }
            else
            {
                Bounds b = t.Bounds;
                blocking.Add(SolidBox.Aligned(b.Center, b.Size));
            }
        }
        solids = blocking;
        // Without floors the bounds below would keep their extreme starting values, so an empty
        // graph is returned first. Its single 0 in the column and exit starts means no nodes and
        // no regions, and the links are dropped.
        if (floors.Count == 0)
        {
            return new NavigationGraph(settings, Vec2.Zero, 0, 0, [0], [], [], [], [], [0], [], ObstacleMap.Empty);
        }
        Vec2 min = new(float.MaxValue);
        Vec2 max = new(float.MinValue);
        foreach (Floor f in floors)
        {
            min = Vec2.Min(min, f.Min);
            max = Vec2.Max(max, f.Max);
        }
        // The origin is rounded down to a whole multiple of the cell size, so cell borders do not
        // shift with the floors' exact extent. With a cell of 0.25 and floors from -1.1 to 2.1, it
        // lies at -1.25 and the width is 13.4 rounded up to 14.
        var origin = new Vec2(MathF.Floor(min.X / cell) * cell, MathF.Floor(min.Y / cell) * cell);
        int width = Math.Max(1, (int)MathF.Ceiling((max.X - origin.X) / cell));
        int depth = Math.Max(1, (int)MathF.Ceiling((max.Y - origin.Y) / cell));
        var grid = new GridShape(origin, cell, width, depth);

        List<Candidate> candidates = Merge(Rasterise(floors, grid), settings.StepHeight);
        int[] columnStart = ColumnStarts(candidates, width * depth);
        // Drops go first: the snapshot below must hold just their removals, before RemoveBlocked
        // adds its own to the same flags. Obstacles tells the two causes apart by that difference.
        List<(int Column, float Height)> drops = RemoveAtLedges(candidates, columnStart, grid, settings.StepHeight, settings.AgentRadius);
        bool[] atLedge = candidates.Select(c => c.Blocked).ToArray();
        bool[] removing = RemoveBlocked(candidates, columnStart, solids, grid, settings);
        ObstacleMap obstacles = Obstacles(candidates, atLedge, drops, solids, removing, grid, settings);

        // Filtering keeps the order by column and height but shifts the positions, so the column
        // starts must be computed again before anything looks up a node.
        var kept = candidates.Where(c => !c.Blocked).ToList();
        columnStart = ColumnStarts(kept, width * depth);
        float[] height = kept.Select(c => c.Height).ToArray();
        int[] nodeColumn = kept.Select(c => c.Column).ToArray();
        var nodeRegion = new int[height.Length];
        // A provisional graph without regions or exits, enough for looking up nodes by column,
        // height and position. It holds the same nodeRegion array that Group receives, so region
        // numbers written there show through it.
        var nodes = new NavigationGraph(settings, origin, width, depth, columnStart, height, nodeColumn, nodeRegion, [], [0], [], obstacles);
        List<RegionBuilder.Rect> rects = RegionBuilder.Group(nodes, nodeRegion);
        RegionExit[] exits = RegionBuilder.Exits(nodes, rects, LinkNodes(nodes, links, settings), out int[] exitStart);
        return new NavigationGraph(settings, origin, width, depth, columnStart, height, nodeColumn, nodeRegion, rects.ToArray(), exitStart, exits, obstacles);
    }

    /// <summary>
    /// Picks the box axis closest to vertical, in either sense, and returns the face on its upper
    /// end, or null if that is too steep; the box then still counts as a solid. An upright box with
    /// half sizes 2, 0.5 and 3 gives a face 0.5 above its centre, reaching 2 along x and 3 along z.
    /// </summary>
    private static Floor? TopFace(SolidBox box, float minUp)
    {
        int up = 0;
        for (int i = 1; i < 3; i++)
        {
            if (MathF.Abs(box.Axis(i).Y) > MathF.Abs(box.Axis(up).Y))
            {
                up = i;
            }
        }
        Vec3 normal = box.Axis(up);
        // An axis pointing down belongs to a box turned over; flipping it selects the face that is
        // now on top.
        if (normal.Y < 0f)
        {
            normal = -normal;
        }
        if (normal.Y < minUp)
        {
            return null;
        }
        Vec3 a = box.Axis((up + 1) % 3) * box.Half((up + 1) % 3);
        Vec3 b = box.Axis((up + 2) % 3) * box.Half((up + 2) % 3);
        Vec3 center = box.Center + normal * box.Half(up);
        var extent = new Vec2(MathF.Abs(a.X) + MathF.Abs(b.X), MathF.Abs(a.Z) + MathF.Abs(b.Z));
        var middle = new Vec2(center.X, center.Z);
        // The 0 is a filler: Build overwrites it with the box's index.
        return new Floor(center, a, b, middle - extent, middle + extent, 0);
    }

    /// <summary>A triangle as a floor: A and B span it from its first corner, and it covers s, t ≥ 0 with s + t ≤ 1.</summary>
    private static Floor TriangleFloor(Triangle t)
    {
        Bounds b = t.Bounds;
        // Solid -1 matches no index, so no box is passed over as this floor's own, the boxes of
        // steep triangles in the same mesh included.
        return new Floor(t.A, t.B - t.A, t.C - t.A, new Vec2(b.Min.X, b.Min.Z), new Vec2(b.Max.X, b.Max.Z), -1, IsTriangle: true);
    }

    private static void AddTriangles(MeshCollider mesh, List<Triangle> triangles)
    {
        // A mesh without an index list is read as three vertices per triangle in order, leaving
        // out a remainder: 8 vertices give 6 corners, two triangles.
        int[] corners = mesh.Triangles.Length > 0 ? mesh.Triangles : Enumerable.Range(0, mesh.Vertices.Length - mesh.Vertices.Length % 3).ToArray();
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            // A triangle naming a vertex that does not exist is skipped on its own; the rest of
            // the mesh still counts.
            if (corners[i..(i + 3)].Any(c => c < 0 || c >= mesh.Vertices.Length))
            {
                continue;
            }
            triangles.Add(new Triangle(
                mesh.Object.TransformPoint(mesh.Vertices[corners[i]]),
                mesh.Object.TransformPoint(mesh.Vertices[corners[i + 1]]),
                mesh.Object.TransformPoint(mesh.Vertices[corners[i + 2]])));
        }
    }

    private static List<Candidate> Rasterise(List<Floor> floors, GridShape grid)
    {
        var candidates = new List<Candidate>();
        for (int floor = 0; floor < floors.Count; floor++)
        {
            Floor f = floors[floor];
            // Twice-checked use of the floor's area seen from above: near zero the floor is
            // edge-on or degenerate, covers no cell centre worth having, and would make the
            // divisions below blow up.
            float det = f.A.X * f.B.Z - f.A.Z * f.B.X;
            if (MathF.Abs(det) < 1e-9f)
            {
                continue;
            }
            (int x0, int z0) = grid.CellOf(f.Min);
            (int x1, int z1) = grid.CellOf(f.Max);
            for (int z = Math.Max(z0, 0); z <= Math.Min(z1, grid.Depth - 1); z++)
            {
                for (int x = Math.Max(x0, 0); x <= Math.Min(x1, grid.Width - 1); x++)
                {
                    Vec2 p = grid.CentreOf(x, z);
                    float dx = p.X - f.Center.X;
                    float dz = p.Y - f.Center.Z;
                    // Solves centre + s·A + t·B for the cell's centre in plan, then uses s and t
                    // to read the height off the plane. With A = (2, 1, 0) and B = (0, 0, 1), a
                    // point 1 along x from the centre has s = 0.5, t = 0 and lies 0.5 higher.
                    float s = (dx * f.B.Z - dz * f.B.X) / det;
                    float t = (f.A.X * dz - f.A.Z * dx) / det;
                    // A box face is spanned from its middle by half edges, hence -1 to 1. The
                    // slack for triangles keeps a cell centre on a shared edge from slipping
                    // between both; if both claim it, Merge joins the two.
                    bool inside = f.IsTriangle ? s >= -1e-5f && t >= -1e-5f && s + t <= 1f + 1e-5f : MathF.Abs(s) <= 1f && MathF.Abs(t) <= 1f;
                    if (inside)
                    {
                        float h = f.Center.Y + s * f.A.Y + t * f.B.Y;
                        candidates.Add(new Candidate(z * grid.Width + x, h, f.Solid, floor));
                    }
                }
            }
        }
        // Merge compares neighbours in this list and ColumnStarts describes runs of it, so both
        // rely on this order by column, then height.
        candidates.Sort(static (l, r) => l.Column != r.Column ? l.Column.CompareTo(r.Column) : l.Height.CompareTo(r.Height));
        return candidates;
    }

    /// <summary>Floors of one column within a step of each other are one floor: the highest stands.</summary>
    private static List<Candidate> Merge(List<Candidate> sorted, float step)
    {
        var merged = new List<Candidate>(sorted.Count);
        foreach (Candidate c in sorted)
        {
            // The comparison is with the last floor kept, which climbs as it is replaced. With a
            // step of 0.4, heights 0, 0.3 and 0.6 end as one floor at 0.6. The survivor also
            // brings its own solid and floor indices.
            if (merged.Count > 0 && merged[^1].Column == c.Column && c.Height - merged[^1].Height <= step)
            {
                merged[^1] = c;
            }
            else
            {
                merged.Add(c);
            }
        }
        return merged;
    }

    /// <summary>
    /// Candidates of column c occupy start[c] up to, not including, start[c + 1]. Counts are stored
    /// one place late and then summed: columns holding 2, 0 and 1 give 0, 2, 0, 1 and then 0, 2, 2,
    /// 3. An empty column has two equal starts.
    /// </summary>
    private static int[] ColumnStarts(List<Candidate> sorted, int columns)
    {
        var start = new int[columns + 1];
        foreach (Candidate c in sorted)
        {
            start[c.Column + 1]++;
        }
        for (int i = 0; i < columns; i++)
        {
            start[i + 1] += start[i];
        }
        return start;
    }

    /// <summary>Removes the candidates a solid comes within the radius of; returns which solids removed any.</summary>
    private static bool[] RemoveBlocked(List<Candidate> candidates, int[] columnStart, IReadOnlyList<SolidBox> solids,
        GridShape grid, NavigationSettings settings)
    {
        var blocking = new bool[solids.Count];
        float r = settings.AgentRadius;
        // Head room starts just over a step, so a block exactly a step high is stepped onto, not walked round.
        float clear = settings.StepHeight + 1e-3f;
        for (int s = 0; s < solids.Count; s++)
        {
            // The bounds widened by the radius limit the search to columns the solid could affect;
            // clamping keeps it on the grid.
            Bounds b = solids[s].Bounds;
            (int x0, int z0) = grid.CellOf(new Vec2(b.Min.X - r, b.Min.Z - r));
            (int x1, int z1) = grid.CellOf(new Vec2(b.Max.X + r, b.Max.Z + r));
            for (int z = Math.Max(z0, 0); z <= Math.Min(z1, grid.Depth - 1); z++)
            {
                for (int x = Math.Max(x0, 0); x <= Math.Min(x1, grid.Width - 1); x++)
                {
                    int column = z * grid.Width + x;
                    Vec2 p = grid.CentreOf(x, z);
                    for (int n = columnStart[column]; n < columnStart[column + 1]; n++)
                    {
                        Candidate c = candidates[n];
                        // A floor's own box lies under its head room; skipping it keeps ramps walkable.
                        if (c.Blocked || c.Solid == s || b.Min.Y > c.Height + settings.AgentHeight || b.Max.Y < c.Height + clear)
                        {
                            // The height checks leave out solids wholly above the agent's head or
                            // too low to matter. With a step of 0.4 the head room starts 0.401 up,
                            // so a box ending 0.4 above the floor is passed over and one ending
                            // 0.5 above goes on to the column test.
                            continue;
                        }
                        if (solids[s].BlocksColumn(p.X, p.Y, c.Height + clear, c.Height + settings.AgentHeight, r))
                        {
                            // Candidates are values, so the changed copy has to be written back to
                            // its place.
                            candidates[n] = c with { Blocked = true };
                            blocking[s] = true;
                        }
                    }
                }
            }
        }
        return blocking;
    }

    /// <summary>The solids that removed nodes, the floor cells only solids removed (away from drops), and where the drops are.</summary>
    private static ObstacleMap Obstacles(List<Candidate> candidates, bool[] atLedge, List<(int Column, float Height)> drops,
        IReadOnlyList<SolidBox> solids, bool[] blocking,
        GridShape grid, NavigationSettings settings)
    {
        var shadedColumn = new List<int>();
        var shadedHeight = new List<float>();
        for (int n = 0; n < candidates.Count; n++)
        {
            // Both lists share positions, so candidates must not be reordered or filtered before
            // this. A cell taken by a drop is not listed, even if a solid stands near it, which
            // keeps CanStand from allowing agents there.
            if (candidates[n].Blocked && !atLedge[n])
            {
                shadedColumn.Add(candidates[n].Column);
                shadedHeight.Add(candidates[n].Height);
            }
        }
        Obstacle[] obstacles = Enumerable.Range(0, solids.Count).Where(s => blocking[s]).Select(s => Obstacle.Of(solids[s])).ToArray();
        return new ObstacleMap(obstacles, shadedColumn.ToArray(), shadedHeight.ToArray(), drops, grid.Origin, grid.Cell, grid.Width, grid.Depth,
            settings.AgentRadius + 2f * grid.Cell);
    }

    /// <summary>Each link as its start and end nodes, both ways for a two-way link; links whose ends find no floor are left out.</summary>
    private static List<(int From, int To)> LinkNodes(NavigationGraph nodes, IReadOnlyList<LinkEnds> links, NavigationSettings settings)
    {
        var ends = new List<(int, int)>();
        foreach (LinkEnds link in links)
        {
            int a = nodes.FindNearestNode(link.Start, settings.MaxSnapDistance);
            int b = nodes.FindNearestNode(link.End, settings.MaxSnapDistance);
            // A link whose ends snap to the same node leads nowhere and is left out too.
            if (a < 0 || b < 0 || a == b)
            {
                continue;
            }
            ends.Add((a, b));
            if (link.Bidirectional)
            {
                ends.Add((b, a));
            }
        }
        return ends;
    }

    /// <summary>
    /// For a box, Center is the face's middle and A and B are half edges; for a triangle, they are
    /// a corner and two whole edges. Min and Max bound the floor in plan.
    /// </summary>
    private readonly record struct Floor(Vec3 Center, Vec3 A, Vec3 B, Vec2 Min, Vec2 Max, int Solid, bool IsTriangle = false);

    /// <summary>
    /// Floor is the position in the floor list; SameFloorIn uses it to recognise a steep slope
    /// continuing into the next column.
    /// </summary>
    private readonly record struct Candidate(int Column, float Height, int Solid, int Floor, bool Blocked = false);

    private readonly record struct GridShape(Vec2 Origin, float Cell, int Width, int Depth)
    {
        /// <summary>
        /// Vec2.Y carries world z here. Rounding down, not toward zero, puts a point just below the
        /// origin in cell -1 instead of 0, so results can lie off the grid and callers clamp them.
        /// </summary>
        public (int X, int Z) CellOf(Vec2 p) =>
            ((int)MathF.Floor((p.X - Origin.X) / Cell), (int)MathF.Floor((p.Y - Origin.Y) / Cell));

        public Vec2 CentreOf(int x, int z) => new(Origin.X + (x + 0.5f) * Cell, Origin.Y + (z + 0.5f) * Cell);
    }
}
