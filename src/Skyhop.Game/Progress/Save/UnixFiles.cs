using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Skyhop.Game.Progress.Save;

/// <summary>
/// The few POSIX calls the save file needs that .NET does not offer: telling a pipe from a file without
/// blocking, and flushing a folder after a rename. Elsewhere (Windows) both are no-ops.
/// </summary>
internal static class UnixFiles
{
    private const int ReadOnly = 0;

    private static bool IsUnix => !OperatingSystem.IsWindows();

    // O_NONBLOCK: 0x800 on Linux, 0x4 on the BSDs and macOS.
    private static int NonBlocking => OperatingSystem.IsLinux() || OperatingSystem.IsAndroid() ? 0x800 : 0x4;

    /// <summary>
    /// False for a pipe or socket at <paramref name="path"/>: opening one for reading would wait for a writer.
    /// True for anything else, including what cannot be opened at all (the ordinary open reports why).
    /// </summary>
    public static bool CanBeReadWithoutWaiting(string path)
    {
        if (!IsUnix)
        {
            // Windows keeps its pipes out of the file system's folders.
            return true;
        }
        int descriptor = Open(path, ReadOnly | NonBlocking);
        if (descriptor < 0)
        {
            return true;
        }
        using var stream = new FileStream(new SafeFileHandle(descriptor, ownsHandle: true), FileAccess.Read, bufferSize: 1);
        return stream.CanSeek;
    }

    /// <summary>Makes a rename in <paramref name="directory"/> durable; best effort, as some file systems refuse it.</summary>
    public static void FlushDirectory(string directory)
    {
        if (!IsUnix)
        {
            return;
        }
        int descriptor = Open(directory, ReadOnly);
        if (descriptor < 0)
        {
            return;
        }
        FileSync(descriptor);
        Close(descriptor);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
