using System.Globalization;

namespace Skyhop.Engine.Diagnostics;

/// <summary>
/// The engine log. Every line, stamped with the time it was written, goes to the console (unless muted),
/// to the log file once one is opened, and to a capture of the latest lines that tests and overlays read.
/// Writing a line never throws: a console that fails is skipped, a log file that fails is closed with one
/// line on the console and the game goes on.
/// </summary>
public sealed class Log : IDisposable
{
    /// <summary>How many of the latest lines the capture keeps.</summary>
    public const int CaptureCapacity = 2000;

    private readonly Queue<LogEntry> entries = new();
    private readonly object gate = new();
    private LogFile? file;

    /// <summary>Write lines to standard output as well; off in headless test worlds.</summary>
    public bool WriteToConsole { get; set; } = true;

    /// <summary>The clock that stamps lines; the wall clock unless a test sets another.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    /// <summary>Where console lines go; standard output unless set.</summary>
    public TextWriter? ConsoleOut { get; set; }

    /// <summary>Where the notice of a failed log file goes; standard error unless set.</summary>
    public TextWriter? ConsoleError { get; set; }

    /// <summary>The latest lines written (at most <see cref="CaptureCapacity"/>), oldest first.</summary>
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

    /// <summary>Whether lines go to a log file now.</summary>
    public bool HasFile
    {
        get
        {
            lock (gate)
            {
                return file is not null;
            }
        }
    }

    /// <summary>Writes a line at information level.</summary>
    public void Info(string message) => Write(LogLevel.Information, message);

    /// <summary>Writes a line at warning level.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes a line at error level.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at <paramref name="level"/>; safe from any thread, never throws.</summary>
    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            DateTime time = Stamp();
            if (entries.Count == CaptureCapacity)
            {
                entries.Dequeue();
            }
            entries.Enqueue(new LogEntry(level, message, time));
            string line = Format(time, level, message);
            if (WriteToConsole)
            {
                WriteConsole(ConsoleOut ?? Console.Out, line);
            }
            if (file is not null && !file.TryWrite(line, out Exception? failure))
            {
                DropFile(failure);
            }
        }
    }

    /// <summary>The captured messages logged at <paramref name="level"/>, oldest first.</summary>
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

    /// <summary>
    /// Writes every later line to <paramref name="path"/>, flushed line by line. The files of earlier runs
    /// move aside first (<c>name.1</c> is the last run, up to <see cref="LogFile.KeptRuns"/> are kept), and a
    /// file that grows past <see cref="LogFile.MaxBytes"/> moves aside the same way. Throws when the file
    /// cannot be opened.
    /// </summary>
    public void OpenFile(string path)
    {
        lock (gate)
        {
            CloseFile();
            file = LogFile.Open(path);
        }
    }

    /// <summary>Writes every later line to <paramref name="writer"/> in place of a file (tests hand in failing writers).</summary>
    internal void OpenWriter(TextWriter writer)
    {
        lock (gate)
        {
            CloseFile();
            file = new LogFile(writer);
        }
    }

    /// <summary>Closes the log file; never throws.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            CloseFile();
        }
    }

    /// <summary>One line as the console and the file show it: time, level, message.</summary>
    public static string Format(DateTime time, LogLevel level, string message) =>
        time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + level switch
        {
            LogLevel.Warning => "[warning] ",
            LogLevel.Error => "[error] ",
            _ => "[info] ",
        } + message;

    private DateTime Stamp()
    {
        try
        {
            return Clock();
        }
        catch (Exception)
        {
            return DateTime.Now;
        }
    }

    private void DropFile(Exception? failure)
    {
        string where = file?.Path ?? "the log file";
        CloseFile();
        WriteConsole(ConsoleError ?? Console.Error,
            Format(Stamp(), LogLevel.Warning, $"Writing to '{where}' failed ({failure?.Message}); later lines go only to the console"));
    }

    private void CloseFile()
    {
        file?.Close();
        file = null;
    }

    private static void WriteConsole(TextWriter console, string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // A closed or broken console costs the console copy only: the capture and the file still get the line.
        }
    }
}
