namespace Skyhop.Platform.Navigation;

public sealed partial class PathFinder
{
    /// <summary>
    /// Whether the straight line from <paramref name="a"/> to <paramref name="b"/> keeps over floor clear of drops all
    /// the way: every square of four neighbouring cell centres it passes over has all four on one floor, within a
    /// step of each other, as nodes or as floor only a solid took away (its clearance from solids is measured apart).
    /// </summary>
    private bool OverFloor(Vec3 a, Vec3 b)
    {
        float cell = graph.CellSize;
        // Square (i, j) spans the centres of cells i..i+1 along x and j..j+1 along z.
        float u0 = (a.X - graph.Origin.X) / cell - 0.5f, v0 = (a.Z - graph.Origin.Y) / cell - 0.5f;
        float u1 = (b.X - graph.Origin.X) / cell - 0.5f, v1 = (b.Z - graph.Origin.Y) / cell - 0.5f;
        int i = (int)MathF.Floor(u0), j = (int)MathF.Floor(v0);
        int iEnd = (int)MathF.Floor(u1), jEnd = (int)MathF.Floor(v1);
        int stepI = Math.Sign(u1 - u0), stepJ = Math.Sign(v1 - v0);
        float du = MathF.Abs(u1 - u0), dv = MathF.Abs(v1 - v0);
        float nextU = du > 1e-9f ? (stepI > 0 ? i + 1 - u0 : u0 - i) / du : float.PositiveInfinity;
        float nextV = dv > 1e-9f ? (stepJ > 0 ? j + 1 - v0 : v0 - j) / dv : float.PositiveInfinity;
        float deltaU = du > 1e-9f ? 1f / du : float.PositiveInfinity;
        float deltaV = dv > 1e-9f ? 1f / dv : float.PositiveInfinity;
        float height = a.Y;
        for (int guard = 0; guard < 4 * (graph.Width + graph.Depth); guard++)
        {
            if (!SquareWalkable(i, j, ref height))
            {
                return false;
            }
            if (i == iEnd && j == jEnd)
            {
                return MathF.Abs(height - b.Y) <= graph.Settings.StepHeight;
            }
            if (nextU < nextV)
            {
                i += stepI;
                nextU += deltaU;
            }
            else
            {
                j += stepJ;
                nextV += deltaV;
            }
        }
        return false;
    }

    /// <summary>Whether <paramref name="b"/> lies on the way straight from <paramref name="a"/> to <paramref name="c"/> (dropping it changes nothing).</summary>
    private static bool Straight(Vec3 a, Vec3 b, Vec3 c)
    {
        float ux = b.X - a.X, uz = b.Z - a.Z, vx = c.X - b.X, vz = c.Z - b.Z;
        float cross = ux * vz - uz * vx;
        float dot = ux * vx + uz * vz;
        return dot >= 0f && MathF.Abs(cross) <= 1e-4f * MathF.Sqrt((ux * ux + uz * uz) * (vx * vx + vz * vz)) + 1e-9f
            && MathF.Abs(b.Y - (a.Y + c.Y) * 0.5f) <= 1e-3f + MathF.Abs(a.Y - c.Y);
    }

    private bool SquareWalkable(int i, int j, ref float height)
    {
        if (i < 0 || j < 0 || i + 1 >= graph.Width || j + 1 >= graph.Depth)
        {
            return false;
        }
        float step = graph.Settings.StepHeight;
        int w = graph.Width;
        float h00 = FloorIn(j * w + i, height);
        if (float.IsNaN(h00))
        {
            return false;
        }
        float h10 = FloorIn(j * w + i + 1, h00);
        float h01 = FloorIn((j + 1) * w + i, h00);
        if (float.IsNaN(h10) || float.IsNaN(h01))
        {
            return false;
        }
        float h11 = FloorIn((j + 1) * w + i + 1, h10);
        if (float.IsNaN(h11) || MathF.Abs(h11 - h01) > step)
        {
            return false;
        }
        height = (h00 + h10 + h01 + h11) * 0.25f;
        return true;
    }

    /// <summary>The height of the floor of <paramref name="column"/> within a step of <paramref name="height"/>: a node's, else one under a solid; NaN if none.</summary>
    private float FloorIn(int column, float height)
    {
        int node = graph.NodeInColumn(column, height);
        if (node >= 0)
        {
            return graph.HeightOf(node);
        }
        return graph.Obstacles.ShadedFloor(column, height, graph.Settings.StepHeight);
    }
}
