namespace Skyhop.Engine.Audio;

/// <summary>The music tracks by location kind; the desktop device generates a light loop for each.</summary>
public static class MusicNames
{
    public const string Parkour = "parkour";
    public const string Tower = "tower";
    public const string Lava = "lava";
    public const string Waves = "waves";
    public const string Football = "football";
    public const string Pier = "pier";
    public const string Island = "island";
    public const string Hub = "hub";
    public const string Sandbox = "sandbox";
}
