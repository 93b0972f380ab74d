using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>A volume riding on a moving platform: the character is carried while inside it.</summary>
public sealed class MovingRideZone : PlayerZone
{
    public SceneObject? Platform;

    protected override void Entered(PlayerController player)
    {
        player.PlatformMovement = Platform;
        player.CharOnPlatformMovement = true;
    }

    protected override void Left(PlayerController player) => player.CharOnPlatformMovement = false;
}
