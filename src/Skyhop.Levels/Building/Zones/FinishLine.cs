/*
 * Ends the attached run when a player enters the zone; without a run, nothing happens.
 */
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Building.Flow;

namespace Skyhop.Levels.Building.Zones;

/// <summary>The finish gate.</summary>
public sealed class FinishLine : PlayerZone
{
    public LocationRun? Run;

    protected override void Entered(PlayerController player) => Run?.Finish();
}
