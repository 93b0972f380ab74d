namespace Skyhop.Desktop.Hosting;

/// <summary>The window's size when none is asked for: 1280×720 where it fits, else 16:9 inside most of the screen.</summary>
public static class WindowFit
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Share of a small screen's width and height the window may take (room for a title bar and a task bar).</summary>
    public const float ScreenShare = 0.9f;

    /// <summary>The default size on a screen of <paramref name="screenWidth"/>×<paramref name="screenHeight"/> (0 or less: unknown, keep the default).</summary>
    public static (int Width, int Height) Default(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (screenWidth >= DefaultWidth && screenHeight >= DefaultHeight))
        {
            return (DefaultWidth, DefaultHeight);
        }
        float scale = Math.Min(screenWidth * ScreenShare / DefaultWidth, screenHeight * ScreenShare / DefaultHeight);
        return (Math.Max(1, (int)(DefaultWidth * scale)), Math.Max(1, (int)(DefaultHeight * scale)));
    }
}
