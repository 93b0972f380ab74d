using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Effects;

namespace Skyhop.Levels.Kit.Camera;

/// <summary>
/// A short shake of the view on a hard landing, stronger the harder it was, dying away in a fraction of a
/// second; none when the player has switched it off in the settings.
/// </summary>
public sealed class ScreenShake : Component
{
    public OrbitCameraRig[] Rigs = [];
    public CameraDefaults? Settings;
    public LandingFeedback? Landing;

    /// <summary>Landings slower than this (metres a second, downward) do not shake.</summary>
    public float HardLanding = 14f;

    /// <summary>Metres of shake per metre a second above <see cref="HardLanding"/>, the most, and how fast it dies.</summary>
    public float PerSpeed = 0.012f;
    public float Most = 0.25f;
    public float Decay = 0.12f;

    private float strength;
    private int seenLandings;
    private float phase;

    /// <summary>How far the view is thrown now, in metres.</summary>
    public float Strength => strength;

    /// <summary>Shakes the view by <paramref name="metres"/>, unless the setting is off.</summary>
    public void Kick(float metres)
    {
        if (Settings is not { ScreenShake: false })
        {
            strength = MathF.Max(strength, MathF.Min(Most, metres));
        }
    }

    protected override void FrameTick()
    {
        if (Landing is { } landing && landing.Landings != seenLandings)
        {
            seenLandings = landing.Landings;
            if (landing.LastLandingSpeed > HardLanding)
            {
                Kick((landing.LastLandingSpeed - HardLanding) * PerSpeed + 0.05f);
            }
        }
        float dt = World.Time.FrameDeltaTime;
        strength *= MathF.Exp(-dt / MathF.Max(1e-3f, Decay));
        if (strength < 0.002f)
        {
            strength = 0f;
        }
        phase += dt * 47f;
        Vec3 offset = new Vec3(MathF.Sin(phase), MathF.Sin(phase * 1.37f + 1f), MathF.Sin(phase * 0.83f + 2f)) * strength;
        foreach (OrbitCameraRig rig in Rigs)
        {
            rig.Shake = offset;
        }
    }
}
