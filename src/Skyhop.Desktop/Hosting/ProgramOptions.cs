using Skyhop.Desktop.Input;

namespace Skyhop.Desktop.Hosting;

/// <summary>What one run of the program was asked to do.</summary>
public sealed class ProgramOptions
{
    /// <summary>The scene to open; null opens the catalogue's default.</summary>
    public string? Scene { get; set; }

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; set; }

    /// <summary>Where to save the last frame drawn, or null.</summary>
    public string? Screenshot { get; set; }

    public string? DataDirectory { get; set; }

    public int Seed { get; set; }

    /// <summary>Show the render statistics overlay from the first frame (F3 switches it).</summary>
    public bool ShowStats { get; set; }

    /// <summary>Print the save file of the data folder and exit, without opening a window.</summary>
    public bool SaveInfo { get; set; }

    /// <summary>A course file to play with the common run instead of a scene, or null.</summary>
    public string? Course { get; set; }

    /// <summary>A course file to check without a window; the program prints its problems and exits.</summary>
    public string? CheckCourse { get; set; }

    /// <summary>Print the options and exit.</summary>
    public bool Help { get; set; }

    /// <summary>The window's size in pixels; null fits the default size to the screen.</summary>
    public (int Width, int Height)? WindowSize { get; set; }

    /// <summary>Presses, holds and input-file steps of a scripted run.</summary>
    public ScriptedInput Script { get; } = new();

    /// <summary>Joystick axes held for the whole run (scripted runs steer the game with these).</summary>
    public Dictionary<string, float> HeldAxes { get; } = new();

    /// <summary>Scripted runs step the world by a fixed frame length, so their frames are reproducible.</summary>
    public bool IsScripted => Frames is not null;
}
