using Skyhop.Engine.Core;
using Skyhop.Game.Bots;

namespace Skyhop.Levels.Building.BotZones;

/// <summary>Where a bot that falls further on comes back: this spot, steering again to the waypoint after it.</summary>
public sealed class BotCheckpoint : BotZone
{
    public Vec3 SpawnPoint;

    /// <summary>The route's waypoint a bot heads for from here.</summary>
    public int NextWaypoint;

    protected override void Entered(AIController bot)
    {
        if (bot.GetComponent<BotRespawn>() is { } respawn && NextWaypoint >= respawn.NextWaypoint)
        {
            respawn.SpawnPoint = SpawnPoint;
            respawn.NextWaypoint = NextWaypoint;
        }
    }
}
