using Skyhop.Engine.Input;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Desktop.Input;

/// <summary>
/// Turns the devices' raw state into the joystick layer's named axes and buttons, once per frame before
/// the world steps: keys and sticks add up and are clamped, so the keyboard and a gamepad can be used
/// together. Which keys and buttons count comes from <see cref="Settings"/>, as do the look sensitivity
/// and inverted vertical look. A scripted run's inputs override axes and add to buttons.
/// </summary>
public sealed class InputMapper
{
    /// <summary>Pointer movement in one frame, in pixels, that gives a full look axis.</summary>
    public float PixelsForFullLook = 24f;

    /// <summary>Scale of the pointer axis "Mouse X" per pixel of movement.</summary>
    public float PointerAxisPerPixel = 0.1f;

    /// <summary>Stick deflection below which a gamepad stick counts as centred.</summary>
    public float DeadZone = 0.15f;

    private readonly Dictionary<string, float> scriptedAxes = new();
    private readonly Dictionary<string, float> scriptedPointerAxes = new();
    private readonly HashSet<string> scriptedButtons = new();

    /// <summary>Bindings, look sensitivity and inverted look.</summary>
    public InputSettings Settings { get; set; } = new();

    /// <summary>Axes held regardless of the devices (scripted runs).</summary>
    public Dictionary<string, float> HeldAxes { get; } = new();

    /// <summary>Sets a scripted input from now on: an axis to its value, a button held while the value is not 0.</summary>
    public void Script(string name, float value)
    {
        switch (InputCatalog.KindOf(name))
        {
            case InputKind.Button when value != 0f:
                scriptedButtons.Add(name);
                break;
            case InputKind.Button:
                scriptedButtons.Remove(name);
                break;
            case InputKind.PointerAxis:
                scriptedPointerAxes[name] = value;
                break;
            default:
                scriptedAxes[name] = value;
                break;
        }
    }

    public void Feed(IInputSource source, InputAxes input, TouchControls touch)
    {
        Bindings bindings = Settings.Bindings;
        bool pad = source.IsPadConnected;
        float horizontal = Down(source, InputAction.MoveRight) - Down(source, InputAction.MoveLeft) + touch.Stick.X;
        float vertical = Down(source, InputAction.MoveForward) - Down(source, InputAction.MoveBack) + touch.Stick.Y;
        Vec2 pointerDelta = source.PointerDelta;
        float lookX = 0f;
        float lookY = 0f;
        if (source.IsPointerCaptured || source.IsPointerDown(PointerButton.Right))
        {
            lookX = pointerDelta.X / PixelsForFullLook;
            lookY = -pointerDelta.Y / PixelsForFullLook;
        }
        if (pad)
        {
            horizontal += Stick(source, PadAxis.LeftX);
            vertical -= Stick(source, PadAxis.LeftY);
            lookX += Stick(source, PadAxis.RightX);
            lookY -= Stick(source, PadAxis.RightY);
        }
        float sensitivity = Settings.LookSensitivity;
        input.SetAxis(InputNames.Horizontal, horizontal);
        input.SetAxis(InputNames.Vertical, vertical);
        input.SetAxis(InputNames.LookX, lookX * sensitivity);
        input.SetAxis(InputNames.LookY, lookY * sensitivity * (Settings.InvertY ? -1f : 1f));
        // A key that went down and up again within the frame still counts as held for this frame.
        input.SetButton(InputNames.Jump, Held(source, InputAction.Jump) || touch.JumpHeld || scriptedButtons.Contains(InputNames.Jump));
        input.SetButton(InputNames.Dash, Held(source, InputAction.Dash) || touch.DashHeld || scriptedButtons.Contains(InputNames.Dash));
        input.SetPointerAxis(InputNames.PointerX, pointerDelta.X * PointerAxisPerPixel);
        foreach ((string name, float value) in HeldAxes.Concat(scriptedAxes))
        {
            input.SetAxis(name, value);
        }
        foreach ((string name, float value) in scriptedPointerAxes)
        {
            input.SetPointerAxis(name, value);
        }
    }

    /// <summary>Whether a scripted run holds the button called <paramref name="name"/> now.</summary>
    public bool ScriptHolds(string name) => scriptedButtons.Contains(name);

    private float Down(IInputSource source, InputAction action) => Settings.Bindings.IsDown(source, action) ? 1f : 0f;

    private bool Held(IInputSource source, InputAction action) =>
        Settings.Bindings.IsDown(source, action) || Settings.Bindings.WasPressed(source, action);

    private float Stick(IInputSource source, PadAxis axis)
    {
        float value = source.PadAxisValue(axis);
        return MathF.Abs(value) < DeadZone ? 0f : value;
    }
}
