namespace Skyhop.Desktop.Input;

/// <summary>
/// The raw state of the keyboard, mouse and gamepad in the current frame. The window reads the real
/// devices through it; tests hand the mapping a fake one.
/// </summary>
public interface IInputSource
{
    bool IsKeyDown(Key key);

    /// <summary>True only in the frame the key went down.</summary>
    bool IsKeyPressed(Key key);

    bool IsPointerDown(PointerButton button);

    /// <summary>True in the frame the button went down, even when it came up again within that frame.</summary>
    bool IsPointerPressed(PointerButton button);

    /// <summary>Pointer position in window pixels, y downward.</summary>
    Vec2 PointerPosition { get; }

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    Vec2 PointerDelta { get; }

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    float Wheel { get; }

    /// <summary>Whether the pointer is locked to the window for looking around.</summary>
    bool IsPointerCaptured { get; }

    bool IsPadConnected { get; }

    /// <summary>A stick axis in [-1, 1]; y is positive downward, as gamepads report it.</summary>
    float PadAxisValue(PadAxis axis);

    bool IsPadButtonDown(PadButton button);

    bool IsPadButtonPressed(PadButton button);
}
