using Skyhop.Engine.Core;
using Skyhop.Game.Bots;

namespace Skyhop.Levels.Building.BotZones;

/// <summary>A springboard for bots: entering it arms the bot's launch, which throws it on its next grounded tick.</summary>
public sealed class BotLaunchZone : BotZone
{
    public Vec3 Direction = Vec3.UnitY;
    public float Forse = 0.2f;

    protected override void Entered(AIController bot) => bot.SpringBoard(Direction, Forse);
}
