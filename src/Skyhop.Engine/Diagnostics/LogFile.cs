using System.Text;

namespace Skyhop.Engine.Diagnostics;

/// <summary>
/// The log's file: one writer, the files of earlier runs kept beside it (<c>skyhop.log.1</c> the latest),
/// and a size bound past which the file moves aside and a fresh one begins. The log serialises calls.
/// </summary>
internal sealed class LogFile
{
    /// <summary>Files of earlier runs (or of earlier parts of a long run) kept beside the current one.</summary>
    public const int KeptRuns = 4;

    /// <summary>Size past which the current file moves aside.</summary>
    public const long MaxBytes = 4L * 1024 * 1024;

    private TextWriter? writer;
    private long written;

    public LogFile(TextWriter writer, string? path = null)
    {
        this.writer = writer;
        Path = path;
    }

    /// <summary>The file's path, or null for a writer handed in.</summary>
    public string? Path { get; }

    public static LogFile Open(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        MoveAside(full);
        return new LogFile(Create(full), full);
    }

    /// <summary>Writes one line; false (with the cause) when the writer failed, which ends the file.</summary>
    public bool TryWrite(string line, out Exception? failure)
    {
        failure = null;
        try
        {
            if (writer is null)
            {
                return false;
            }
            if (Path is not null && written > MaxBytes)
            {
                writer.Dispose();
                writer = null;
                MoveAside(Path);
                writer = Create(Path);
                written = 0;
            }
            writer.WriteLine(line);
            written += Encoding.UTF8.GetByteCount(line) + 1;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            failure = e;
            return false;
        }
    }

    /// <summary>Closes the writer; a flush that fails (a full disk) loses only what it held.</summary>
    public void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            // Nothing more can be written there; the game is closing the file anyway.
        }
        writer = null;
    }

    private static StreamWriter Create(string path) =>
        new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false)) { AutoFlush = true };

    // name.3 -> name.4, ..., name -> name.1; the oldest falls off. A file that cannot move is overwritten.
    private static void MoveAside(string path)
    {
        try
        {
            File.Delete($"{path}.{KeptRuns}");
            for (int i = KeptRuns - 1; i >= 1; i--)
            {
                if (File.Exists($"{path}.{i}"))
                {
                    File.Move($"{path}.{i}", $"{path}.{i + 1}");
                }
            }
            if (File.Exists(path))
            {
                File.Move(path, $"{path}.1");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keeping old runs is a courtesy; the new run's log matters more.
        }
    }
}
