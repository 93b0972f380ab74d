using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

/// <summary>
/// A triangle mesh given by its vertices and triangles (object-local), static or kinematic: characters walk
/// on it and bodies rest and roll on it. A triangle's front faces the side from which its corners run
/// counter-clockwise; a one-sided mesh is met only from the front, a two-sided one from both sides. On a
/// rigid body or as a trigger it stands in as the vertices' bounding box, and it always reports that box
/// in world space.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Vec3[] Vertices = [];

    /// <summary>Three vertex indices per triangle; when empty, every three vertices in turn make one.</summary>
    public int[] Triangles = [];

    /// <summary>Met from behind as well as from the front.</summary>
    public bool TwoSided;

    [Core.NotCopied]
    private TriangleGrid? grid;

    private protected override Vec3 LocalCenter => (LocalMin + LocalMax) * 0.5f;

    private Vec3 LocalMin => Vertices.Length == 0 ? Vec3.Zero : Fold(Vec3.Min);

    private Vec3 LocalMax => Vertices.Length == 0 ? Vec3.Zero : Fold(Vec3.Max);

    private protected override RigidBodyShape? CreateLocalShape(Vec3 scale) =>
        Vertices.Length == 0 ? null : Shapes.Box((LocalMax - LocalMin) * scale);

    /// <summary>The box of the vertices, turned with the object and boxed again in world axes.</summary>
    private protected override Bounds PoseBounds()
    {
        if (Vertices.Length == 0)
        {
            return base.PoseBounds();
        }
        Vec3 scale = Object.LossyScale;
        Vec3 min = LocalMin * scale;
        Vec3 max = LocalMax * scale;
        Quaternion rotation = Object.Rotation;
        Vec3 centre = Object.Position + Vec3.Transform((min + max) * 0.5f, rotation);
        Vec3 half = Vec3.Abs(max - min) * 0.5f;
        var turned = Matrix4x4.CreateFromQuaternion(rotation);
        Vec3 reach = new(
            MathF.Abs(turned.M11) * half.X + MathF.Abs(turned.M21) * half.Y + MathF.Abs(turned.M31) * half.Z,
            MathF.Abs(turned.M12) * half.X + MathF.Abs(turned.M22) * half.Y + MathF.Abs(turned.M32) * half.Z,
            MathF.Abs(turned.M13) * half.X + MathF.Abs(turned.M23) * half.Y + MathF.Abs(turned.M33) * half.Z);
        return new Bounds(centre - reach, centre + reach);
    }

    /// <summary>
    /// One Jitter2 shape per triangle, in the object's frame and scale; a two-sided mesh adds each triangle
    /// once more, turned round. Triangles with an index outside the vertices, or without area, are left out.
    /// </summary>
    internal List<RigidBodyShape> CreateTriangleShapes()
    {
        var shapes = new List<RigidBodyShape>();
        Vec3 scale = Object.LossyScale;
        var vertices = new JVector[Vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = Vertices[i] * scale;
        }
        int[] front = ValidTriangles(mirrored: scale.X * scale.Y * scale.Z < 0f);
        if (front.Length == 0)
        {
            return shapes;
        }
        shapes.AddRange(TriangleShape.CreateAllShapes(new TriangleMesh(vertices, front, true)));
        if (TwoSided)
        {
            int[] back = new int[front.Length];
            for (int t = 0; t < front.Length; t += 3)
            {
                (back[t], back[t + 1], back[t + 2]) = (front[t], front[t + 2], front[t + 1]);
            }
            shapes.AddRange(TriangleShape.CreateAllShapes(new TriangleMesh(vertices, back, true)));
        }
        return shapes;
    }

    /// <summary>A static mesh's triangles in world space, filed for movers to find; null while it is out of the world or kinematic (it moves).</summary>
    internal TriangleGrid? Grid => grid;

    /// <summary>Files the triangles of the static body just placed, in world space.</summary>
    internal void FixWorldTriangles(List<RigidBodyShape> shapes) => grid = new TriangleGrid(shapes);

    internal void ForgetWorldTriangles() => grid = null;

    /// <summary>The triangles' indices that name real vertices, turned round when a mirroring scale flips their faces.</summary>
    private int[] ValidTriangles(bool mirrored)
    {
        int[] source = Triangles.Length > 0 ? Triangles : Enumerable.Range(0, Vertices.Length - Vertices.Length % 3).ToArray();
        var kept = new List<int>(source.Length);
        for (int t = 0; t + 2 < source.Length; t += 3)
        {
            int a = source[t];
            int b = source[t + 1];
            int c = source[t + 2];
            if ((uint)a >= (uint)Vertices.Length || (uint)b >= (uint)Vertices.Length || (uint)c >= (uint)Vertices.Length)
            {
                continue;
            }
            kept.Add(a);
            kept.Add(mirrored ? c : b);
            kept.Add(mirrored ? b : c);
        }
        return kept.ToArray();
    }

    private Vec3 Fold(Func<Vec3, Vec3, Vec3> pick)
    {
        Vec3 result = Vertices[0];
        foreach (Vec3 v in Vertices)
        {
            result = pick(result, v);
        }
        return result;
    }
}
