using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Skyhop.Engine.Storage;

/// <summary>
/// Reads and writes the small files beside the save (controls, ghost runs, input files). A read takes only
/// a regular file, no larger than its cap and within a time cap, as UTF-8 text, so a pipe, a link to a
/// device or a huge file in its place costs a warning, never a hung or crashed start. A write goes through
/// a temporary file renamed over the old one once it is whole on disk, so a full disk leaves the old file.
/// </summary>
public static class SideFile
{
    /// <summary>Longest a read may take before the game gives up on the file.</summary>
    public static readonly TimeSpan DefaultTimeLimit = TimeSpan.FromSeconds(2);

    /// <summary>Suffix of the file a write goes through before the rename.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Suffix a file that could not be used is kept under, for the player to look at.</summary>
    public const string BadSuffix = ".bad";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of <paramref name="path"/>, read within <see cref="DefaultTimeLimit"/>.</summary>
    public static SideFileRead Read(string path, long maxBytes) => Read(path, maxBytes, DefaultTimeLimit);

    /// <summary>The text of <paramref name="path"/> when it is a regular file of at most <paramref name="maxBytes"/> read within <paramref name="timeLimit"/>.</summary>
    public static SideFileRead Read(string path, long maxBytes, TimeSpan timeLimit) =>
        WithinTime(path, timeLimit, () => ReadNow(path, maxBytes));

    /// <summary>What <paramref name="read"/> gives within <paramref name="timeLimit"/>, else a fault; nothing it throws escapes.</summary>
    internal static SideFileRead WithinTime(string path, TimeSpan timeLimit, Func<SideFileRead> read)
    {
        // A read stuck in the kernel (a dead network share) cannot be interrupted; the game leaves it behind on a
        // background thread of its own (a task could be run inline by the wait, and a busy pool could make it late).
        var reading = new TaskCompletionSource<SideFileRead>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() => reading.SetResult(Guarded(path, read))) { IsBackground = true, Name = "Side file read" }.Start();
        return reading.Task.Wait(timeLimit)
            ? reading.Task.Result
            : new SideFileRead(SideFileState.Unreadable, "", $"'{path}' took longer than {timeLimit.TotalSeconds:0.#} s to read");
    }

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/> whole or not at all; false with why when it could not.</summary>
    public static bool TryReplace(string path, string text, out string fault)
    {
        string full = Path.GetFullPath(path);
        string temporary = full + TemporarySuffix;
        try
        {
            string folder = Path.GetDirectoryName(full)!;
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(StrictUtf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
            PosixFiles.FlushDirectory(folder);
            fault = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            fault = $"'{path}' could not be written ({e.Message})";
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>Moves <paramref name="path"/> to the same name with <see cref="BadSuffix"/>, over an older one; false when it could not.</summary>
    public static bool TryKeepAside(string path)
    {
        try
        {
            File.Move(path, path + BadSuffix, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    // Nothing may escape the reading thread: there it would end the program, and a side file never should.
    private static SideFileRead Guarded(string path, Func<SideFileRead> read)
    {
        try
        {
            return read();
        }
        catch (Exception e)
        {
            return new SideFileRead(SideFileState.Unreadable, "", $"'{path}' could not be read ({e.Message})");
        }
    }

    private static SideFileRead ReadNow(string path, long maxBytes)
    {
        try
        {
            using SafeFileHandle? handle = Open(path, out SideFileRead? failed);
            if (handle is null)
            {
                return failed!.Value;
            }
            if (!PosixFiles.IsRegular(handle, out long size))
            {
                return Invalid(path, "is not a regular file");
            }
            if (size > maxBytes)
            {
                return Invalid(path, $"is larger than {maxBytes} bytes");
            }
            byte[] bytes = ReadUpTo(handle, maxBytes);
            if (bytes.Length > maxBytes)
            {
                return Invalid(path, $"is larger than {maxBytes} bytes");
            }
            string text = StrictUtf8.GetString(bytes);
            return new SideFileRead(SideFileState.Read, text.StartsWith('\uFEFF') ? text[1..] : text, "");
        }
        catch (DecoderFallbackException)
        {
            return Invalid(path, "is not UTF-8 text");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new SideFileRead(SideFileState.Unreadable, "", $"'{path}' could not be read ({e.Message})");
        }
    }

    private static SafeFileHandle? Open(string path, out SideFileRead? failed)
    {
        failed = null;
        if (!PosixFiles.Applies)
        {
            if (!File.Exists(path))
            {
                failed = Directory.Exists(path) ? Invalid(path, "is not a regular file") : Missing(path);
                return null;
            }
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        SafeFileHandle? handle = PosixFiles.OpenForReading(path, out string? fault, out bool missing);
        if (handle is null)
        {
            failed = missing ? Missing(path) : new SideFileRead(SideFileState.Unreadable, "", $"'{path}' could not be read ({fault})");
        }
        return handle;
    }

    // One byte past the cap tells a file that grew after its size was asked.
    private static byte[] ReadUpTo(SafeFileHandle handle, long maxBytes)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        long offset = 0;
        while (offset <= maxBytes)
        {
            int read = RandomAccess.Read(handle, chunk.AsSpan(0, (int)Math.Min(chunk.Length, maxBytes + 1 - offset)), offset);
            if (read == 0)
            {
                break;
            }
            buffer.Write(chunk, 0, read);
            offset += read;
        }
        return buffer.ToArray();
    }

    private static SideFileRead Missing(string path) => new(SideFileState.Missing, "", $"'{path}' does not exist");

    private static SideFileRead Invalid(string path, string why) => new(SideFileState.Invalid, "", $"'{path}' {why}");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next write goes over it.
        }
    }
}
