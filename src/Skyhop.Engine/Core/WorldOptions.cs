namespace Skyhop.Engine.Core;

/// <summary>How a world is set up.</summary>
public sealed record WorldOptions
{
    /// <summary>Seed of the shared random source.</summary>
    public int Seed { get; init; }

    /// <summary>Length of one fixed tick in seconds.</summary>
    public float FixedDeltaTime { get; init; } = 0.02f;

    /// <summary>The persistent data folder; default the per-user data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Write log lines to standard output as well.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>The log file's name in the data folder ("skyhop.log" unless set), or null for none.</summary>
    public string? LogFileName { get; init; } = "skyhop.log";
}
