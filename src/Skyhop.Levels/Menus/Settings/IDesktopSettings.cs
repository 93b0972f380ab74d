namespace Skyhop.Levels.Menus.Settings;

/// <summary>
/// The settings that belong to the program's window and keyboard, which the game itself cannot see. The
/// program puts its own on the world's services; without one (headless worlds) <see cref="WindowlessSettings"/> holds them.
/// </summary>
public interface IDesktopSettings
{
    /// <summary>Whether the window fills the screen.</summary>
    bool Fullscreen { get; set; }

    /// <summary>The keys that move, jump and dash.</summary>
    KeyLayout Keys { get; set; }
}
