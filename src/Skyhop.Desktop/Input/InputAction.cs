namespace Skyhop.Desktop.Input;

/// <summary>What a key or gamepad button can be bound to.</summary>
public enum InputAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Jump,
    Dash,
    Pause,
    Fullscreen,
    Screenshot,
    Statistics,
}
