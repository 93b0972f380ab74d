using Skyhop.Engine.Core;
using Skyhop.Game.Player;

namespace Skyhop.Levels.Practice;

/// <summary>A volume in front of a wall: the character climbs while inside it.</summary>
public sealed class ClimbZone : PlayerZone
{
    protected override void Entered(PlayerController player) => player.CanClimb = true;

    protected override void Left(PlayerController player) => player.CanClimb = false;
}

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
