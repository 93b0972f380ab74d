namespace Skyhop.Engine;

/// <summary>A simulated rigid body on its object's colliders: velocity, linear drag, centre of mass and material.</summary>
public sealed class PhysicsBody : Component
{
    public float Mass = 1f;

    public Vec3 Velocity;

    /// <summary>Fraction of velocity lost per second.</summary>
    public float LinearDrag;

    /// <summary>Centre of mass in the object's local space.</summary>
    public Vec3 CenterOfMass;

    public bool UseGravity = true;

    public PhysicsMaterial Material = new();
}

/// <summary>How a body's surface behaves in contacts.</summary>
[Serializable]
public sealed record PhysicsMaterial
{
    public float Friction { get; init; } = 0.5f;

    public float Bounciness { get; init; }
}
