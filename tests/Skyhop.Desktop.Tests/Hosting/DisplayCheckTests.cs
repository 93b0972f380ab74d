using Skyhop.Desktop.Hosting;

namespace Skyhop.Desktop.Tests.Hosting;

public sealed class DisplayCheckTests
{
    // DISPLAY, WAYLAND_DISPLAY -> a window can open (on Linux)
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void On_linux_a_window_needs_an_x11_or_wayland_display(string? display, string? wayland, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        bool hasDisplay = DisplayCheck.HasDisplay(name => environment.GetValueOrDefault(name));

        Assert.Equal(expected || !OperatingSystem.IsLinux(), hasDisplay);
    }
}
