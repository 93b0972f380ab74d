using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Flow;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>Remembers its spawn point, and the way the course goes on from it, as the place a fall returns to.</summary>
public sealed class Checkpoint : PlayerZone
{
    public RespawnFlow? Respawn;
    public Vec3 SpawnPoint;

    /// <summary>The heading (degrees about the vertical) the course goes on in from here.</summary>
    public float SpawnYaw;

    protected override void Entered(PlayerController player) => Respawn?.ReachCheckpoint(this);
}
