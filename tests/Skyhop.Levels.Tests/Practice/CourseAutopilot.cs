using Skyhop.Engine.Core;
using Skyhop.Engine.Input;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Tests.Practice;

/// <summary>
/// Plays the course through the joystick layer only: each frame it looks at where the character is and
/// sets "Horizontal", "Vertical", "Jump" and "Dash", turning the wanted world direction into stick
/// input relative to the camera, exactly as a player's thumb would.
/// </summary>
internal sealed class CourseAutopilot
{
    private readonly World world;
    private readonly PlayerController player;
    private readonly Queue<Func<bool>> legs = new();
    private bool wasAirborne;
    private bool jumped;

    public CourseAutopilot(World world, PlayerController player)
    {
        this.world = world;
        this.player = player;
    }

    public int FramesRun { get; private set; }

    public string? CurrentLeg { get; private set; }

    private readonly Queue<string> names = new();

    private Vec3 Position => player.Object.Position;

    // The controller's flag lags the mover by a tick: it is cleared when a jump is accepted, recopied as
    // grounded on the take-off tick, and set again only on the tick after landing. Both together say the
    // character is really up or really down.
    private bool LeftTheGround => player.controller is { IsGrounded: false };

    private bool OnGround => player.isGrounded && player.controller is { IsGrounded: true };

    private InputAxes Input => world.Input;

    /// <summary>Called after every frame, to record what happened along the way.</summary>
    public Action? Observer { get; set; }

    public CourseAutopilot Then(string name, Func<CourseAutopilot, Func<bool>> leg)
    {
        legs.Enqueue(leg(this));
        names.Enqueue(name);
        return this;
    }

    /// <summary>Runs frames of 1/60 s until every leg is done or the budget is spent; true when all are done.</summary>
    public bool Run(int maxFrames)
    {
        while (legs.Count > 0 && FramesRun < maxFrames)
        {
            CurrentLeg = names.Peek();
            if (legs.Peek()())
            {
                legs.Dequeue();
                names.Dequeue();
                jumped = false;
                wasAirborne = false;
                continue;
            }
            world.Step(1f / 60f);
            FramesRun++;
            Observer?.Invoke();
        }
        Release();
        return legs.Count == 0;
    }

    /// <summary>Runs to a point on the ground; done within <paramref name="tolerance"/> metres.</summary>
    public Func<bool> RunTo(Vec3 point, float tolerance = 0.35f) => () =>
    {
        if (Horizontal(point - Position).Length() <= tolerance && player.isGrounded)
        {
            Steer(Vec3.Zero);
            return true;
        }
        Steer(point - Position);
        return false;
    };

    /// <summary>Jumps now and steers toward a point; done on landing at its height or above.</summary>
    public Func<bool> JumpTo(Func<Vec3> target) => () =>
    {
        Vec3 goal = target();
        if (!jumped)
        {
            Input.Tap("Jump");
            jumped = true;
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

    /// <summary>Jumps holding "Jump" so the jetpack starts, climbs in place up to <paramref name="clearHeight"/>, then flies over to the point.</summary>
    public Func<bool> JetpackOnto(Vec3 target, float clearHeight) => () =>
    {
        if (!jumped)
        {
            Input.SetButton("Jump", true);
            jumped = true;
        }
        wasAirborne |= LeftTheGround;
        if (wasAirborne && OnGround && Position.Y >= target.Y - 0.3f)
        {
            Input.SetButton("Jump", false);
            Steer(Vec3.Zero);
            return true;
        }
        Steer(Position.Y >= clearHeight ? target - Position : Vec3.Zero);
        return false;
    };

    /// <summary>Stands still until <paramref name="condition"/> holds.</summary>
    public Func<bool> WaitUntil(Func<bool> condition) => () =>
    {
        Steer(Vec3.Zero);
        return condition();
    };

    /// <summary>Walks along a direction, climbing whatever wall it meets, until it stands at least at <paramref name="height"/>.</summary>
    public Func<bool> ClimbOnto(Vec3 point, float height) => () =>
    {
        if (player.CanClimb)
        {
            Input.SetAxis("Horizontal", 0f);
            Input.SetAxis("Vertical", 1f);
            return false;
        }
        Steer(point - Position);
        return player.isGrounded && Position.Y >= height - 0.1f;
    };

    /// <summary>Presses "Dash" while steering on, again on each frame until the burst has begun.</summary>
    public Func<bool> DashToward(Vec3 point) => () =>
    {
        Steer(point - Position);
        if (player.Object.GetComponent<PlayerDashMovement>() is { isDashing: true })
        {
            return true;
        }
        // A press in a frame without a fixed tick goes unseen; a player presses again.
        Input.Tap("Dash");
        return false;
    };

    public Func<bool> Until(Vec3 point, Func<bool> condition) => () =>
    {
        Steer(point - Position);
        return condition();
    };

    private void Steer(Vec3 worldDirection)
    {
        Vec3 flat = Horizontal(worldDirection);
        if (flat.LengthSquared() < 0.0025f)
        {
            Input.SetAxis("Horizontal", 0f);
            Input.SetAxis("Vertical", 0f);
            return;
        }
        flat = Vec3.Normalize(flat);
        float psi = (world.MainCamera?.Object.Yaw ?? 0f) * VectorMath.DegreesToRadians;
        // The inverse of the controller's camera turn.
        Input.SetAxis("Horizontal", flat.X * MathF.Cos(psi) - flat.Z * MathF.Sin(psi));
        Input.SetAxis("Vertical", flat.X * MathF.Sin(psi) + flat.Z * MathF.Cos(psi));
    }

    private void Release()
    {
        Input.SetAxis("Horizontal", 0f);
        Input.SetAxis("Vertical", 0f);
        Input.SetButton("Jump", false);
        Input.SetButton("Dash", false);
    }

    private static Vec3 Horizontal(Vec3 v) => new(v.X, 0f, v.Z);
}
