using Jitter2.Collision.Shapes;

namespace Skyhop.Engine.Physics;

/// <summary>A box collider: full size and centre in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vec3 Size = Vec3.One;

    public Vec3 Center;

    private protected override Vec3 LocalCenter => Center;

    private protected override RigidBodyShape? CreateLocalShape(Vec3 scale) => Shapes.Box(Size * scale);
}
