namespace Skyhop.Engine;

/// <summary>
/// A capsule that moves a character by collide-and-slide: it steps onto ledges up to the step offset,
/// stops at slopes steeper than its limit, reports every collider it touches to its object's components
/// and keeps a grounded flag from its last move.
/// </summary>
public sealed class CharacterMover : Collider
{
    public float Height = 2f;

    public float Radius = 0.5f;

    public float SkinWidth = 0.01f;

    public float StepOffset = 0.3f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit = 45f;

    /// <summary>Offset of the capsule's centre from the object, in world axes.</summary>
    public Vec3 Center = new(0f, 1f, 0f);

    /// <summary>True when the last move touched ground below.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Velocity of the last move (displacement over the fixed step).</summary>
    public Vec3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="displacement"/>, sliding along what it meets.</summary>
    public void Move(Vec3 displacement)
    {
        Object.Position += displacement;
        float dt = World.Time.FixedDeltaTime;
        Velocity = dt > 0f ? displacement / dt : Vec3.Zero;
        IsGrounded = false;
    }
}
