namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Unit boxes (edge 1, centred on the origin) with their faces split into tiles, a mesh for each count of
/// tiles along x, y and z, built once: a large box that moves or changes colour every frame (a swelling
/// water or lava surface) is then lit and fogged in the vertex shader instead of corner by corner on the CPU.
/// </summary>
public sealed class BoxMeshes
{
    private static readonly (Vec3 Normal, Vec3 U, Vec3 V, int UAxis, int VAxis)[] Faces =
    [
        (Vec3.UnitY, Vec3.UnitX, Vec3.UnitZ, 0, 2),
        (-Vec3.UnitY, Vec3.UnitX, Vec3.UnitZ, 0, 2),
        (Vec3.UnitX, Vec3.UnitY, Vec3.UnitZ, 1, 2),
        (-Vec3.UnitX, Vec3.UnitY, Vec3.UnitZ, 1, 2),
        (Vec3.UnitZ, Vec3.UnitX, Vec3.UnitY, 0, 1),
        (-Vec3.UnitZ, Vec3.UnitX, Vec3.UnitY, 0, 1),
    ];

    private readonly Dictionary<(int, int, int), MeshData> built = new();

    /// <summary>Corners of a box split into this many tiles along x, y and z (two triangles a tile).</summary>
    public static int VertexCount(int x, int y, int z) => 12 * (x * z + y * z + x * y);

    /// <summary>The unit box with <paramref name="x"/>, <paramref name="y"/> and <paramref name="z"/> tiles along each axis.</summary>
    public MeshData For(int x, int y, int z)
    {
        if (built.TryGetValue((x, y, z), out MeshData? mesh))
        {
            return mesh;
        }
        mesh = new MeshData();
        int[] tiles = [x, y, z];
        foreach ((Vec3 normal, Vec3 u, Vec3 v, int uAxis, int vAxis) in Faces)
        {
            int nu = tiles[uAxis], nv = tiles[vAxis];
            Vec3 origin = normal * 0.5f - u * 0.5f - v * 0.5f;
            for (int a = 0; a < nu; a++)
            {
                for (int b = 0; b < nv; b++)
                {
                    Vec3 p00 = origin + u * (a / (float)nu) + v * (b / (float)nv);
                    Vec3 p10 = origin + u * ((a + 1) / (float)nu) + v * (b / (float)nv);
                    Vec3 p01 = origin + u * (a / (float)nu) + v * ((b + 1) / (float)nv);
                    Vec3 p11 = origin + u * ((a + 1) / (float)nu) + v * ((b + 1) / (float)nv);
                    mesh.Add(p00, p10, p11, normal, normal, normal);
                    mesh.Add(p00, p11, p01, normal, normal, normal);
                }
            }
        }
        built.Add((x, y, z), mesh);
        return mesh;
    }
}
