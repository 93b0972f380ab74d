using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Game.Bots;
using Skyhop.Game.Player.Animation;

namespace Skyhop.Levels.Football;

/// <summary>Gives a floor bot's rig the speed its legs swing at; the bot animation driver sets only whether it runs.</summary>
public sealed class BotStride : Component
{
    public BotFloorMovement? Mover;
    public AnimParams? Rig;

    protected override void FrameTick()
    {
        if (Mover is not null && Rig is not null)
        {
            Rig.SetFloat(AnimControllerPlayer.SpeedMove, Mover.isActive ? Mover.speed : 0f);
        }
    }
}
