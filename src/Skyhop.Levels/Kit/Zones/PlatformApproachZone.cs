using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>
/// The space around a moving platform's path: names the platform to the controller before the ride begins,
/// so its last position is current and the first carried tick does not jump, and forgets it far away.
/// </summary>
public sealed class PlatformApproachZone : PlayerZone
{
    public SceneObject? Platform;

    protected override void Entered(PlayerController player) => player.PlatformMovement = Platform;

    protected override void Left(PlayerController player)
    {
        if (player.PlatformMovement == Platform && !player.CharOnPlatformMovement)
        {
            player.PlatformMovement = null;
        }
    }
}
