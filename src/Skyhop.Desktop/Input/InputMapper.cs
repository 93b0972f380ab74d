using Skyhop.Engine.Input;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Desktop.Input;

/// <summary>
/// Turns the devices' raw state into the joystick layer's named axes and buttons, once per frame before
/// the world steps: keys and sticks add up and are clamped, so the keyboard and a gamepad can be used together.
/// </summary>
public sealed class InputMapper
{
    /// <summary>Pointer movement in one frame, in pixels, that gives a full look axis.</summary>
    public float PixelsForFullLook = 24f;

    /// <summary>Scale of the pointer axis "Mouse X" per pixel of movement.</summary>
    public float PointerAxisPerPixel = 0.1f;

    /// <summary>Stick deflection below which a gamepad stick counts as centred.</summary>
    public float DeadZone = 0.15f;

    /// <summary>Axes held regardless of the devices (scripted runs).</summary>
    public Dictionary<string, float> HeldAxes { get; } = new();

    public void Feed(IInputSource source, InputAxes input, TouchControls touch)
    {
        bool pad = source.IsPadConnected;
        float horizontal = Keys(source, Key.D, Key.Right) - Keys(source, Key.A, Key.Left) + touch.Stick.X;
        float vertical = Keys(source, Key.W, Key.Up) - Keys(source, Key.S, Key.Down) + touch.Stick.Y;
        float lookX = 0f;
        float lookY = 0f;
        if (source.IsPointerCaptured || source.IsPointerDown(PointerButton.Right))
        {
            lookX = source.PointerDelta.X / PixelsForFullLook;
            lookY = -source.PointerDelta.Y / PixelsForFullLook;
        }
        if (pad)
        {
            horizontal += Stick(source, PadAxis.LeftX);
            vertical -= Stick(source, PadAxis.LeftY);
            lookX += Stick(source, PadAxis.RightX);
            lookY -= Stick(source, PadAxis.RightY);
        }
        input.SetAxis(InputNames.Horizontal, horizontal);
        input.SetAxis(InputNames.Vertical, vertical);
        input.SetAxis(InputNames.LookX, lookX);
        input.SetAxis(InputNames.LookY, lookY);
        input.SetButton(InputNames.Jump, source.IsKeyDown(Key.Space) || touch.JumpHeld || (pad && source.IsPadButtonDown(PadButton.A)));
        input.SetButton(InputNames.Dash, Keys(source, Key.LeftShift, Key.RightShift) > 0f || touch.DashHeld || (pad && source.IsPadButtonDown(PadButton.B)));
        input.SetPointerAxis(InputNames.PointerX, source.PointerDelta.X * PointerAxisPerPixel);
        foreach ((string name, float value) in HeldAxes)
        {
            input.SetAxis(name, value);
        }
    }

    private static float Keys(IInputSource source, Key first, Key second) =>
        source.IsKeyDown(first) || source.IsKeyDown(second) ? 1f : 0f;

    private float Stick(IInputSource source, PadAxis axis)
    {
        float value = source.PadAxisValue(axis);
        return MathF.Abs(value) < DeadZone ? 0f : value;
    }
}
