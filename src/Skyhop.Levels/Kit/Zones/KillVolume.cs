using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Effects;
using Skyhop.Levels.Kit.Flow;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>The void, water or lava under a course: whoever falls into it goes back to the last checkpoint.</summary>
public sealed class KillVolume : PlayerZone
{
    public RespawnFlow? Respawn;

    /// <summary>Thrown up where the character goes in (water's splash, lava's embers); null for the void.</summary>
    public BurstLook? Splash;
    public EffectBursts? Bursts;

    protected override void Entered(PlayerController player)
    {
        if (Splash is not null)
        {
            Bursts?.Play(Splash, player.Object.Position);
        }
        Respawn?.Respawn(player);
    }
}
