using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Game.Player.Animation;

/// <summary>Mirrors the character's movement state into the animation parameters of its visible rig.</summary>
public sealed class AnimControllerPlayer : Component
{
    public const string Jump = "Jump";
    public const string Run = "Run";
    public const string Climb = "Climb";
    public const string Dash = "Dash";
    public const string SpeedClimb = "SpeedClimb";
    public const string SpeedMove = "SpeedMove";

    /// <summary>Standing on a moving or turning platform: the figure sways with the ride.</summary>
    public const string Ride = "Ride";

    /// <summary>Set at the end of a run by the location: a happy dance, or a slump after a loss.</summary>
    public const string Cheer = "Cheer";
    public const string Slump = "Slump";

    public PlayerController? playerController;
    public PlayerDashMovement? dashMovement;
    public AnimParams? animatorWoman;
    public AnimParams? animatorMan;
    public float Coeff = 1f;

    protected override void FrameTick()
    {
        if (playerController is not { } source)
        {
            return;
        }
        AnimParams? rig = source.IDModelChar == 1 ? animatorWoman : animatorMan;
        if (rig is null)
        {
            return;
        }
        rig.SetBool(Jump, !source.isGrounded);
        rig.SetBool(Run, source.isMoved);
        rig.SetBool(Climb, source.CanClimb);
        rig.SetBool(Dash, dashMovement?.isDashing ?? false);
        rig.SetFloat(SpeedClimb, source.Moved.Y);
        rig.SetFloat(SpeedMove, Coeff * source.moveSpeed);
        rig.SetBool(Ride, source.isGrounded && (source.CharOnPlatformMovement || source.CharOnPlatformRotation));
    }
}
