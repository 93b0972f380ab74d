namespace Skyhop.Platform.Navigation;

public sealed partial class PathFinder
{
    /// <summary>Reduces <see cref="route"/> to the nodes a walker must pass through, in <see cref="kept"/>.</summary>
    private void Smooth(int length)
    {
        FindTurns(length);
        kept.Clear();
        kept.Add(turns[0]);
        int anchor = 0;
        while (anchor < turns.Count - 1)
        {
            int reach = anchor + 1;
            if (!IsLinkLeg(turns[anchor], turns[reach]))
            {
                while (reach + 1 < turns.Count
                    && !IsLinkLeg(turns[reach], turns[reach + 1])
                    && HasLineOfSight(route[turns[anchor]], route[turns[reach + 1]]))
                {
                    reach++;
                }
            }
            kept.Add(turns[reach]);
            anchor = reach;
        }
    }

    /// <summary>Route indices where the grid path changes direction, plus both ends of every link leg.</summary>
    private void FindTurns(int length)
    {
        turns.Clear();
        turns.Add(0);
        for (int i = 1; i < length - 1; i++)
        {
            if (LinkBetween(route[i - 1], route[i]) || LinkBetween(route[i], route[i + 1])
                || StepOf(route[i - 1], route[i]) != StepOf(route[i], route[i + 1]))
            {
                turns.Add(i);
            }
        }
        if (length > 1)
        {
            turns.Add(length - 1);
        }
    }

    private bool IsLinkLeg(int fromTurn, int toTurn) => toTurn == fromTurn + 1 && LinkBetween(route[fromTurn], route[toTurn]);

    private (int, int) StepOf(int a, int b)
    {
        int w = graph.Width;
        int ca = graph.ColumnOf(a);
        int cb = graph.ColumnOf(b);
        return (cb % w - ca % w, cb / w - ca / w);
    }

    private bool LinkBetween(int a, int b)
    {
        for (int e = graph.EdgesBegin(a), end = graph.EdgesEnd(a); e < end; e++)
        {
            if (graph.EdgeTarget(e) == b)
            {
                return graph.EdgeIsLink(e);
            }
        }
        return false;
    }

    /// <summary>
    /// Whether a walker goes straight from node <paramref name="a"/> to node <paramref name="b"/>: every cell the
    /// line between their centres crosses has a floor within a step of the last, and a line through a cell
    /// corner needs both cells beside it.
    /// </summary>
    internal bool HasLineOfSight(int a, int b)
    {
        int w = graph.Width;
        int ca = graph.ColumnOf(a);
        int cb = graph.ColumnOf(b);
        int x = ca % w, z = ca / w;
        int x1 = cb % w, z1 = cb / w;
        int dx = Math.Abs(x1 - x), dz = Math.Abs(z1 - z);
        int sx = Math.Sign(x1 - x), sz = Math.Sign(z1 - z);
        int stepsX = 0, stepsZ = 0;
        int node = a;
        while (stepsX < dx || stepsZ < dz)
        {
            // Compare the next x and z crossings along the line exactly, in integers.
            long nextX = (2L * stepsX + 1) * dz;
            long nextZ = (2L * stepsZ + 1) * dx;
            float h = graph.HeightOf(node);
            if (stepsX < dx && (stepsZ >= dz || nextX < nextZ))
            {
                x += sx;
                stepsX++;
            }
            else if (stepsZ < dz && (stepsX >= dx || nextZ < nextX))
            {
                z += sz;
                stepsZ++;
            }
            else
            {
                if (graph.NodeInColumn(z * w + x + sx, h) < 0 || graph.NodeInColumn((z + sz) * w + x, h) < 0)
                {
                    return false;
                }
                x += sx;
                z += sz;
                stepsX++;
                stepsZ++;
            }
            node = graph.NodeInColumn(z * w + x, h);
            if (node < 0)
            {
                return false;
            }
        }
        return node == b;
    }

    private PathResult Emit(Vec3 start, Vec3 end)
    {
        var points = new Vec3[kept.Count];
        var links = new bool[kept.Count];
        for (int i = 0; i < kept.Count; i++)
        {
            int node = route[kept[i]];
            points[i] = graph.NodePosition(node);
            links[i] = i + 1 < kept.Count && kept[i + 1] == kept[i] + 1 && LinkBetween(node, route[kept[i + 1]]);
        }
        points[0] = OnNode(start, route[kept[0]], points[0]);
        points[^1] = OnNode(end, route[kept[^1]], points[^1]);
        return PathResult.Found(points, links);
    }

    /// <summary>The exact start or end when it lies in its node's cell (at the node's floor height), else the node's centre.</summary>
    private Vec3 OnNode(Vec3 point, int node, Vec3 centre)
    {
        int x = graph.ColumnX(point.X);
        int z = graph.ColumnZ(point.Z);
        bool inCell = x >= 0 && z >= 0 && x < graph.Width && z < graph.Depth && z * graph.Width + x == graph.ColumnOf(node);
        return inCell ? new Vec3(point.X, centre.Y, point.Z) : centre;
    }
}
