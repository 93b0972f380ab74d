using Skyhop.Engine.Core;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// The ways the loop is told to end from outside the game: a signal to quit, or a scene that failed to build.
/// Either ends it through the same quit-time save as closing the window; only a failed scene makes the exit an error.
/// </summary>
internal sealed class LoopEnd
{
    private readonly QuitSignals signals;
    private string? failure;

    public LoopEnd(World world, QuitSignals signals)
    {
        this.signals = signals;
        world.Scenes.BuildFailed += (name, e) => failure ??= $"the scene '{name}' could not be built ({e.Message})";
    }

    /// <summary>Whether the loop should stop after this frame.</summary>
    public bool Requested => signals.Received is not null || failure is not null;

    /// <summary>The signal that asked to quit, or null.</summary>
    public string? Signal => signals.Received;

    /// <summary>What to tell the player when the game stopped on a fault, or null.</summary>
    public string? Fault => failure is null ? null : $"Skyhop: {failure}; the game has stopped. The log in the data folder has the details.";

    /// <summary>The program's exit code once the loop has ended this way.</summary>
    public int ExitCode => failure is null ? 0 : Program.SceneFailed;
}
