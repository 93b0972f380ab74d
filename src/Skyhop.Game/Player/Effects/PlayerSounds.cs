using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Game.Player.Effects;

/// <summary>
/// The character's own sounds, played where it stands: a blip on every jump, a thud on landing after a
/// real fall, footsteps as often as the run speed carries it a stride, a whoosh on every dash and the
/// jetpack's hiss for as long as it flies. It only listens to the controller and the dash; it never
/// changes how the character moves.
/// </summary>
public sealed class PlayerSounds : Component
{
    public PlayerController? player;
    public PlayerDashMovement? dash;

    /// <summary>Metres of ground run between two footsteps.</summary>
    public float StrideLength = 1.7f;

    /// <summary>Ground speed below which the feet make no sound.</summary>
    public float QuietBelowSpeed = 0.5f;

    /// <summary>Shortest time between two footsteps, so a dash patters rather than buzzes.</summary>
    public float MinStepSeconds = 0.15f;

    /// <summary>Air time after which touching the ground is a landing (a hop over a seam is not).</summary>
    public float LandingAfterAirSeconds = 0.15f;

    private float airSeconds;
    private float strideLeft;
    private float sinceStep;
    private bool wasGrounded = true;

    protected override void OnEnable()
    {
        player?.OnJump.AddListener(Jumped);
        dash?.OnDash.AddListener(Dashed);
    }

    protected override void OnDisable()
    {
        player?.OnJump.RemoveListener(Jumped);
        dash?.OnDash.RemoveListener(Dashed);
        World.Audio.StopLoopsOf(this);
    }

    protected override void FixedTick()
    {
        if (player is null)
        {
            return;
        }
        float dt = World.Time.FixedDeltaTime;
        Vec3 at = Object.Position;
        ListenToFeet(player, dt, at);
        if (player.isUsingJetpack)
        {
            World.Audio.StartLoop(this, SoundNames.Jetpack, at);
        }
        else
        {
            World.Audio.StopLoop(this, SoundNames.Jetpack);
        }
    }

    private void ListenToFeet(PlayerController controller, float dt, Vec3 at)
    {
        bool grounded = controller.isGrounded;
        sinceStep += dt;
        if (!grounded)
        {
            airSeconds += dt;
            wasGrounded = false;
            return;
        }
        if (!wasGrounded && airSeconds >= LandingAfterAirSeconds)
        {
            World.Audio.PlayAt(SoundNames.Land, at);
            strideLeft = StrideLength;
        }
        wasGrounded = true;
        airSeconds = 0f;
        float speed = new Vec2(controller.desiredMove.X, controller.desiredMove.Z).Length();
        if (controller.CanClimb || speed < QuietBelowSpeed)
        {
            strideLeft = StrideLength * 0.5f;
            return;
        }
        strideLeft -= speed * dt;
        if (strideLeft <= 0f && sinceStep >= MinStepSeconds)
        {
            World.Audio.PlayAt(SoundNames.Footstep, at);
            strideLeft = Math.Max(0f, strideLeft + StrideLength);
            sinceStep = 0f;
        }
    }

    private void Jumped() => World.Audio.PlayAt(SoundNames.Jump, Object.Position);

    private void Dashed() => World.Audio.PlayAt(SoundNames.Dash, Object.Position);
}
