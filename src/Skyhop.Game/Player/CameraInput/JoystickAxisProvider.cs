/*
 * Translates an orbit rig's axis index into a live read of the world's input: 0 gives LookX, 1
 * gives LookY.
 */
using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Game.Player.CameraInput;

/// <summary>Reads the two look axes of the joystick layer for an orbit rig.</summary>
public sealed class JoystickAxisProvider(World world) : IInputAxisProvider
{
    public const string InvalidAxisMessage = "Invalid axis index provided";

    public float GetAxisValue(int axis)
    {
        switch (axis)
        {
            case 1:
                return world.Input.GetAxis(InputNames.LookY);
            case 0:
                return world.Input.GetAxis(InputNames.LookX);
            // An unknown index, such as 2, logs an error and reads as 0 instead of throwing.
            default:
                world.Log.Error(InvalidAxisMessage);
                return 0f;
        }
    }
}
