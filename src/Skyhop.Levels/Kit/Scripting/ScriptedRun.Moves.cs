using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Scripting;

/// <summary>The steps that steer the character: the wanted world direction becomes stick input relative to the camera.</summary>
public sealed partial class ScriptedRun
{
    // From the feet's centre to the front of the body: the distance to an edge is the front's.
    private const float BodyRadius = 0.5f;

    private PlayerController Player => player ?? throw new InvalidOperationException("This step steers a character; give the run one.");

    private Vec3 Position => Player.Object.Position;

    // The controller's flag lags the mover by a tick: it is cleared when a jump is accepted, recopied as
    // grounded on the take-off tick, and set again only on the tick after landing. Both together say the
    // character is really up or really down.
    private bool LeftTheGround => Player.controller is { IsGrounded: false };

    private bool OnGround => Player.isGrounded && Player.controller is { IsGrounded: true };

    /// <summary>Runs to a point on the ground; done within <paramref name="tolerance"/> metres.</summary>
    public Func<bool> RunTo(Vec3 point, float tolerance = 0.35f) => () =>
    {
        if (VectorMath.Horizontal(point - Position).Length() <= tolerance && Player.isGrounded)
        {
            Steer(Vec3.Zero);
            return true;
        }
        Steer(point - Position);
        return false;
    };

    /// <summary>Pushes the stick straight forward (away from the camera) until <paramref name="condition"/> holds, and leaves it there for the next step.</summary>
    public Func<bool> HoldForwardUntil(Func<bool> condition) => () =>
    {
        Input.SetAxis(InputNames.Horizontal, 0f);
        Input.SetAxis(InputNames.Vertical, 1f);
        return condition();
    };

    /// <summary>Presses jump, keeping the stick as it is; done once the character is off the ground.</summary>
    public Func<bool> Jump() => () =>
    {
        if (!started)
        {
            Input.Tap(InputNames.Jump);
            started = true;
            return false;
        }
        return LeftTheGround;
    };

    /// <summary>Keeps the stick as it is until the character stands on something.</summary>
    public Func<bool> WaitUntilGrounded() => () => OnGround;

    /// <summary>Jumps now and steers toward a point; done on landing at its height or above.</summary>
    public Func<bool> JumpTo(Func<Vec3> target) => () =>
    {
        Vec3 goal = target();
        if (!started)
        {
            Input.Tap(InputNames.Jump);
            started = true;
        }
        wasAirborne |= LeftTheGround;
        if (wasAirborne && OnGround && Position.Y >= goal.Y - 0.3f)
        {
            Steer(Vec3.Zero);
            return true;
        }
        Steer(goal - Position);
        return false;
    };

    public Func<bool> JumpTo(Vec3 target) => JumpTo(() => target);

    /// <summary>
    /// Runs toward <paramref name="target"/> and jumps as the deck's <paramref name="edge"/> comes near: half a
    /// metre before it when tidy, where the habits say for a new player (or not at all); done on landing
    /// at the target's height or above.
    /// </summary>
    public Func<bool> LeapFrom(Vec3 edge, Vec3 target) => () =>
    {
        if (!started)
        {
            Vec3 across = VectorMath.Horizontal(target - edge);
            float ahead = across.LengthSquared() < 1e-6f ? 0f : Vec3.Dot(VectorMath.Horizontal(edge - Position), Vec3.Normalize(across));
            float takeOff = (Habits?.TakeOff ?? 0.5f) + BodyRadius;
            // Run into a step's face, a player jumps whatever the plan was.
            bool blocked = stepSeconds > 0.5f && VectorMath.Horizontal(Player.velocity).Length() < 0.5f;
            if ((Habits is { SkipsJump: true } || ahead > takeOff) && !blocked)
            {
                wasAirborne |= LeftTheGround;
                Steer(target - Position);
                return wasAirborne && OnGround && Position.Y >= target.Y - 0.3f;
            }
            Input.Tap(InputNames.Jump);
            started = true;
        }
        wasAirborne |= LeftTheGround;
        if (wasAirborne && OnGround)
        {
            if (Position.Y >= target.Y - 0.3f)
            {
                Steer(Vec3.Zero);
                return true;
            }
            // Came down short on the deck it left (or one below): run at it again.
            started = false;
            wasAirborne = false;
            stepSeconds = 0f;
        }
        Steer(target - Position);
        return false;
    };

    /// <summary>Jumps holding jump so the jetpack starts, climbs in place up to <paramref name="clearHeight"/>, then flies over to the point.</summary>
    public Func<bool> JetpackOnto(Vec3 target, float clearHeight) => () =>
    {
        if (!started)
        {
            Input.SetButton(InputNames.Jump, true);
            started = true;
        }
        wasAirborne |= LeftTheGround;
        if (wasAirborne && OnGround && Position.Y >= target.Y - 0.3f)
        {
            Input.SetButton(InputNames.Jump, false);
            Steer(Vec3.Zero);
            return true;
        }
        Steer(Position.Y >= clearHeight ? target - Position : Vec3.Zero);
        return false;
    };

    /// <summary>Walks toward a point, climbing whatever wall it meets, until it stands at least at <paramref name="height"/>.</summary>
    public Func<bool> ClimbOnto(Vec3 point, float height) => () =>
    {
        if (Player.CanClimb)
        {
            Input.SetAxis(InputNames.Horizontal, 0f);
            Input.SetAxis(InputNames.Vertical, 1f);
            return false;
        }
        Steer(point - Position);
        return Player.isGrounded && Position.Y >= height - 0.1f;
    };

    /// <summary>Presses dash while steering on, again on each frame until the burst has begun.</summary>
    public Func<bool> DashToward(Vec3 point) => () =>
    {
        Steer(point - Position);
        if (Player.Object.GetComponent<PlayerDashMovement>() is { isDashing: true })
        {
            return true;
        }
        // A press in a frame without a fixed tick goes unseen; a player presses again.
        Input.Tap(InputNames.Dash);
        return false;
    };

    /// <summary>Steers toward a point until <paramref name="condition"/> holds.</summary>
    public Func<bool> Until(Vec3 point, Func<bool> condition) => () =>
    {
        Steer(point - Position);
        return condition();
    };

    private void Steer(Vec3 worldDirection)
    {
        Vec3 flat = VectorMath.Horizontal(worldDirection);
        if (flat.LengthSquared() < 0.0025f || Habits is { Releasing: true })
        {
            Input.SetAxis(InputNames.Horizontal, 0f);
            Input.SetAxis(InputNames.Vertical, 0f);
            return;
        }
        flat = Vec3.Normalize(flat);
        if (Habits is { } habits)
        {
            float error = habits.HeadingError * VectorMath.DegreesToRadians;
            flat = new Vec3(flat.X * MathF.Cos(error) - flat.Z * MathF.Sin(error), 0f, flat.X * MathF.Sin(error) + flat.Z * MathF.Cos(error));
        }
        float psi = (world.MainCamera?.Object.Yaw ?? 0f) * VectorMath.DegreesToRadians;
        // The inverse of the controller's camera turn.
        Input.SetAxis(InputNames.Horizontal, flat.X * MathF.Cos(psi) - flat.Z * MathF.Sin(psi));
        Input.SetAxis(InputNames.Vertical, flat.X * MathF.Sin(psi) + flat.Z * MathF.Cos(psi));
    }
}
