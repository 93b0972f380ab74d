namespace Skyhop.Levels.Menus.Settings;

/// <summary>The window settings of a world without a window: kept, so the settings screen shows what was chosen.</summary>
public sealed class WindowlessSettings : IDesktopSettings
{
    public bool Fullscreen { get; set; }

    public KeyLayout Keys { get; set; } = KeyLayout.Default;
}
