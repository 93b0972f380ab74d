namespace Skyhop.Desktop.Input;

/// <summary>How the joystick layer treats a name: a stick axis, a button, or the device's own pointer axis.</summary>
public enum InputKind
{
    Axis,
    Button,
    PointerAxis,
}
