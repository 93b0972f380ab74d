/*
 * Names keys for bindings and the controls file; each must also be a Raylib KeyboardKey name,
 * parsed at start-up.
 */
namespace Skyhop.Desktop.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    LeftShift,
    RightShift,
    Escape,
    F3,
    F11,
    F12,
    Z,
    Q,
    E,
    F,
    J,
    K,
    Enter,
    LeftControl,
    RightControl,
}
