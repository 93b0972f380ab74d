using System.Diagnostics;

namespace Skyhop.Desktop.Tests.Window;

/// <summary>
/// Runs the built program as a child process. Without a display it runs on a virtual one of its own
/// (<see cref="VirtualDisplay"/>), so the window tests work from a desktop and from a bare machine alike.
/// </summary>
internal sealed record ProgramRun(int ExitCode, string Output, string Errors)
{
    private const string DefaultScreen = "1280x720";

    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Runs the program with <paramref name="args"/>; <paramref name="launcher"/>, when given, is a command the whole run goes through.
    /// A virtual display is <paramref name="screen"/> in size ("WxH"), 1280x720 unless a test needs a larger one.
    /// </summary>
    public static ProgramRun Start(IEnumerable<string> args, bool withDisplay = true, IReadOnlyDictionary<string, string>? environment = null,
        IReadOnlyList<string>? launcher = null, string screen = DefaultScreen)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Skyhop.dll");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        // A screen of another size than the one the suite may already run on gets a display of its own.
        bool virtualDisplay = withDisplay && (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || screen != DefaultScreen);
        using VirtualDisplay? display = virtualDisplay ? VirtualDisplay.Start(screen) : null;
        string[] command = [.. launcher ?? [], dotnet, program, .. args];
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in command[1..])
        {
            info.ArgumentList.Add(a);
        }
        if (!withDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display.Name;
        }
        // After the display is taken away, so a test may name a display of its own.
        foreach ((string name, string value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }
        using Process process = Process.Start(info) ?? throw new InvalidOperationException("the program did not start");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not end within {Limit}");
        }
        return new ProgramRun(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>A counter from the program's closing report line ("draw calls: 12").</summary>
    public long Counter(string name)
    {
        int at = Output.IndexOf(name + ": ", StringComparison.Ordinal);
        Assert.True(at >= 0, $"no '{name}' in the output:\n{Output}\n{Errors}");
        string rest = Output[(at + name.Length + 2)..];
        return long.Parse(new string(rest.TakeWhile(char.IsDigit).ToArray()));
    }
}
