using Jitter2.Collision.Shapes;

namespace Skyhop.Engine.Physics;

/// <summary>
/// A collider for a mesh given by its vertices (object-local). It collides as the vertices' bounding box
/// and reports that box in world space.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Vec3[] Vertices = [];

    private protected override Vec3 LocalCenter => (LocalMin + LocalMax) * 0.5f;

    private Vec3 LocalMin => Vertices.Length == 0 ? Vec3.Zero : Fold(Vec3.Min);

    private Vec3 LocalMax => Vertices.Length == 0 ? Vec3.Zero : Fold(Vec3.Max);

    private protected override RigidBodyShape? CreateLocalShape(Vec3 scale) =>
        Vertices.Length == 0 ? null : Shapes.Box((LocalMax - LocalMin) * scale);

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
