namespace Skyhop.Engine.Physics;

/// <summary>A mesh of square cells over the x–z plane with a height at every corner: wavy ground, dunes, ramps.</summary>
public static class HeightGrid
{
    /// <summary>
    /// Fills <paramref name="mesh"/> with <paramref name="columns"/> × <paramref name="rows"/> cells of side
    /// <paramref name="cell"/>, starting at the object's origin and facing up, each corner at
    /// <paramref name="height"/>(x, z) in object-local metres.
    /// </summary>
    public static void Fill(MeshCollider mesh, int columns, int rows, float cell, Func<float, float, float> height)
    {
        columns = Math.Max(columns, 1);
        rows = Math.Max(rows, 1);
        var vertices = new Vec3[(columns + 1) * (rows + 1)];
        for (int r = 0; r <= rows; r++)
        {
            for (int c = 0; c <= columns; c++)
            {
                float x = c * cell;
                float z = r * cell;
                vertices[r * (columns + 1) + c] = new Vec3(x, height(x, z), z);
            }
        }
        var triangles = new int[columns * rows * 6];
        int t = 0;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int near = r * (columns + 1) + c;
                int far = near + columns + 1;
                // counter-clockwise seen from above: both halves of the cell face up
                (triangles[t], triangles[t + 1], triangles[t + 2]) = (near, far, near + 1);
                (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (near + 1, far, far + 1);
                t += 6;
            }
        }
        mesh.Vertices = vertices;
        mesh.Triangles = triangles;
    }
}
