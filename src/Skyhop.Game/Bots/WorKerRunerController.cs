/*
 * Moves a worker once per fixed step by adding up three velocities: steering from the target, a
 * push along the facing, and a vertical part for ground hold, jump or fall. FixedTick runs the
 * stages in a set order, because the steering stage writes the InputDirection that the turning
 * stage reads, and the turn must come before the push that uses the new facing. The vertical speed
 * and the turn's smoothing state carry over from step to step. With CanMove off, the stages after
 * steering still run, but the mover is not called.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Game.Common;

namespace Skyhop.Game.Bots;

/// <summary>
/// Runs one island worker toward its <see cref="Target"/> with the bots' reduced movement model: steering
/// with a slow zone, smooth turning, a push along its facing, ground hold, jumping and falling. It never
/// decides it has arrived: the level flow changes the target and switches <see cref="CanMove"/>.
/// </summary>
public sealed class WorKerRunerController : Component
{
    [InspectorGroup("Physics")] public float GravityGround = -10f;
    [InspectorGroup("Physics")] public float GravityFalling = -45f;

    [InspectorGroup("Movement")] public bool CanGettingInput = true;
    [InspectorGroup("Movement")] public bool CanMove = true;
    [InspectorGroup("Movement")] public bool CanJump = true;
    [InspectorGroup("Movement")] public float moveSpeed = 4f;
    [InspectorGroup("Movement")] public float skiddingSpeed = 3.5f;
    [InspectorGroup("Movement")] public float coeffRotation = 1f;
    [InspectorGroup("Movement")] public float TimeTurnSmooth = 0.3f;
    [InspectorGroup("Movement")] public float JumpHeight = 1.3f;
    [InspectorGroup("Movement")] public Vec3 InputDirection;

    [InspectorGroup("Logic")] public SceneObject? Target;
    [InspectorGroup("Logic")] public float MagnitudeThresholdSlow = 0.2f;

    [InspectorGroup("StateBot")] public bool ShowDebug;
    [InspectorGroup("StateBot")] public bool isGround;
    [InspectorGroup("StateBot")] public bool isMoved;
    [InspectorGroup("StateBot")] public bool isJumping;
    [InspectorGroup("StateBot")] public float magnitudeInput;

    [HideInInspector] public CharacterMover? characterMover;
    [HideInInspector] public float turnSmoothVelocity;
    [HideInInspector] public Vec3 MovingDirection;
    [HideInInspector] public Vec3 Skidding;
    [HideInInspector] public Vec3 Velosity;
    [HideInInspector] public Vec3 Moved;

    protected override void Start() => characterMover = GetComponent<CharacterMover>();

    protected override void FixedTick()
    {
        float dt = World.Time.FixedDeltaTime;
        // Without a mover the worker counts as airborne.
        isGround = characterMover?.IsGrounded ?? false;
        if (CanMove && Target is { } target)
        {
            SteerToward(target.Position);
        }
        MovingDirection = new Vec3(InputDirection.X * moveSpeed, 0f, InputDirection.Z * moveSpeed);
        Turn(dt);
        UpdateVelocity(dt);
        // The parts are speeds per second, so the step time turns their sum into this step's
        // displacement.
        Moved = (MovingDirection + Skidding + Velosity) * dt;
        if (CanMove)
        {
            characterMover?.Move(Moved);
        }
        else
        {
            // Steering is skipped while CanMove is off, so the flag would otherwise keep its last
            // value.
            isMoved = false;
        }
    }

    private void SteerToward(Vec3 point)
    {
        InputDirection = point - Object.Position;
        // Height is left out, so only horizontal distance decides whether the worker is moving or
        // inside the slow zone.
        magnitudeInput = MathF.Sqrt(InputDirection.X * InputDirection.X + InputDirection.Z * InputDirection.Z);
        isMoved = magnitudeInput > 0f;
        // Inside the threshold the raw offset is kept, so speed shrinks with distance: 0.1 away
        // along X gives 0.1 * 4 = 0.4 per second.
        if (magnitudeInput > MagnitudeThresholdSlow)
        {
            InputDirection = VectorMath.Normalised(InputDirection);
        }
    }

    private void Turn(float dt)
    {
        // Without this exit a zero direction would give heading 0 and swing a standing worker
        // round to it.
        if (VectorMath.IsZero(InputDirection))
        {
            Skidding = Vec3.Zero;
            return;
        }
        float heading = MathF.Atan2(InputDirection.X * coeffRotation, coeffRotation * InputDirection.Z) * VectorMath.RadiansToDegrees;
        YawSmoothing.Turn(Object, heading, TimeTurnSmooth, ref turnSmoothVelocity, dt);
        Skidding = Object.Forward * skiddingSpeed;
    }

    private void UpdateVelocity(float dt)
    {
        if (isGround)
        {
            Velosity = new Vec3(0f, GravityGround, 0f);
            // A request made in the air, or with CanJump off, stays set until a grounded step can
            // use it.
            if (isJumping && CanJump)
            {
                isJumping = false;
                isGround = false;
                // GravityGround is negative, so the minus sign launches upward: 10 * 1.3 = 13 per
                // second.
                Velosity.Y = -GravityGround * JumpHeight;
            }
        }
        else
        {
            // Fall speed builds up from the previous step: after a launch at 13, a 0.02 s step
            // gives 13 - 45 * 0.02 = 12.1.
            Velosity = new Vec3(0f, Velosity.Y + GravityFalling * dt, 0f);
        }
    }
}
