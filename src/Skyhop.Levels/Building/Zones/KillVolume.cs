using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Building.Flow;

namespace Skyhop.Levels.Building.Zones;

/// <summary>The void, water or lava under a course: whoever falls into it goes back to the last checkpoint.</summary>
public sealed class KillVolume : PlayerZone
{
    public RespawnFlow? Respawn;

    protected override void Entered(PlayerController player) => Respawn?.Respawn(player);
}
