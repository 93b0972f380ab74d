/*
 * Finishes the run when the player character enters the gate; with no Run set, entering does
 * nothing.
 */
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Flow;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>The finish gate.</summary>
public sealed class FinishLine : PlayerZone
{
    public LocationRun? Run;

    protected override void Entered(PlayerController player) => Run?.Finish();
}
