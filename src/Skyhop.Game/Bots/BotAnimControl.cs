/*
 * Pushes an AIController's state into one of two animation rigs every frame, one way only and with
 * nothing remembered between frames.
 */
using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;

namespace Skyhop.Game.Bots;

/// <summary>Mirrors a bot's movement state into the animation parameters of the rig its model index shows.</summary>
public sealed class BotAnimControl : Component
{
    public const string Jump = "Jump";
    public const string Run = "Run";
    public const string Climb = "Climb";
    public const string SpeedClimb = "SpeedClimb";

    public AIController? BotController;
    public BotFloorMovement? botFloorMovement;
    public AnimParams? animatorWoman;
    public AnimParams? animatorMan;
    public bool isFloor;
    public float SpeedAnimClimb = 0.06f;

    protected override void FrameTick()
    {
        if (BotController is not { } bot)
        {
            return;
        }
        // Index 1 picks animatorWoman, any other value animatorMan; the rig not picked keeps its
        // last parameters.
        AnimParams? rig = bot.IDModelBot == 1 ? animatorWoman : animatorMan;
        if (rig is null)
        {
            return;
        }
        rig.SetBool(Jump, !bot.isGround);
        // With isFloor set, a missing floor walker counts as not running.
        rig.SetBool(Run, isFloor ? botFloorMovement?.isActive ?? false : bot.isMoved);
        rig.SetBool(Climb, bot.isClimbing);
        // The sign follows the input: a Y of -1 gives -0.06 at the default scale.
        rig.SetFloat(SpeedClimb, SpeedAnimClimb * bot.InputDirection.Y);
    }
}
