namespace Skyhop.Engine.CameraRig;

/// <summary>Supplies an orbit rig's input axes: axis 0 turns it horizontally, axis 1 vertically.</summary>
public interface IInputAxisProvider
{
    float GetAxisValue(int axis);
}
