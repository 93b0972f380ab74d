using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. Static by default: it takes its object's pose when enabled.
/// Kinematic colliders follow their object's transform every fixed tick and carry the bodies they touch.
/// A trigger only reports overlaps and never blocks.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger;

    /// <summary>Follows its object's transform every fixed tick, pushing and carrying bodies.</summary>
    public bool IsKinematic;

    /// <summary>The rigid body the shape sits on: the collider's own, or its object's <see cref="PhysicsBody"/>.</summary>
    [NotCopied]
    internal RigidBody? Body;

    /// <summary>The shape as placed in <see cref="Body"/> (offset by its centre).</summary>
    [NotCopied]
    internal RigidBodyShape? Shape;

    /// <summary>The collider's axis-aligned bounds in world space.</summary>
    public Bounds WorldBounds
    {
        get
        {
            if (Body is not null && Shape is not null)
            {
                JBoundingBox box = Shape.WorldBoundingBox;
                return new Bounds(box.Min, box.Max);
            }
            return PoseBounds();
        }
    }

    /// <summary>The bounds of the shape placed on its object's pose, for a collider not in the simulation as one shape.</summary>
    private protected virtual Bounds PoseBounds()
    {
        RigidBodyShape? shape = CreateShape(Vec3.Zero);
        if (shape is null)
        {
            Vec3 at = Object.Position;
            return new Bounds(at, at);
        }
        JQuaternion rotation = Object.Rotation;
        JVector position = Object.Position;
        shape.CalculateBoundingBox(rotation, position, out JBoundingBox bounds);
        return new Bounds(bounds.Min, bounds.Max);
    }

    /// <summary>The shape in the object's frame, its centre placed relative to <paramref name="pivot"/> (object-local).</summary>
    internal RigidBodyShape? CreateShape(Vec3 pivot)
    {
        Vec3 scale = Abs(Object.LossyScale);
        RigidBodyShape? shape = CreateLocalShape(scale);
        if (shape is null)
        {
            return null;
        }
        Vec3 offset = (LocalCenter - pivot) * scale;
        return VectorMath.IsZero(offset) ? shape : new TransformedShape(shape, offset);
    }

    /// <summary>The shape centred on the origin, sized by the object's scale; null when it has no volume.</summary>
    private protected abstract RigidBodyShape? CreateLocalShape(Vec3 scale);

    /// <summary>The shape's centre in the object's local space.</summary>
    private protected abstract Vec3 LocalCenter { get; }

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);

    private static Vec3 Abs(Vec3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
