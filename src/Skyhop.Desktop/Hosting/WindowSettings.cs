using Raylib_cs;
using Skyhop.Desktop.Input;
using Skyhop.Levels.Menus.Settings;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// The window's side of the settings: fullscreen through Raylib, the key choices as rows of the input
/// mapping's bindings (over what the controls file set, once the player has chosen in the game).
/// </summary>
internal sealed class WindowSettings(InputMapper mapper, bool scripted) : IDesktopSettings
{
    private bool fullscreen;
    private KeyLayout keys = KeyLayout.Default;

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
        get => keys;
        set
        {
            keys = value;
            InputSettings now = mapper.Settings;
            mapper.Settings = new InputSettings { Bindings = KeyLayoutBindings.Apply(now.Bindings, value), LookSensitivity = now.LookSensitivity, InvertY = now.InvertY };
        }
    }
}
