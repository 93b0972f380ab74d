using Microsoft.Win32.SafeHandles;
using Skyhop.Engine.Storage;

namespace Skyhop.Game.Progress.Save;

/// <summary>
/// Takes a save file's bytes off the disk, refusing what no save of ours can be (a pipe, a device, a file
/// far larger than any save) before reading it, so a load never hangs or floods memory.
/// </summary>
internal static class StoredBytes
{
    /// <summary>
    /// The file's bytes, at most <paramref name="limit"/> of them (a save's own by default). Throws <see cref="InvalidDataException"/> for a file that cannot be a save and
    /// <see cref="SaveFileUnavailableException"/> when the disk would not give the bytes.
    /// </summary>
    public static byte[] Read(string path, int limit = SaveFile.MaximumLength)
    {
        if (!CanBeReadWithoutWaiting(path))
        {
            throw new InvalidDataException($"{path} is not a regular file.");
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (stream.Length > limit)
            {
                throw TooLong(stream.Length, limit);
            }
            return ReadBounded(stream, limit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveFileUnavailableException(e.Message, e);
        }
    }

    // False for a pipe or socket: opening one the ordinary way would wait for a writer. What cannot be opened
    // at all passes, so the ordinary open reports why.
    private static bool CanBeReadWithoutWaiting(string path)
    {
        if (!PosixFiles.Applies || PosixFiles.OpenForReading(path, out _, out _) is not { } handle)
        {
            return true;
        }
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 1);
        return stream.CanSeek;
    }

    // A device reports no length and may never end, so the bound holds on what is actually read too.
    private static byte[] ReadBounded(Stream stream, int limit)
    {
        using var content = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            content.Write(buffer, 0, read);
            if (content.Length > limit)
            {
                throw TooLong(content.Length, limit);
            }
        }
        return content.ToArray();
    }

    private static InvalidDataException TooLong(long length, int limit) =>
        new($"The save file holds {length} bytes, more than the {limit} a save can have.");
}
