using Raylib_cs;

namespace Skyhop.Desktop.Input;

/// <summary>The real keyboard, mouse and first gamepad, read through Raylib.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private const int Pad = 0;

    // Our key names are Raylib's, so the table is made by name.
    private static readonly Dictionary<Key, KeyboardKey> Keys =
        Enum.GetValues<Key>().ToDictionary(k => k, k => Enum.Parse<KeyboardKey>(k.ToString()));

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
        [PadButton.X] = GamepadButton.RightFaceLeft,
        [PadButton.Y] = GamepadButton.RightFaceUp,
        [PadButton.LeftBumper] = GamepadButton.LeftTrigger1,
        [PadButton.RightBumper] = GamepadButton.RightTrigger1,
        [PadButton.Back] = GamepadButton.MiddleLeft,
        [PadButton.Start] = GamepadButton.MiddleRight,
    };

    public Vec2 PointerPosition => Raylib.GetMousePosition();

    // Raylib places the pointer at the window's corner until its first motion event, so that event's
    // delta is the jump to where the pointer really is, not a movement of the player's.
    private bool pointerPlaced;

    public Vec2 PointerDelta
    {
        get
        {
            Vec2 delta = Raylib.GetMouseDelta();
            if (pointerPlaced)
            {
                return delta;
            }
            pointerPlaced = delta != Vec2.Zero;
            return Vec2.Zero;
        }
    }

    public float Wheel => Raylib.GetMouseWheelMove();

    public bool IsPointerCaptured => Raylib.IsCursorHidden();

    public bool IsPadConnected => Raylib.IsGamepadAvailable(Pad);

    public bool IsKeyDown(Key key) => Raylib.IsKeyDown(Keys[key]);

    public bool IsKeyPressed(Key key) => Raylib.IsKeyPressed(Keys[key]);

    public bool IsPointerDown(PointerButton button) =>
        Raylib.IsMouseButtonDown(button == PointerButton.Left ? MouseButton.Left : MouseButton.Right);

    public bool IsPointerPressed(PointerButton button) =>
        Raylib.IsMouseButtonPressed(button == PointerButton.Left ? MouseButton.Left : MouseButton.Right);

    public float PadAxisValue(PadAxis axis) => Raylib.GetGamepadAxisMovement(Pad, Axes[axis]);

    public bool IsPadButtonDown(PadButton button) => Raylib.IsGamepadButtonDown(Pad, Buttons[button]);

    public bool IsPadButtonPressed(PadButton button) => Raylib.IsGamepadButtonPressed(Pad, Buttons[button]);
}
