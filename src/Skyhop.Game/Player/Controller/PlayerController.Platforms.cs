using Skyhop.Engine.Core;
using Skyhop.Game.Player.Platforms;

namespace Skyhop.Game.Player.Controller;

public sealed partial class PlayerController
{
    /// <summary>Arms a launch for the next fixed tick; a force of 0 or below arms nothing.</summary>
    public void SpringBoard(Vec3 direction, float forse)
    {
        Moved = Vec3.Zero;
        velocity = Vec3.Zero;
        // The zero move refreshes the grounded flag, so the next tick treats the character as airborne.
        controller?.Move(Vec3.Zero);
        directionSpringBoard = direction;
        forseSpringBoard = forse;
    }

    /// <summary>Takes the rotating platform's point velocity and pull factor for this tick.</summary>
    public void SetPlatformMovement(Vec3 movement, float inertia)
    {
        pointMovementDirection = movement;
        inertiaRotationPlatform = inertia;
    }

    private void LaunchFromSpringBoard()
    {
        if (forseSpringBoard > 0f)
        {
            velocity = directionSpringBoard * (forseSpringBoard * -2f * gravityJump);
            forseSpringBoard = 0f;
        }
    }

    private void CarryByMovingPlatform()
    {
        if (PlatformMovement is null)
        {
            return;
        }
        Vec3 p = PlatformMovement.Position;
        if (CharOnPlatformMovement)
        {
            Vec3 step = p - lastPlatformPosition;
            platformMovement = new Vec3(step.X * SpeedPlatformMovementX, step.Y * SpeedPlatformMovementY, step.Z * SpeedPlatformMovementZ);
        }
        // Kept current while not riding, so a ride starts without a jump.
        lastPlatformPosition = p;
    }

    private void CarryByRotatingPlatform()
    {
        if (!isGrounded || !CharOnPlatformRotation || PlatformRotation is null)
        {
            return;
        }
        Vec3 q = PlatformBounds.ClosestPoint(PlatformRotation, Object.Position);
        Vec3 o = PlatformRotation.Position;
        float r = MathF.Sqrt((o.X - q.X) * (o.X - q.X) + (o.Z - q.Z) * (o.Z - q.Z));
        platformMovement = pointMovementDirection + (o - q) * (r * inertiaRotationPlatform);
    }

    private void DecayPlatformCarry(float dt)
    {
        if (!CharOnPlatformRotation && !CharOnPlatformMovement && !VectorMath.IsZero(platformMovement))
        {
            platformMovement += (Vec3.Zero - platformMovement) * VectorMath.Clamp01(5f * dt);
        }
    }
}
