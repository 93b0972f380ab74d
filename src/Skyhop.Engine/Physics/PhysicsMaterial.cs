namespace Skyhop.Engine.Physics;

/// <summary>How a body's surface behaves in contacts; a contact uses the larger value of its two sides.</summary>
[Serializable]
public sealed record PhysicsMaterial
{
    public float Friction { get; init; } = 0.5f;

    public float Bounciness { get; init; }
}
