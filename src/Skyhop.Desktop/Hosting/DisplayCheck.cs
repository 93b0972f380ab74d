namespace Skyhop.Desktop.Hosting;

/// <summary>Whether a window can open at all, and what to tell the user when it cannot.</summary>
public static class DisplayCheck
{
    /// <summary>Set by the play script to the path it was started by, so the advice can repeat it.</summary>
    public const string LauncherVariable = "SKYHOP_LAUNCHER";

    /// <summary>The reason given when DISPLAY is not set at all.</summary>
    public const string NotSet = "DISPLAY is not set";

    /// <summary>How many times a silent X server is asked before the program gives up on it.</summary>
    public const int Attempts = 5;

    // A server busy with many clients connecting at once can refuse one for a moment; a dead one refuses at once every time.
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(200);

    private const string VirtualDisplay = "xvfb-run -a -s \"-screen 0 1280x720x24\"";

    /// <summary>
    /// Why no window can open, or null when one can. Elsewhere than Linux there always is a display; on Linux a Wayland display, or an X11 display that
    /// <paramref name="answers"/> (asked of DISPLAY's value, up to <see cref="Attempts"/> times with
    /// <paramref name="pause"/> between) says is there.
    /// </summary>
    public static string? Missing(Func<string, string?> environment, Func<string, bool> answers, Action<TimeSpan>? pause = null)
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return null;
        }
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return NotSet;
        }
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            if (answers(display))
            {
                return null;
            }
            if (attempt < Attempts)
            {
                (pause ?? Thread.Sleep)(RetryPause);
            }
        }
        return $"no X server answers at DISPLAY '{display}'";
    }

    /// <summary>
    /// What to say without a display: a command that runs the same program with the same options under a
    /// virtual display, written so it works as it stands from <paramref name="workingDirectory"/>: the play
    /// script when that started us, else the published program itself, else <c>dotnet</c> with the path to
    /// the program's assembly.
    /// </summary>
    public static string Advice(string? launcher, string? processPath, string assemblyPath, string workingDirectory, IEnumerable<string> args, string reason = NotSet)
    {
        string program = !string.IsNullOrEmpty(launcher)
            ? launcher
            : processPath is not null && Path.GetFileNameWithoutExtension(processPath) == "Skyhop"
                ? Runnable(Near(workingDirectory, processPath))
                : "dotnet " + Quote(Near(workingDirectory, assemblyPath));
        string command = string.Join(' ', new[] { VirtualDisplay, program }.Concat(args.Select(Quote)));
        return $"Skyhop needs a display to open its window, and none was found ({reason}).\n" +
            "On a machine without a screen, run it under a virtual display:\n  " + command;
    }

    // Below the working folder a relative path is the short one; elsewhere the full path reads better than "../..".
    private static string Near(string workingDirectory, string path)
    {
        string relative = Path.GetRelativePath(workingDirectory, path);
        return relative.StartsWith("..", StringComparison.Ordinal) ? Path.GetFullPath(path) : relative;
    }

    // A bare file name would be looked up on PATH; "./" keeps it here.
    private static string Runnable(string path) =>
        Quote(path.Contains(Path.DirectorySeparatorChar) ? path : "./" + path);

    private static string Quote(string word) =>
        word.Length > 0 && word.All(c => char.IsLetterOrDigit(c) || "-_./=@:+,".Contains(c))
            ? word
            : "'" + word.Replace("'", "'\\''") + "'";
}
