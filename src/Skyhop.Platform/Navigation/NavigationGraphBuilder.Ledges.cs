namespace Skyhop.Platform.Navigation;

public static partial class NavigationGraphBuilder
{
    private static readonly (int X, int Z)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>
    /// A floor's edge where the column beside it has no floor within a step is a drop: every candidate of that floor
    /// whose centre lies within <paramref name="clearance"/> of the edge (taken at the cells' boundary) is removed,
    /// as a wall would remove it. Floors under solids still count as floor here, so a box is a wall, not a drop.
    /// Returns the candidates at a drop, as their columns and heights.
    /// </summary>
    private static List<(int Column, float Height)> RemoveAtLedges(List<Candidate> candidates, int[] columnStart, GridShape grid, float step, float clearance)
    {
        float cell = grid.Cell;
        int reach = (int)MathF.Ceiling(clearance / cell + 0.5f);
        var drops = new List<(int Candidate, int Dx, int Dz)>();
        for (int n = 0; n < candidates.Count; n++)
        {
            int x = candidates[n].Column % grid.Width, z = candidates[n].Column / grid.Width;
            foreach ((int dx, int dz) in Sides)
            {
                if (FloorNear(candidates, columnStart, grid, x + dx, z + dz, candidates[n].Height, step) < 0
                    && !SameFloorIn(candidates, columnStart, grid, x + dx, z + dz, candidates[n].Floor))
                {
                    drops.Add((n, dx, dz));
                }
            }
        }
        foreach ((int n, int dx, int dz) in drops)
        {
            int x = candidates[n].Column % grid.Width, z = candidates[n].Column / grid.Width;
            // The edge: the cell side facing the drop, from one corner to the other, in cell units from the cell's centre.
            float ex = dx * 0.5f, ez = dz * 0.5f;
            for (int oz = -reach; oz <= reach; oz++)
            {
                for (int ox = -reach; ox <= reach; ox++)
                {
                    if (ox * dx > 0 || oz * dz > 0)
                    {
                        continue;
                    }
                    float gx = dx != 0 ? MathF.Abs(ox - ex) : MathF.Max(0f, MathF.Abs(ox) - 0.5f);
                    float gz = dz != 0 ? MathF.Abs(oz - ez) : MathF.Max(0f, MathF.Abs(oz) - 0.5f);
                    if ((gx * gx + gz * gz) * cell * cell >= clearance * clearance)
                    {
                        continue;
                    }
                    int m = FloorNear(candidates, columnStart, grid, x + ox, z + oz, candidates[n].Height, step * (1 + Math.Abs(ox) + Math.Abs(oz)));
                    if (m >= 0)
                    {
                        candidates[m] = candidates[m] with { Blocked = true };
                    }
                }
            }
        }
        return drops.Select(d => (candidates[d.Candidate].Column, candidates[d.Candidate].Height)).ToList();
    }

    /// <summary>Whether column (x, z) holds a cell of floor <paramref name="floor"/>: a slope steeper than a step a cell is no drop.</summary>
    private static bool SameFloorIn(List<Candidate> candidates, int[] columnStart, GridShape grid, int x, int z, int floor)
    {
        if (x < 0 || z < 0 || x >= grid.Width || z >= grid.Depth)
        {
            return false;
        }
        int column = z * grid.Width + x;
        for (int n = columnStart[column]; n < columnStart[column + 1]; n++)
        {
            if (candidates[n].Floor == floor)
            {
                return true;
            }
        }
        return false;
    }

    private static int FloorNear(List<Candidate> candidates, int[] columnStart, GridShape grid, int x, int z, float height, float step)
    {
        if (x < 0 || z < 0 || x >= grid.Width || z >= grid.Depth)
        {
            return -1;
        }
        int column = z * grid.Width + x;
        int found = -1;
        float best = step;
        for (int n = columnStart[column]; n < columnStart[column + 1]; n++)
        {
            float dh = MathF.Abs(candidates[n].Height - height);
            if (dh <= best)
            {
                best = dh;
                found = n;
            }
        }
        return found;
    }
}
