/*
 * Turns a bot's target into the velocity parts that FixedTick sums, multiplies by the tick length
 * and passes to the mover. Steer picks the target and writes InputDirection, which
 * UpdateBaseMotion turns into walking or climbing, so steering must come first. UpdateVelocity
 * then handles gravity, jumps and launches, and CarryByPlatform adds the platform's motion. The
 * steps share the controller's public fields, and isGround must be refreshed before they run.
 */
using Skyhop.Engine.Core;
using Skyhop.Game.Common;

namespace Skyhop.Game.Bots;

public sealed partial class AIController
{
    private void Steer()
    {
        FitShortenedRoute();
        int count = CountTargetPoint;
        if (currentTargetIndex < count)
        {
            SteerToward(TargetPoint());
        }
        else if (currentTargetIndex == count)
        {
            isMoved = false;
            InputDirection = Vec3.Zero;
            OnPathFinish.Invoke();
            // Moving past the count makes the finish event fire once; later ticks match neither
            // branch.
            currentTargetIndex++;
        }
    }

    /// <summary>
    /// A route shortened after start-up ends at its new end: the stored count drops to the list's length, and a
    /// bot steering to a waypoint taken off the list finishes there instead of reading past the list.
    /// </summary>
    private void FitShortenedRoute()
    {
        int length = targetsLocation.Length;
        if (length >= CountTargetPoint)
        {
            return;
        }
        // With the count going from 5 to 3, an index of 4 becomes 3 and finishes this tick. An
        // index of 6 has already finished, so it stays and does not fire again.
        if (currentTargetIndex > length && currentTargetIndex <= CountTargetPoint)
        {
            currentTargetIndex = length;
        }
        CountTargetPoint = length;
    }

    /// <summary>The free target, the stored target position, or the current waypoint; a missing one falls back to the stored position.</summary>
    private Vec3 TargetPoint()
    {
        SceneObject? target = isFreePath
            ? TargetFreePath
            : currentTargetIndex >= 0 ? targetsLocation[currentTargetIndex] : null;
        if (target is not null)
        {
            targetPosition = target.Position;
        }
        return targetPosition;
    }

    private void SteerToward(Vec3 point)
    {
        InputDirection = point - Object.Position;
        magnitudeInput = MathF.Sqrt(InputDirection.X * InputDirection.X + InputDirection.Z * InputDirection.Z);
        isMoved = magnitudeInput > 0f;
        // The distance ignores height, and a waypoint reached in mid-air counts only once the bot
        // is grounded.
        if (magnitudeInput < MagnitudeThresholdSwich && !isFreePath)
        {
            if (ShowDebug)
            {
                Log.Info(NextWayPointLog);
            }
            if (isGround)
            {
                currentTargetIndex++;
                GetPropertiesTarget();
            }
        }
        // Inside the threshold the raw offset is kept, so speed falls with distance: 0.1 away at
        // moveSpeed 4 gives 0.4.
        if (magnitudeInput > MagnitudeThresholdSlow)
        {
            InputDirection = VectorMath.Normalised(InputDirection);
        }
    }

    private void UpdateBaseMotion(float dt)
    {
        if (isClimbing)
        {
            MovingDirection = new Vec3(0f, InputDirection.Y * climbSpeed, 0f);
            return;
        }
        MovingDirection = new Vec3(InputDirection.X * moveSpeed, 0f, InputDirection.Z * moveSpeed);
        if (VectorMath.IsZero(InputDirection))
        {
            Skidding = Vec3.Zero;
            return;
        }
        // X comes first so that heading 0 faces +Z and 90 faces +X.
        float heading = MathF.Atan2(InputDirection.X, InputDirection.Z) * VectorMath.RadiansToDegrees;
        YawSmoothing.Turn(Object, heading, TimeTurnSmooth, ref turnSmoothVelocity, dt);
        Skidding = Object.Forward * skiddingSpeed;
    }

    private void UpdateVelocity(float dt)
    {
        if (isClimbing)
        {
            Skidding = Vec3.Zero;
            Velosity = Vec3.Zero;
        }
        else if (isGround)
        {
            Velosity = new Vec3(0f, GravityGround, 0f);
            // A jump request stays set until a grounded tick with CanJump uses it. Gravity -10 and
            // height 1.3 give an upward speed of 13.
            if (isJumping && CanJump)
            {
                isJumping = false;
                isGround = false;
                Velosity.Y = -GravityGround * JumpHeight;
            }
            if (forseSpringBoard > 0f)
            {
                // Overwrites a jump made in the same tick; clearing the force afterwards limits it
                // to one launch.
                Velosity = DirectionSpringBoard * forseSpringBoard * (-2f * GravityFalling);
                forseSpringBoard = 0f;
            }
        }
        else
        {
            Velosity.Y += GravityFalling * dt;
            // Clamping keeps a long tick from pushing the sideways speed past zero.
            float fade = VectorMath.Clamp01(dt);
            if (Velosity.X != 0f)
            {
                Velosity.X += (0f - Velosity.X) * fade;
            }
            if (Velosity.Z != 0f)
            {
                Velosity.Z += (0f - Velosity.Z) * fade;
            }
        }
    }

    private void CarryByPlatform()
    {
        if (TransformPlatform is { } platform)
        {
            Vec3 now = platform.Position;
            if (BotOnPlatformMovement)
            {
                Vec3 step = now - lastPlatformPosition;
                PlatformMovement = new Vec3(
                    step.X * SpeedPlatformMovementX,
                    step.Y * SpeedPlatformMovementY,
                    step.Z * SpeedPlatformMovementZ);
            }
            // Stored even when not riding, so the first carried step covers one tick of platform
            // motion.
            lastPlatformPosition = now;
        }
        if (!BotOnPlatformMovement && !VectorMath.IsZero(PlatformMovement))
        {
            PlatformMovement = Vec3.Zero;
        }
    }
}
