using Skyhop.Engine.Core;

namespace Skyhop.Levels.Kit.Motion;

/// <summary>Turns its object about the vertical axis at a steady rate.</summary>
public sealed class PlatformSpinner : Component
{
    public float DegreesPerSecond = 40f;

    protected override void FixedTick() => Object.Yaw = Rotation.WrapDegrees(Object.Yaw + DegreesPerSecond * World.Time.FixedDeltaTime);
}
