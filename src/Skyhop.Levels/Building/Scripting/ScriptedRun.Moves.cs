using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Building.Scripting;

/// <summary>The steps that steer the character: the wanted world direction becomes stick input relative to the camera.</summary>
public sealed partial class ScriptedRun
{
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
        if (flat.LengthSquared() < 0.0025f)
        {
            Input.SetAxis(InputNames.Horizontal, 0f);
            Input.SetAxis(InputNames.Vertical, 0f);
            return;
        }
        flat = Vec3.Normalize(flat);
        float psi = (world.MainCamera?.Object.Yaw ?? 0f) * VectorMath.DegreesToRadians;
        // The inverse of the controller's camera turn.
        Input.SetAxis(InputNames.Horizontal, flat.X * MathF.Cos(psi) - flat.Z * MathF.Sin(psi));
        Input.SetAxis(InputNames.Vertical, flat.X * MathF.Sin(psi) + flat.Z * MathF.Cos(psi));
    }
}
