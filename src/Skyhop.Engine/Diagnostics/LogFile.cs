using System.Text;
using Skyhop.Engine.Storage;

namespace Skyhop.Engine.Diagnostics;

/// <summary>
/// The log's file: one writer, the files of earlier runs kept beside it (<c>skyhop.log.1</c> the latest),
/// and a size bound past which the file moves aside and a fresh one begins. The log serialises calls.
/// </summary>
internal sealed class LogFile
{
    /// <summary>Files of earlier runs (or of earlier parts of a long run) kept beside the current one.</summary>
    public const int KeptRuns = FileRotation.KeptFiles;

    /// <summary>Size past which the current file moves aside.</summary>
    public const long MaxBytes = FileRotation.MaxBytes;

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
        FileRotation.MoveAside(full);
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
                FileRotation.MoveAside(Path);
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
}
