using System.Globalization;

namespace Skyhop.Engine.Device;

/// <summary>Facts about the device the game runs on; the program fills them in, tests set them.</summary>
public sealed class DeviceInfo
{
    internal DeviceInfo(string dataDirectory)
    {
        DataDirectory = dataDirectory;
        SystemLanguage = LanguageName(CultureInfo.CurrentUICulture);
    }

    /// <summary>The persistent per-user data folder (save file, logs, analytics, screenshots).</summary>
    public string DataDirectory { get; set; }

    /// <summary>The device's language as an English name, for example "Russian" or "English".</summary>
    public string SystemLanguage { get; set; }

    /// <summary>How the device reaches the network now.</summary>
    public NetworkReachability NetworkReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Screen (window) width in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;

    /// <summary>Screen (window) height in pixels.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Width and height in pixels.</summary>
    public Vec2 ScreenSize => new(ScreenWidth, ScreenHeight);

    /// <summary>The per-user data folder of this platform, with a folder of the game's own.</summary>
    public static string DefaultDataDirectory()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Path.GetTempPath(), "skyhop-user");
        }
        return Path.Combine(root, "Skyhop");
    }

    /// <summary>The English name of a culture's language, without region ("Russian" for ru-RU).</summary>
    public static string LanguageName(CultureInfo culture)
    {
        CultureInfo neutral = culture.IsNeutralCulture || culture.Parent == CultureInfo.InvariantCulture ? culture : culture.Parent;
        return neutral == CultureInfo.InvariantCulture || string.IsNullOrEmpty(neutral.EnglishName) ? "Unknown" : neutral.EnglishName;
    }
}
