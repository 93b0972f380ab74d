using Skyhop.Game.Bots;

namespace Skyhop.Levels.Building.BotZones;

/// <summary>The take-off edge before a gap: a bot entering it jumps.</summary>
public sealed class BotJumpZone : BotZone
{
    protected override void Entered(AIController bot) => bot.isJumping = true;
}
