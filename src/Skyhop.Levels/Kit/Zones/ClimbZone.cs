using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>A volume in front of a wall: the character climbs while inside it.</summary>
public sealed class ClimbZone : PlayerZone
{
    protected override void Entered(PlayerController player) => player.CanClimb = true;

    protected override void Left(PlayerController player) => player.CanClimb = false;
}
