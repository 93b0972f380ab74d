using Raylib_cs;

namespace Skyhop.Desktop.Input;

/// <summary>The real keyboard, mouse and first gamepad, read through Raylib.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private const int Pad = 0;

    private static readonly Dictionary<Key, KeyboardKey> Keys = new()
    {
        [Key.W] = KeyboardKey.W,
        [Key.A] = KeyboardKey.A,
        [Key.S] = KeyboardKey.S,
        [Key.D] = KeyboardKey.D,
        [Key.Up] = KeyboardKey.Up,
        [Key.Down] = KeyboardKey.Down,
        [Key.Left] = KeyboardKey.Left,
        [Key.Right] = KeyboardKey.Right,
        [Key.Space] = KeyboardKey.Space,
        [Key.LeftShift] = KeyboardKey.LeftShift,
        [Key.RightShift] = KeyboardKey.RightShift,
        [Key.Escape] = KeyboardKey.Escape,
        [Key.F3] = KeyboardKey.F3,
        [Key.F11] = KeyboardKey.F11,
        [Key.F12] = KeyboardKey.F12,
        [Key.Z] = KeyboardKey.Z,
        [Key.Q] = KeyboardKey.Q,
        [Key.E] = KeyboardKey.E,
        [Key.F] = KeyboardKey.F,
        [Key.J] = KeyboardKey.J,
        [Key.K] = KeyboardKey.K,
        [Key.Enter] = KeyboardKey.Enter,
        [Key.LeftControl] = KeyboardKey.LeftControl,
        [Key.RightControl] = KeyboardKey.RightControl,
    };

    private static readonly Dictionary<PadAxis, GamepadAxis> Axes = new()
    {
        [PadAxis.LeftX] = GamepadAxis.LeftX,
        [PadAxis.LeftY] = GamepadAxis.LeftY,
        [PadAxis.RightX] = GamepadAxis.RightX,
        [PadAxis.RightY] = GamepadAxis.RightY,
    };

    private static readonly Dictionary<PadButton, GamepadButton> Buttons = new()
    {
        [PadButton.A] = GamepadButton.RightFaceDown,
        [PadButton.B] = GamepadButton.RightFaceRight,
        [PadButton.Start] = GamepadButton.MiddleRight,
    };

    public Vec2 PointerPosition => Raylib.GetMousePosition();

    public Vec2 PointerDelta => Raylib.GetMouseDelta();

    public float Wheel => Raylib.GetMouseWheelMove();

    public bool IsPointerCaptured => Raylib.IsCursorHidden();

    public bool IsPadConnected => Raylib.IsGamepadAvailable(Pad);

    public bool IsKeyDown(Key key) => Raylib.IsKeyDown(Keys[key]);

    public bool IsKeyPressed(Key key) => Raylib.IsKeyPressed(Keys[key]);

    public bool IsPointerDown(PointerButton button) =>
        Raylib.IsMouseButtonDown(button == PointerButton.Left ? MouseButton.Left : MouseButton.Right);

    public float PadAxisValue(PadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, Axes[axis]);

    public bool IsPadButtonDown(PadButton button) => Raylib.IsGamepadButtonDown(Pad, Buttons[button]);

    public bool IsPadButtonPressed(PadButton button) => Raylib.IsGamepadButtonPressed(Pad, Buttons[button]);
}
