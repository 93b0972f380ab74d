namespace Skyhop.Engine.Physics;

/// <summary>The start of a contact between a rigid body and another collider.</summary>
public sealed class Contact
{
    public Contact(Collider other, IReadOnlyList<Vec3> points, Vec3 relativeVelocity)
    {
        Other = other;
        Points = points;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider on the other side.</summary>
    public Collider Other { get; }

    /// <summary>Contact points in world space.</summary>
    public IReadOnlyList<Vec3> Points { get; }

    /// <summary>Velocity of this object relative to the other at the contact.</summary>
    public Vec3 RelativeVelocity { get; }
}
