using Skyhop.Engine.Input;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Menus.Settings;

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

    /// <summary>The keys chosen in the settings for moving, jumping and dashing.</summary>
    public KeyLayout Keys = KeyLayout.Default;

    /// <summary>Axes held regardless of the devices (scripted runs).</summary>
    public Dictionary<string, float> HeldAxes { get; } = new();

    public void Feed(IInputSource source, InputAxes input, TouchControls touch)
    {
        bool pad = source.IsPadConnected;
        KeyChoices.Letters(Keys.Move, out Key forward, out Key left, out Key back, out Key right);
        float horizontal = Pressed(source, right, Key.Right) - Pressed(source, left, Key.Left) + touch.Stick.X;
        float vertical = Pressed(source, forward, Key.Up) - Pressed(source, back, Key.Down) + touch.Stick.Y;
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
        (Key jump, Key jumpToo) = KeyChoices.Jump(Keys.Jump);
        (Key dash, Key dashToo) = KeyChoices.Dash(Keys.Dash);
        input.SetButton(InputNames.Jump, Pressed(source, jump, jumpToo) > 0f || touch.JumpHeld || (pad && source.IsPadButtonDown(PadButton.A)));
        input.SetButton(InputNames.Dash, Pressed(source, dash, dashToo) > 0f || touch.DashHeld || (pad && source.IsPadButtonDown(PadButton.B)));
        input.SetPointerAxis(InputNames.PointerX, source.PointerDelta.X * PointerAxisPerPixel);
        foreach ((string name, float value) in HeldAxes)
        {
            input.SetAxis(name, value);
        }
    }

    private static float Pressed(IInputSource source, Key first, Key second) =>
        source.IsKeyDown(first) || source.IsKeyDown(second) ? 1f : 0f;

    private float Stick(IInputSource source, PadAxis axis)
    {
        float value = source.PadAxisValue(axis);
        return MathF.Abs(value) < DeadZone ? 0f : value;
    }
}
