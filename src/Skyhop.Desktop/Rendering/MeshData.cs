using System.Runtime.InteropServices;

namespace Skyhop.Desktop.Rendering;

/// <summary>A triangle list with a normal per corner, every triangle wound the same way seen from outside.</summary>
public sealed class MeshData
{
    private readonly List<Vec3> positions = new();
    private readonly List<Vec3> normals = new();

    public IReadOnlyList<Vec3> Positions => positions;

    public IReadOnlyList<Vec3> Normals => normals;

    public int VertexCount => positions.Count;

    /// <summary>The corners for the drawing loop, read without going through the list's interface.</summary>
    public ReadOnlySpan<Vec3> PositionSpan => CollectionsMarshal.AsSpan(positions);

    public ReadOnlySpan<Vec3> NormalSpan => CollectionsMarshal.AsSpan(normals);

    /// <summary>Adds a triangle, turning it if needed so that its face points along its corners' normals.</summary>
    public void Add(Vec3 a, Vec3 b, Vec3 c, Vec3 na, Vec3 nb, Vec3 nc)
    {
        Vec3 face = Vec3.Cross(b - a, c - a);
        if (face.LengthSquared() < 1e-14f)
        {
            return;
        }
        if (Vec3.Dot(face, na + nb + nc) < 0f)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(na);
        normals.Add(nb);
        normals.Add(nc);
    }
}
