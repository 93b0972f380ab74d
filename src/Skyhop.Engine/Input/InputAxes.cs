namespace Skyhop.Engine.Input;

/// <summary>
/// The on-screen joystick layer: named axes in [-1, 1] and named buttons, plus the device's own
/// pointer axes. A device feeds it before each frame; "went down" belongs to the whole frame, so
/// every fixed tick of that frame sees the press and none of the next frame does.
/// </summary>
public sealed class InputAxes
{
    private readonly Dictionary<string, float> axes = new();
    private readonly Dictionary<string, float> pointerAxes = new();
    private readonly HashSet<string> held = new();
    private readonly HashSet<string> wentDown = new();

    /// <summary>The axis value, 0 for an axis nobody has set.</summary>
    public float GetAxis(string name) => axes.GetValueOrDefault(name);

    /// <summary>Whether the button is held now.</summary>
    public bool GetButton(string name) => held.Contains(name);

    /// <summary>Whether the button went down during the current frame.</summary>
    public bool GetButtonDown(string name) => wentDown.Contains(name);

    /// <summary>A device pointer axis such as "Mouse X" (movement this frame, not clamped).</summary>
    public float GetPointerAxis(string name) => pointerAxes.GetValueOrDefault(name);

    /// <summary>Sets an axis, clamped to [-1, 1].</summary>
    public void SetAxis(string name, float value) => axes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Sets a pointer axis for this frame; it reads 0 again after the frame.</summary>
    public void SetPointerAxis(string name, float value) => pointerAxes[name] = value;

    /// <summary>Sets whether a button is held; a release-to-press change counts as going down this frame.</summary>
    public void SetButton(string name, bool isHeld)
    {
        if (isHeld)
        {
            if (held.Add(name))
            {
                wentDown.Add(name);
            }
        }
        else
        {
            held.Remove(name);
        }
    }

    /// <summary>A press and release inside one frame: went down this frame, not held afterwards.</summary>
    public void Tap(string name)
    {
        wentDown.Add(name);
    }

    /// <summary>Ends the frame's presses; called by the loop after the frame tick.</summary>
    public void EndFrame()
    {
        wentDown.Clear();
        foreach (string name in pointerAxes.Keys)
        {
            pointerAxes[name] = 0f;
        }
    }

    /// <summary>Releases everything, as when the window loses focus.</summary>
    public void Clear()
    {
        axes.Clear();
        pointerAxes.Clear();
        held.Clear();
        wentDown.Clear();
    }
}
