using Skyhop.Engine.Core;
using Skyhop.Game.Bots;

namespace Skyhop.Levels.Building.BotZones;

/// <summary>A bot's last checkpoint, and its return there after a fall, at rest and steering on along its route.</summary>
public sealed class BotRespawn : Component
{
    public Vec3 SpawnPoint;
    public int NextWaypoint;
    public int Falls;

    public void Respawn()
    {
        if (GetComponent<AIController>() is not { } bot)
        {
            return;
        }
        Falls++;
        Object.Position = SpawnPoint;
        bot.Velosity = Vec3.Zero;
        bot.Moved = Vec3.Zero;
        bot.forseSpringBoard = 0f;
        bot.isJumping = false;
        bot.isClimbing = false;
        bot.BotOnPlatformMovement = false;
        bot.PlatformMovement = Vec3.Zero;
        bot.turnSmoothVelocity = 0f;
        bot.currentTargetIndex = Math.Min(NextWaypoint, bot.CountTargetPoint);
    }
}
