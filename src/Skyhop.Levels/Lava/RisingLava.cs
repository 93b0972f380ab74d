using Skyhop.Engine.Core;

namespace Skyhop.Levels.Lava;

/// <summary>Lava that lies still until <see cref="Begin"/>, then rises steadily to its highest level; a respawn puts it back down.</summary>
public sealed class RisingLava : Component
{
    /// <summary>The surface's height at rest and at its highest.</summary>
    public float Low;
    public float High = 5f;

    /// <summary>Metres per second.</summary>
    public float Speed = 0.5f;

    public bool Rising { get; private set; }

    /// <summary>The surface's height now.</summary>
    public float Level { get; private set; }

    protected override void Awake() => Place(Low);

    public void Begin() => Rising = true;

    /// <summary>Stops the rise and drops the lava to rest, ready for the next try.</summary>
    public void ResetLevel()
    {
        Rising = false;
        Place(Low);
    }

    protected override void FixedTick()
    {
        if (Rising && Level < High)
        {
            Place(Math.Min(High, Level + Speed * World.Time.FixedDeltaTime));
        }
    }

    private void Place(float level)
    {
        Level = level;
        Vec3 p = Object.Position;
        Object.Position = new Vec3(p.X, level, p.Z);
    }
}
