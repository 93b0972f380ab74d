namespace Skyhop.Desktop.Input;

/// <summary>
/// When the mouse pointer is captured for looking around: a left click on the game world (not on a button,
/// a list or the on-screen controls) in a scene where the player steers a character captures it; pausing,
/// losing the window's focus or a scene without a character to steer (a menu) releases it. Holding the right
/// button to drag the view works either way.
/// </summary>
public sealed class PointerCapture
{
    public bool IsCaptured { get; private set; }

    /// <summary>Reads this frame's facts; true when the capture changed.</summary>
    public bool Update(bool paused, bool focused, bool steering, bool clickedWorld)
    {
        bool want = !paused && focused && steering && (IsCaptured || clickedWorld);
        bool changed = want != IsCaptured;
        IsCaptured = want;
        return changed;
    }
}
