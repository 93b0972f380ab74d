/*
 * Derives a pickup's yaw and bob from the world clock each frame, around the local position
 * captured on the first tick; later moves by other code are overwritten.
 */
using Skyhop.Engine.Core;

namespace Skyhop.Levels.Kit.Motion;

/// <summary>Spins and bobs a pickup so it catches the eye.</summary>
public sealed class PickupSpin : Component
{
    public float DegreesPerSecond = 90f;
    public float BobHeight = 0.15f;

    private Vec3 rest;
    private bool hasRest;

    protected override void FrameTick()
    {
        if (!hasRest)
        {
            rest = Object.LocalPosition;
            hasRest = true;
        }
        Object.LocalRotation = Rotation.FromYaw(Rotation.WrapDegrees((float)(World.Time.Time * DegreesPerSecond)));
        // At 3 radians per second one bob lasts about 2.1 s, dipping BobHeight below rest as well
        // as above.
        Object.LocalPosition = rest + new Vec3(0f, BobHeight * MathF.Sin((float)World.Time.Time * 3f), 0f);
    }
}
