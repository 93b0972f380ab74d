/*
 * Pins down when the pointer is captured and when it is let go. Each row may capture first, then
 * makes one update with its own flags and compares both the resulting state and the returned
 * change flag.
 */
using Skyhop.Desktop.Input;

namespace Skyhop.Desktop.Tests.Input;

public sealed class PointerCaptureTests
{
    // captured before, paused, focused, steering a character, clicked the world -> captured after
    [Theory]
    [InlineData(false, false, true, true, true, true)]
    [InlineData(false, false, true, true, false, false)]
    [InlineData(false, false, true, false, true, false)]
    [InlineData(false, true, true, true, true, false)]
    [InlineData(true, false, true, true, false, true)]
    [InlineData(true, true, true, true, false, false)]
    [InlineData(true, false, false, true, false, false)]
    [InlineData(true, false, true, false, false, false)]
    public void A_click_on_the_world_captures_the_pointer_and_pause_focus_loss_or_a_menu_release_it(
        bool before, bool paused, bool focused, bool steering, bool clicked, bool after)
    {
        var capture = new PointerCapture();
        if (before)
        {
            // Reaches the captured state through the same call under test, with the flags the
            // first row expects to capture.
            capture.Update(paused: false, focused: true, steering: true, clickedWorld: true);
        }

        bool changed = capture.Update(paused, focused, steering, clicked);

        Assert.Equal(after, capture.IsCaptured);
        // The result reports a change, not the state: staying captured without a click returns
        // false.
        Assert.Equal(before != after, changed);
    }
}
