/*
 * Moves the character once per fixed tick by summing desiredMove from the stick, velocity from
 * gravity, jumps, jetpack and launches, and platformMovement from what carries it. FixedTick
 * refreshes the grounded flag first, since later steps branch on it, then updates each part and
 * hands the sum times dt to the controller. Order matters: a spring board launch replaces the
 * velocity worked out just before it.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Input;
using Skyhop.Game.Common;

namespace Skyhop.Game.Player.Controller;

public sealed partial class PlayerController
{
    /// <summary>Squared stick length above which the input is normalised; corner input just above 1 still passes.</summary>
    public const float NormaliseAboveSquaredLength = 1.42f;

    protected override void FixedTick()
    {
        float dt = World.Time.FixedDeltaTime;
        isGrounded = controller?.IsGrounded ?? false;
        Vec3 input = ReadWalkingInput();
        if (CanClimb)
        {
            input = ClimbingInput();
        }
        else
        {
            input = CameraRelative(input);
            TurnToward(input, dt);
        }
        IntegrateVerticalVelocity(dt);
        UpdateDesiredMove(input, dt);
        LaunchFromSpringBoard();
        DecayHorizontalVelocity(dt);
        CarryByMovingPlatform();
        CarryByRotatingPlatform();
        DecayPlatformCarry(dt);
        // Only the move itself is skipped: an airborne character held still keeps gaining fall
        // speed in velocity.Y.
        if (!CanMove)
        {
            return;
        }
        Moved = (desiredMove + velocity + platformMovement) * dt;
        controller?.Move(Moved);
        if (textSpeed is not null)
        {
            textSpeed.Text = DebugText.Format(desiredMove, velocity, platformMovement, Moved);
        }
    }

    private Vec3 ReadWalkingInput()
    {
        if (!CanMove || CanClimb)
        {
            return Vec3.Zero;
        }
        InputAxes axes = World.Input;
        var d = new Vec3(axes.GetAxis(InputNames.Horizontal), 0f, axes.GetAxis(InputNames.Vertical));
        if (d.LengthSquared() > NormaliseAboveSquaredLength)
        {
            d = VectorMath.Normalised(d);
        }
        isMoved = d.LengthSquared() > 0f;
        return d;
    }

    private Vec3 ClimbingInput()
    {
        Vec3 d = VectorMath.Normalised(new Vec3(0f, World.Input.GetAxis(InputNames.Vertical), 0f));
        // A fall turns into a small upward drift when the climb begins.
        if (velocity.Y < -0.2f)
        {
            velocity.Y = 0.8f;
        }
        return d;
    }

    /// <summary>The stick turned by the camera's yaw, so "Vertical" pushes along the camera's horizontal forward.</summary>
    private Vec3 CameraRelative(Vec3 d)
    {
        // At a yaw of 90 degrees cos is 0 and sin is 1, so a forward stick (0, 0, 1) becomes (1,
        // 0, 0).
        float psi = (PlayerCamera?.Object.Yaw ?? 0f) * VectorMath.DegreesToRadians;
        float cos = MathF.Cos(psi);
        float sin = MathF.Sin(psi);
        return new Vec3(d.X * cos + d.Z * sin, 0f, -d.X * sin + d.Z * cos);
    }

    private void TurnToward(Vec3 d, float dt)
    {
        // A centred stick has no heading; Atan2(0, 0) is 0 and would swing the character round to
        // yaw 0.
        if (VectorMath.IsZero(d))
        {
            return;
        }
        float heading = MathF.Atan2(d.X, d.Z) * VectorMath.RadiansToDegrees;
        YawSmoothing.Turn(Object, heading, TimeTurnSmooth, ref turnSmoothVelocity, dt);
    }

    private void IntegrateVerticalVelocity(float dt)
    {
        if (!isGrounded && !isJumping && !isUsingJetpack && !CanClimb)
        {
            velocity.Y += gravityJump * dt;
        }
        if (CanClimb && velocity.Y != 0f)
        {
            velocity.Y += (0f - velocity.Y) * VectorMath.Clamp01(8f * dt);
        }
        // Must come before the jump below, which starts from the ground and would otherwise lose
        // its take-off speed to this reset.
        if (isGrounded && !CanClimb && velocity.Y != gravityMoved)
        {
            velocity.Y = gravityMoved;
        }
        if (isJumping)
        {
            // Upward while gravityJump is negative: a jumpHeight of 1.5 with a gravityJump of -10
            // gives 30.
            velocity.Y = jumpHeight * -2f * gravityJump;
            isJumping = false;
            OnJump.Invoke();
        }
        if (isUsingJetpack)
        {
            ThrustJetpack(dt);
        }
    }

    private void UpdateDesiredMove(Vec3 d, float dt)
    {
        if (!isGrounded && !CanClimb)
        {
            // In the air each tick closes only a share k of the gap to the stick's speed, so a run
            // carries into the jump; on the ground and on a climb the speed is set outright.
            float k = VectorMath.Clamp01(TimeChengedSpeed.Evaluate(dt));
            desiredMove += (d * jumpSpeed - desiredMove) * k;
        }
        else if (CanClimb)
        {
            desiredMove = d * climbSpeed;
        }
        else
        {
            RefillJetpack(dt);
            desiredMove = d * moveSpeed * factorMoveSpeed;
        }
    }

    private void DecayHorizontalVelocity(float dt)
    {
        // In the air sideways launch speed loses a share dt per tick, 2% at 0.02 s; on the ground
        // it drops to 0 at once.
        float fade = VectorMath.Clamp01(dt);
        if (velocity.X != 0f)
        {
            velocity.X = isGrounded ? 0f : velocity.X + (0f - velocity.X) * fade;
        }
        if (velocity.Z != 0f)
        {
            velocity.Z = isGrounded ? 0f : velocity.Z + (0f - velocity.Z) * fade;
        }
    }
}
