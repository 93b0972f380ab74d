using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Sandbox;

/// <summary>
/// Walks the sandbox's capsule with the stick, relative to where the camera looks, with gravity and a
/// jump, through its character mover; it turns to face where it walks.
/// </summary>
public sealed class SandboxWalker : Component
{
    public float Speed = 6f;

    public float JumpSpeed = 8f;

    public float Gravity = 22f;

    /// <summary>Degrees per second the body turns toward its walking direction.</summary>
    public float TurnSpeed = 720f;

    /// <summary>The camera whose heading "forward" follows; null walks along the world axes.</summary>
    public SceneObject? View;

    /// <summary>Trail shown while the dash button is held.</summary>
    public TrailEmitter? DashTrail;

    private CharacterMover? mover;
    private float verticalSpeed;
    private bool jumpQueued;

    protected override void Awake() => mover = GetComponent<CharacterMover>();

    protected override void FrameTick()
    {
        if (World.Input.GetButtonDown("Jump"))
        {
            jumpQueued = true;
        }
        if (DashTrail is not null)
        {
            DashTrail.Emitting = World.Input.GetButton("Dash");
        }
    }

    protected override void FixedTick()
    {
        if (mover is null)
        {
            return;
        }
        float dt = World.Time.DeltaTime;
        Vec3 walk = WalkDirection() * Speed * (World.Input.GetButton("Dash") ? 1.8f : 1f);
        if (mover.IsGrounded && verticalSpeed < 0f)
        {
            verticalSpeed = -1f;
        }
        if (jumpQueued && mover.IsGrounded)
        {
            verticalSpeed = JumpSpeed;
        }
        jumpQueued = false;
        verticalSpeed -= Gravity * dt;
        mover.Move((walk + Vec3.UnitY * verticalSpeed) * dt);
        if (walk.LengthSquared() > 1e-6f)
        {
            float target = MathF.Atan2(walk.X, walk.Z) * VectorMath.RadiansToDegrees;
            float turn = DeltaAngle(Object.Yaw, target);
            float step = TurnSpeed * dt;
            Object.Yaw += Math.Clamp(turn, -step, step);
        }
    }

    private Vec3 WalkDirection()
    {
        var stick = new Vec3(World.Input.GetAxis("Horizontal"), 0f, World.Input.GetAxis("Vertical"));
        if (stick.LengthSquared() > 1f)
        {
            stick = Vec3.Normalize(stick);
        }
        float yaw = (View?.Yaw ?? 0f) * VectorMath.DegreesToRadians;
        var forward = new Vec3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var right = new Vec3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        return forward * stick.Z + right * stick.X;
    }

    private static float DeltaAngle(float from, float to)
    {
        float delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        if (delta < -180f)
        {
            delta += 360f;
        }
        return delta;
    }
}
