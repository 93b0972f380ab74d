using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Practice;

/// <summary>The plane under the course: whoever falls onto it goes back to the last checkpoint.</summary>
public sealed class FallOutPlane : PlayerZone
{
    public PracticeRun? Run;

    protected override void Entered(PlayerController player) => Run?.Respawn(player);
}
