using Raylib_cs;
using Skyhop.Desktop.Input;
using Skyhop.Levels.Menus.Settings;

namespace Skyhop.Desktop.Hosting;

/// <summary>The window's side of the settings: fullscreen through Raylib, the keys through the input mapping.</summary>
internal sealed class WindowSettings(InputMapper mapper, bool scripted) : IDesktopSettings
{
    private bool fullscreen;

    public bool Fullscreen
    {
        get => fullscreen;
        set
        {
            // A scripted run keeps its window as it is, so its screenshots have the size asked for.
            if (value == fullscreen || scripted)
            {
                return;
            }
            fullscreen = value;
            if (Raylib.IsWindowReady())
            {
                Raylib.ToggleBorderlessWindowed();
            }
        }
    }

    public KeyLayout Keys
    {
        get => mapper.Keys;
        set => mapper.Keys = value;
    }
}
