using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Camera;

/// <summary>
/// While the character is off the ground, the camera may not follow it below the floor it left: a fall
/// is watched from the edge, and the camera never ends up under the platform.
/// </summary>
public sealed class FallCameraHold : Component
{
    public PlayerController? Player;
    public OrbitCameraRig[] Rigs = [];

    /// <summary>The height of the floor the character last stood on.</summary>
    public float LastFloor { get; private set; } = float.NegativeInfinity;

    /// <summary>Takes <paramref name="height"/> as the floor last stood on (a respawn puts the character there).</summary>
    public void StoodAt(float height) => LastFloor = height;

    protected override void FixedTick()
    {
        if (Player is null)
        {
            return;
        }
        bool grounded = Player.controller is { IsGrounded: true };
        if (grounded)
        {
            LastFloor = Player.Object.Position.Y;
        }
        float floor = grounded ? float.NegativeInfinity : LastFloor;
        foreach (OrbitCameraRig rig in Rigs)
        {
            rig.FollowFloor = floor;
        }
    }
}
