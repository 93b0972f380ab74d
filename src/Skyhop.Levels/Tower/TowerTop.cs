using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Tower;

/// <summary>The crown of the tower: standing in it ends the climb.</summary>
public sealed class TowerTop : PlayerZone
{
    public TowerFlow? Flow;

    protected override void Entered(PlayerController player) => Flow?.ReachTop();
}
