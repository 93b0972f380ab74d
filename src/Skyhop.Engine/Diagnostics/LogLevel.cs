namespace Skyhop.Engine.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Information,
    Warning,
    Error,
}
