using System.Numerics;
using System.Runtime.InteropServices;

using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Several shapes' triangles in one indexed mesh, each corner with its normal and its shape's unlit colour,
/// in the space of the object it is drawn at. A corner shared by neighbouring triangles of a shape is kept
/// once: software rendering then runs its vertex work once for it instead of up to six times.
/// </summary>
public sealed class MergedMesh
{
    /// <summary>The most corners one mesh takes (its indices are 16-bit).</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly List<Vec3> positions = new();
    private readonly List<Vec3> normals = new();
    private readonly List<EngineColor> colors = new();
    private readonly List<ushort> indices = new();
    private readonly Dictionary<(Vec3, Vec3), ushort> shared = new();

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    public ReadOnlySpan<Vec3> Positions => CollectionsMarshal.AsSpan(positions);

    public ReadOnlySpan<Vec3> Normals => CollectionsMarshal.AsSpan(normals);

    public ReadOnlySpan<EngineColor> Colors => CollectionsMarshal.AsSpan(colors);

    public ReadOnlySpan<ushort> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Adds a unit mesh placed by <paramref name="matrix"/> in <paramref name="color"/>; false (and nothing added) when the mesh would pass <see cref="MaxVertices"/>.</summary>
    public bool Add(MeshData mesh, Matrix4x4 matrix, EngineColor color)
    {
        if (positions.Count + mesh.VertexCount > MaxVertices)
        {
            return false;
        }
        Matrix4x4 turn = ShapePieces.NormalMatrix(matrix);
        ReadOnlySpan<Vec3> from = mesh.PositionSpan;
        ReadOnlySpan<Vec3> fromNormals = mesh.NormalSpan;
        shared.Clear();
        for (int i = 0; i < from.Length; i++)
        {
            if (!shared.TryGetValue((from[i], fromNormals[i]), out ushort index))
            {
                index = (ushort)positions.Count;
                shared.Add((from[i], fromNormals[i]), index);
                positions.Add(Vec3.Transform(from[i], matrix));
                normals.Add(Vec3.Normalize(Vec3.TransformNormal(fromNormals[i], turn)));
                colors.Add(color);
            }
            indices.Add(index);
        }
        return true;
    }
}
