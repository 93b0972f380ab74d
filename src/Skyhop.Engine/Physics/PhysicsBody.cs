using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

/// <summary>
/// A simulated rigid body made of its object's colliders: velocity, linear drag, centre of mass, gravity
/// and material. The physics step moves its object; writing <see cref="Velocity"/> or the object's
/// transform between steps is taken over by the simulation. Contacts that begin are reported to its
/// object's components (and to the other side's).
/// </summary>
public sealed class PhysicsBody : Component
{
    public float Mass = 1f;

    public Vec3 Velocity;

    /// <summary>Fraction of velocity lost per second (0: none, 1: stops at once).</summary>
    public float LinearDrag;

    /// <summary>Centre of mass in the object's local space.</summary>
    public Vec3 CenterOfMass;

    public bool UseGravity = true;

    public PhysicsMaterial Material = new();

    [NotCopied]
    internal SimulatedBody? Simulated;

    /// <summary>Angular velocity in radians per second, world axes.</summary>
    public Vec3 AngularVelocity => Simulated?.AngularVelocity ?? Vec3.Zero;

    /// <summary>
    /// Resting and left to sleep by the simulation: it costs nothing until a contact, a mover's push, an impulse,
    /// a new velocity or position, or its support going wakes it.
    /// </summary>
    public bool IsSleeping => Simulated is { } simulated && !simulated.Body.IsActive;

    /// <summary>Changes the velocity at once by <paramref name="impulse"/> over the mass.</summary>
    public void AddImpulse(Vec3 impulse) => Velocity += impulse / MathF.Max(Mass, SimulatedBody.LightestMass);

    protected internal override void OnEnable() => World.Physics.Add(this);

    protected internal override void OnDisable() => World.Physics.Remove(this);
}
