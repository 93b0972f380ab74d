using Jitter2.Collision.Shapes;

namespace Skyhop.Engine.Physics;

/// <summary>An upright capsule collider: radius, full height (caps included) and centre in the object's local space.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;

    public float Height = 2f;

    public Vec3 Center;

    private protected override Vec3 LocalCenter => Center;

    private protected override RigidBodyShape? CreateLocalShape(Vec3 scale) =>
        Shapes.Capsule(Radius * MathF.Max(scale.X, scale.Z), Height * scale.Y);
}
