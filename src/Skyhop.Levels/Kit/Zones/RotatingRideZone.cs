using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>A volume riding on a turning platform: the character is carried round while inside it.</summary>
public sealed class RotatingRideZone : PlayerZone
{
    public SceneObject? Platform;

    protected override void Entered(PlayerController player)
    {
        player.PlatformRotation = Platform;
        player.CharOnPlatformRotation = true;
    }

    protected override void Left(PlayerController player)
    {
        player.CharOnPlatformRotation = false;
        player.PlatformRotation = null;
    }
}
