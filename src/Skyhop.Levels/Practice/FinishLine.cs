/*
 * Passes the player's entry to Run, whose Finish acts only the first time.
 */
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Practice;

/// <summary>The finish gate.</summary>
public sealed class FinishLine : PlayerZone
{
    public PracticeRun? Run;

    protected override void Entered(PlayerController player) => Run?.Finish();
}
