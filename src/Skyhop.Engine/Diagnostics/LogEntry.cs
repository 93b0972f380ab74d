namespace Skyhop.Engine.Diagnostics;

/// <summary>One line written to the engine log, with the time it was written.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, DateTime Time = default);
