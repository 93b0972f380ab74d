using Skyhop.Game.Bots;

namespace Skyhop.Levels.Building.BotZones;

/// <summary>The face of a climbing wall: a bot climbs while inside it.</summary>
public sealed class BotClimbZone : BotZone
{
    protected override void Entered(AIController bot) => bot.isClimbing = true;

    protected override void Left(AIController bot) => bot.isClimbing = false;
}
