using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Skyhop.Engine.Storage;

/// <summary>
/// The POSIX calls a side file needs that .NET does not offer: opening without waiting for a pipe's
/// writer, asking what kind of file an open descriptor is, and flushing a folder after a rename.
/// </summary>
public static class PosixFiles
{
    private const int ReadOnly = 0;
    private const int NoSuchFile = 2;
    private const int EmptyPathMeansDescriptor = 0x1000;
    private const uint TypeAndSize = 0x001 | 0x200;
    private const int KindMask = 0xF000;
    private const int RegularKind = 0x8000;

    // statx's buffer is laid out the same on every Linux architecture.
    private const int StatxBytes = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;

    // O_NONBLOCK and O_CLOEXEC: Linux's values, then the BSDs' and macOS's.
    private static int OpenFlags => OperatingSystem.IsLinux() ? 0x800 | 0x80000 : 0x4 | 0x1000000;

    /// <summary>Whether this platform's files go through these calls (Windows keeps its pipes and devices out of folders).</summary>
    public static bool Applies => !OperatingSystem.IsWindows();

    /// <summary>
    /// Opens <paramref name="path"/> for reading without blocking on a pipe; null with why when it cannot,
    /// or with <paramref name="missing"/> set when there is nothing there.
    /// </summary>
    public static SafeFileHandle? OpenForReading(string path, out string? fault, out bool missing)
    {
        int descriptor = Open(path, ReadOnly | OpenFlags);
        if (descriptor >= 0)
        {
            fault = null;
            missing = false;
            return new SafeFileHandle(descriptor, ownsHandle: true);
        }
        int error = Marshal.GetLastPInvokeError();
        missing = error == NoSuchFile;
        fault = Marshal.GetPInvokeErrorMessage(error);
        return null;
    }

    /// <summary>Whether <paramref name="handle"/> is a regular file, with its size; elsewhere than Linux, whether it can be read at an offset.</summary>
    public static bool IsRegular(SafeFileHandle handle, out long size)
    {
        size = 0;
        if (!OperatingSystem.IsLinux())
        {
            try
            {
                size = RandomAccess.GetLength(handle);
                return true;
            }
            catch (NotSupportedException)
            {
                return false;
            }
        }
        var buffer = new byte[StatxBytes];
        if (Statx((int)handle.DangerousGetHandle(), "", EmptyPathMeansDescriptor, TypeAndSize, buffer) != 0)
        {
            return false;
        }
        size = BitConverter.ToInt64(buffer, SizeOffset);
        return (BitConverter.ToUInt16(buffer, ModeOffset) & KindMask) == RegularKind;
    }

    /// <summary>Makes a rename in <paramref name="directory"/> durable; best effort, as some file systems refuse it.</summary>
    public static void FlushDirectory(string directory)
    {
        if (!Applies)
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

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int Statx(int directory, string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int descriptor);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int descriptor);
}
