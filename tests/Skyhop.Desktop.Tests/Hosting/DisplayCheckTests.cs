/*
 * Checks how DisplayCheck.Missing decides whether a window can open: it returns null when one can,
 * and otherwise the reason. The environment lookup, the server probe and the pause are passed in
 * as functions, so the tests touch no real display, never wait, and can count the probes and
 * pauses.
 */
using Skyhop.Desktop.Hosting;

namespace Skyhop.Desktop.Tests.Hosting;

public sealed class DisplayCheckTests
{
    // DISPLAY, WAYLAND_DISPLAY, whether an X server answers there -> why no window can open (on Linux), or null
    [Theory]
    [InlineData(null, null, true, "DISPLAY is not set")]
    [InlineData("", "", true, "DISPLAY is not set")]
    [InlineData(":99", null, true, null)]
    [InlineData(":99", null, false, "no X server answers at DISPLAY ':99'")]
    [InlineData(null, "wayland-0", false, null)]
    public void On_linux_a_window_needs_a_wayland_display_or_an_x11_display_that_answers(string? display, string? wayland, bool answers, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var asked = new List<string>();

        string? missing = DisplayCheck.Missing(name => environment.GetValueOrDefault(name), d =>
        {
            asked.Add(d);
            return answers;
        }, _ => { });

        // Elsewhere than on Linux each case must give null, whatever the variables say.
        Assert.Equal(OperatingSystem.IsLinux() ? expected : null, missing);
        // Only the value of DISPLAY may be probed. The list may also be empty, as when DISPLAY is
        // unset, and then this passes.
        Assert.All(asked, d => Assert.Equal(display, d));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(DisplayCheck.Attempts, true)]
    [InlineData(DisplayCheck.Attempts + 1, false)]
    public void A_server_that_refuses_for_a_moment_is_asked_again_before_the_program_gives_up(int answersOnAttempt, bool opens)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        int asked = 0;
        var pauses = new List<TimeSpan>();

        // The probe counts its own calls and answers from the given attempt on; Attempts + 1
        // therefore stands for a server that never answers in time.
        string? missing = DisplayCheck.Missing(name => name == "DISPLAY" ? ":7" : null, _ => ++asked >= answersOnAttempt, pauses.Add);

        Assert.Equal(opens, missing is null);
        Assert.Equal(Math.Min(answersOnAttempt, DisplayCheck.Attempts), asked);
        // Pauses fall only between attempts: none after a first success, and none after the last
        // failure.
        Assert.Equal(asked - 1, pauses.Count);
        Assert.All(pauses, p => Assert.True(p > TimeSpan.Zero));
    }
}
