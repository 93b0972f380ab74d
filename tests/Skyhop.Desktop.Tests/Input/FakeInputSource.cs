using Skyhop.Desktop.Input;

namespace Skyhop.Desktop.Tests.Input;

/// <summary>Devices a test sets by hand: keys, pointer and gamepad.</summary>
internal sealed class FakeInputSource : IInputSource
{
    public HashSet<Key> Keys { get; } = new();

    /// <summary>Keys that went down this frame and are up again already (a tap shorter than a frame).</summary>
    public HashSet<Key> TappedKeys { get; } = new();

    /// <summary>Pointer buttons clicked within this frame, down and up again.</summary>
    public HashSet<PointerButton> ClickedButtons { get; } = new();

    public HashSet<PointerButton> PointerButtons { get; } = new();

    public Dictionary<PadAxis, float> PadAxes { get; } = new();

    public HashSet<PadButton> PadButtons { get; } = new();

    public Vec2 PointerPosition { get; set; }

    public Vec2 PointerDelta { get; set; }

    public float Wheel { get; set; }

    public bool IsPointerCaptured { get; set; }

    public bool IsPadConnected { get; set; }

    public bool IsKeyDown(Key key) => Keys.Contains(key);

    public bool IsKeyPressed(Key key) => Keys.Contains(key) || TappedKeys.Contains(key);

    public bool IsPointerDown(PointerButton button) => PointerButtons.Contains(button);

    public bool IsPointerPressed(PointerButton button) => PointerButtons.Contains(button) || ClickedButtons.Contains(button);

    public float PadAxisValue(PadAxis axis) => PadAxes.GetValueOrDefault(axis);

    public bool IsPadButtonDown(PadButton button) => PadButtons.Contains(button);

    public bool IsPadButtonPressed(PadButton button) => PadButtons.Contains(button);
}
