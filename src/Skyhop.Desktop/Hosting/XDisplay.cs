using System.Runtime.InteropServices;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// The two things the program asks of Xlib itself: whether a display answers before the window opens
/// (Raylib crashes on a dead one), and a last word when the display goes away under a running window
/// (Xlib would end the program at once, before the quit-time save).
/// </summary>
internal static class XDisplay
{
    private const string Library = "libX11.so.6";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(IntPtr display);

    // Xlib holds only the pointer: the delegate must outlive every X call.
    private static IoErrorHandler? lostHandler;

    /// <summary>Whether an X server answers at <paramref name="display"/>; true where Xlib is missing, so Raylib reports that itself.</summary>
    public static bool Answers(string display)
    {
        try
        {
            IntPtr connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                return false;
            }
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    /// <summary>
    /// Runs <paramref name="lost"/> when the connection to the X server breaks. Xlib ends the program as soon
    /// as its handler returns, so <paramref name="lost"/> should save and exit itself.
    /// </summary>
    public static void WhenLost(Action lost)
    {
        lostHandler = _ =>
        {
            lost();
            return 0;
        };
        try
        {
            XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(lostHandler));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            lostHandler = null;
        }
    }

    [DllImport(Library, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr XOpenDisplay(string display);

    [DllImport(Library)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Library)]
    private static extern IntPtr XSetIOErrorHandler(IntPtr handler);
}
