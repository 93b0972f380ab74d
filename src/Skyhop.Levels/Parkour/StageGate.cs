using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Building.Zones;

namespace Skyhop.Levels.Parkour;

/// <summary>The way into a stage of the race.</summary>
public sealed class StageGate : PlayerZone
{
    public ParkourRace? Race;
    public int Stage;

    protected override void Entered(PlayerController player) => Race?.EnterStage(Stage);
}
