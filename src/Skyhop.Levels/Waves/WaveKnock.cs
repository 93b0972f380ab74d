using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Player.Controller;
using Skyhop.Game.Props.Waves;
using Skyhop.Levels.Kit.Camera;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Waves;

/// <summary>The wave's wall: whoever it meets is thrown along its travel and a little up, with a burst of spray.</summary>
public sealed class WaveKnock : PlayerZone
{
    /// <summary>Force of the throw, as a springboard's.</summary>
    public float Forse = 0.15f;

    /// <summary>How much the throw rises for each unit it goes along the travel.</summary>
    public float Lift = 0.45f;

    public ParticleEmitter? Spray;
    public float SprayRate = 90f;
    public float SpraySeconds = 0.25f;

    /// <summary>How hard a knock shakes the view, in metres (nothing when the player has the shake off).</summary>
    public float Shake = 0.14f;

    public int Knocks;
    public EventHook OnKnock = new();

    protected override void Entered(PlayerController player)
    {
        Vec3 travel = Object.Parent?.GetComponent<MovedWave>() is { } wave
            ? Object.Parent.TransformDirection(wave.Directional)
            : Vec3.UnitX;
        player.SpringBoard(Vec3.Normalize(travel + Vec3.UnitY * Lift), Forse);
        Knocks++;
        World.Audio.PlayAt(SoundNames.Fall, player.Object.Position);
        player.GetComponent<ScreenShake>()?.Kick(Shake);
        if (Spray is not null)
        {
            Spray.RateOverTime = SprayRate;
            Schedule(() => Spray.RateOverTime = 0f, SpraySeconds);
        }
        OnKnock.Invoke();
    }
}
