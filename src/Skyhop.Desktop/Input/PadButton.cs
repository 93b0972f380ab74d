namespace Skyhop.Desktop.Input;

/// <summary>Gamepad buttons by their usual names (A is the bottom face button).</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    Back,
    Start,
}
