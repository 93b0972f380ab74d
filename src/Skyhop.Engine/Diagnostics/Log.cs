namespace Skyhop.Engine.Diagnostics;

/// <summary>
/// The engine log. Every line goes to the console (unless muted), to the log file once one is opened,
/// and to an in-memory capture that tests read back.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly List<LogEntry> entries = new();
    private readonly object gate = new();
    private StreamWriter? file;

    /// <summary>Write lines to standard output as well; off in headless test worlds.</summary>
    public bool WriteToConsole { get; set; } = true;

    /// <summary>Every line written so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
            {
                return entries.ToArray();
            }
        }
    }

    /// <summary>Writes a line at information level.</summary>
    public void Info(string message) => Write(LogLevel.Information, message);

    /// <summary>Writes a line at warning level.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes a line at error level.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at <paramref name="level"/>; safe from any thread.</summary>
    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            entries.Add(new LogEntry(level, message));
            if (WriteToConsole)
            {
                Console.WriteLine(Format(level, message));
            }
            file?.WriteLine(Format(level, message));
        }
    }

    /// <summary>The messages logged at <paramref name="level"/>, oldest first.</summary>
    public IReadOnlyList<string> Messages(LogLevel level)
    {
        lock (gate)
        {
            return entries.Where(e => e.Level == level).Select(e => e.Message).ToArray();
        }
    }

    /// <summary>Forgets the captured lines (the console and the file keep theirs).</summary>
    public void ClearCapture()
    {
        lock (gate)
        {
            entries.Clear();
        }
    }

    /// <summary>Appends every later line to <paramref name="path"/>, flushed line by line.</summary>
    public void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(path, append: true) { AutoFlush = true };
        }
    }

    /// <summary>Closes the log file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "[warning] " + message,
        LogLevel.Error => "[error] " + message,
        _ => "[info] " + message,
    };
}
