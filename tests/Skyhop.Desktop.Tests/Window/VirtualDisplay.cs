using System.Diagnostics;

namespace Skyhop.Desktop.Tests.Window;

/// <summary>
/// An X server of a test's own (Xvfb). It names its display itself once it listens, so tests starting
/// servers side by side never race for the same display number as <c>xvfb-run -a</c> can.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name, for DISPLAY (":12").</summary>
    public string Name { get; }

    /// <summary>Starts a server with one screen of <paramref name="screen"/> ("WxH").</summary>
    public static VirtualDisplay Start(string screen)
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", screen + "x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(a);
        }
        Process server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
        _ = server.StandardError.ReadToEndAsync();
        string? number = server.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrEmpty(number), "Xvfb named no display");
        return new VirtualDisplay(server, ":" + number);
    }

    /// <summary>Ends the server, under whatever still runs on it.</summary>
    public void End()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    public void Dispose()
    {
        End();
        server.Dispose();
    }
}
