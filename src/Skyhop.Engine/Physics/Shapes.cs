using Jitter2.Collision.Shapes;

namespace Skyhop.Engine.Physics;

/// <summary>Jitter2 shapes from our sizes; degenerate sizes are widened to a sliver so thin walls still collide.</summary>
internal static class Shapes
{
    private const float Thinnest = 1e-3f;

    public static RigidBodyShape Box(Vec3 size) =>
        new BoxShape(MathF.Max(size.X, Thinnest), MathF.Max(size.Y, Thinnest), MathF.Max(size.Z, Thinnest));

    public static RigidBodyShape Sphere(float radius) => new SphereShape(MathF.Max(radius, Thinnest));

    /// <summary>An upright capsule of full <paramref name="height"/>, caps included.</summary>
    public static RigidBodyShape Capsule(float radius, float height)
    {
        radius = MathF.Max(radius, Thinnest);
        float length = height - 2f * radius;
        return length > Thinnest ? new CapsuleShape(radius, length) : new SphereShape(radius);
    }
}
