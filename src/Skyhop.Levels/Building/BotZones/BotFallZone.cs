using Skyhop.Game.Bots;

namespace Skyhop.Levels.Building.BotZones;

/// <summary>What lies under the course, for bots: whoever falls into it goes back to its last checkpoint.</summary>
public sealed class BotFallZone : BotZone
{
    protected override void Entered(AIController bot) => bot.GetComponent<BotRespawn>()?.Respawn();
}
