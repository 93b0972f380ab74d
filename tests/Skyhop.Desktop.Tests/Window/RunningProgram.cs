using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Skyhop.Desktop.Tests.Window;

/// <summary>
/// The built program running on an X server of its own (Xvfb on a free display), so a test can send it a
/// signal or take the display away under it while it plays, and then read how it ended.
/// </summary>
internal sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly VirtualDisplay display;
    private readonly Process program;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    private RunningProgram(VirtualDisplay display, Process program)
    {
        this.display = display;
        this.program = program;
        output = program.StandardOutput.ReadToEndAsync();
        errors = program.StandardError.ReadToEndAsync();
    }

    /// <summary>Starts an X server, then the program on it with <paramref name="args"/>.</summary>
    public static RunningProgram Start(IEnumerable<string> args)
    {
        VirtualDisplay display = VirtualDisplay.Start("1280x720");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Skyhop.dll"));
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }
        info.Environment["DISPLAY"] = display.Name;
        info.Environment.Remove("WAYLAND_DISPLAY");
        return new RunningProgram(display, Process.Start(info) ?? throw new InvalidOperationException("the program did not start"));
    }

    /// <summary>Waits until the file at <paramref name="path"/> holds <paramref name="text"/> (the program's log, say).</summary>
    public void WaitFor(string path, string text)
    {
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(path) && ReadShared(path).Contains(text, StringComparison.Ordinal)))
        {
            if (program.HasExited)
            {
                Assert.Fail($"the program ended first, with exit code {program.ExitCode}\n{errors.Result}");
            }
            Assert.True(clock.Elapsed < Limit, $"no '{text}' in {path} within {Limit}");
            Thread.Sleep(100);
        }
    }

    /// <summary>Sends the program <paramref name="signal"/> (15 SIGTERM, 1 SIGHUP, 2 SIGINT).</summary>
    public void Signal(int signal) => Assert.Equal(0, Kill(program.Id, signal));

    /// <summary>Ends the X server under the running window.</summary>
    public void EndDisplay() => display.End();

    /// <summary>Whether the program ends within <paramref name="time"/>.</summary>
    public bool EndsWithin(TimeSpan time) => program.WaitForExit(time);

    /// <summary>Waits for the program to end: its exit code and what it wrote on the error stream.</summary>
    public (int ExitCode, string Errors) WaitForExit()
    {
        if (!program.WaitForExit(Limit))
        {
            program.Kill(entireProcessTree: true);
            program.WaitForExit();
            throw new TimeoutException($"the program did not end within {Limit}\n{errors.Result}{output.Result}");
        }
        return (program.ExitCode, errors.Result + output.Result);
    }

    public void Dispose()
    {
        if (!program.HasExited)
        {
            program.Kill();
            program.WaitForExit();
        }
        program.Dispose();
        display.Dispose();
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int process, int signal);
}
