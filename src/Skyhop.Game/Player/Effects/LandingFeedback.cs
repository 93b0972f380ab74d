using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Player.Animation;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Game.Player.Effects;

/// <summary>
/// Reads a landing for the player: a puff of dust at the feet, bigger the harder the landing, and a squash of
/// the figure; while running on the ground, small puffs kick up behind the feet.
/// </summary>
public sealed class LandingFeedback : Component
{
    public PlayerController? Player;
    public ParticleEmitter? Dust;
    public SquashStretch? Squash;

    /// <summary>Air time after which touching the ground is a landing (a hop over a seam is not).</summary>
    public float LandingAfterAirSeconds = 0.15f;

    /// <summary>Puffs in a landing's dust: the least, and how many more per metre per second of landing speed.</summary>
    public int MinPuffs = 8;
    public float PuffsPerSpeed = 1.2f;
    public int MaxPuffs = 28;

    /// <summary>Running faster than this kicks up dust, this many puffs a second.</summary>
    public float RunningDustSpeed = 3f;
    public float RunningPuffsPerSecond = 7f;

    private float airSeconds;
    private float fallSpeed;
    private bool wasGrounded = true;

    /// <summary>Landings read so far.</summary>
    public int Landings { get; private set; }

    /// <summary>How fast the character came down at its last landing, metres a second.</summary>
    public float LastLandingSpeed { get; private set; }

    protected override void FrameTick()
    {
        if (Player is not { } player)
        {
            return;
        }
        float dt = World.Time.FrameDeltaTime;
        if (!player.isGrounded)
        {
            airSeconds += dt;
            fallSpeed = MathF.Max(fallSpeed, -player.velocity.Y);
            wasGrounded = false;
            SetRunningDust(false);
            return;
        }
        if (!wasGrounded && airSeconds >= LandingAfterAirSeconds)
        {
            Landings++;
            LastLandingSpeed = fallSpeed;
            Dust?.Burst(Math.Clamp(MinPuffs + (int)(fallSpeed * PuffsPerSpeed), MinPuffs, MaxPuffs));
            Squash?.Land(fallSpeed);
        }
        wasGrounded = true;
        airSeconds = 0f;
        fallSpeed = 0f;
        float speed = new Vec2(player.desiredMove.X, player.desiredMove.Z).Length();
        SetRunningDust(!player.CanClimb && speed > RunningDustSpeed);
    }

    private void SetRunningDust(bool on)
    {
        if (Dust is not null)
        {
            Dust.RateOverTime = on ? RunningPuffsPerSecond : 0f;
        }
    }
}
