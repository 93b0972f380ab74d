namespace Skyhop.Engine;

/// <summary>
/// The world's physics: colliders, character movers, rigid bodies and trigger volumes.
/// Stepped once per fixed tick, after the components' fixed ticks.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly World world;

    internal PhysicsWorld(World world)
    {
        this.world = world;
    }

    /// <summary>Gravity applied to rigid bodies.</summary>
    public Vec3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal void Step(float dt)
    {
        _ = world;
        _ = dt;
    }

    public void Dispose()
    {
    }
}
