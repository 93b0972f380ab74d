namespace Skyhop.Desktop.Hosting;

/// <summary>Whether a window can open at all, and what to tell the user when it cannot.</summary>
public static class DisplayCheck
{
    public const string Advice =
        "Skyhop needs a display to open its window, and none was found (DISPLAY is not set).\n" +
        "On a machine without a screen, run it under a virtual display:\n" +
        "  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet Skyhop.dll [options]";

    /// <summary>On Linux a window needs an X11 or Wayland display; elsewhere there always is one.</summary>
    public static bool HasDisplay(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
