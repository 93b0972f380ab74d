using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Practice;

/// <summary>Remembers its spawn point as the place a fall returns to.</summary>
public sealed class Checkpoint : PlayerZone
{
    public PracticeRun? Run;
    public Vec3 SpawnPoint;

    protected override void Entered(PlayerController player) => Run?.ReachCheckpoint(this);
}
