using Jitter2.Collision.Shapes;

namespace Skyhop.Engine.Physics;

/// <summary>A sphere collider: radius and centre in the object's local space.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    public Vec3 Center;

    private protected override Vec3 LocalCenter => Center;

    private protected override RigidBodyShape? CreateLocalShape(Vec3 scale) =>
        Shapes.Sphere(Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
