using System.Runtime.InteropServices;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM, SIGHUP and SIGINT (a logout, a closed terminal, Ctrl+C) into a request to quit, so the
/// loop ends the way closing the window does and the quit-time save runs, instead of the runtime ending the
/// program on the spot.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Heard = [PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT];

    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile string? received;

    private QuitSignals()
    {
    }

    /// <summary>The name of the first signal that asked to quit, or null.</summary>
    public string? Received => received;

    /// <summary>Starts listening; signals this platform does not have are left out.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (PosixSignal signal in Heard)
        {
            try
            {
                signals.registrations.Add(PosixSignalRegistration.Create(signal, signals.Quit));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGHUP; the others still count.
            }
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in registrations)
        {
            registration.Dispose();
        }
        registrations.Clear();
    }

    private void Quit(PosixSignalContext context)
    {
        context.Cancel = true;
        received ??= context.Signal.ToString();
    }
}
