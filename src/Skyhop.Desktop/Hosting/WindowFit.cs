namespace Skyhop.Desktop.Hosting;

/// <summary>
/// The window's size: when none is asked for, 1280×720 where it fits, else 16:9 inside most of the screen;
/// a size asked for where it fits, else its own shape inside most of the screen.
/// </summary>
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
        return Inside(DefaultWidth, DefaultHeight, screenWidth, screenHeight);
    }

    /// <summary>The size <paramref name="width"/>×<paramref name="height"/> asked for, fitted to the screen when it is wider or taller (0 or less: unknown, keep it).</summary>
    public static (int Width, int Height) Asked(int width, int height, int screenWidth, int screenHeight) =>
        screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight)
            ? (width, height)
            : Inside(width, height, screenWidth, screenHeight);

    private static (int Width, int Height) Inside(int width, int height, int screenWidth, int screenHeight)
    {
        float scale = Math.Min(screenWidth * ScreenShare / width, screenHeight * ScreenShare / height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }
}
