namespace Skyhop.Levels.Kit.Flow;

/// <summary>
/// A scene flow that pauses itself with the game's pause panel; the program's pause key works it through
/// this, so the key and the on-screen pause button open the same panel.
/// </summary>
public interface IPauseOwner
{
    bool IsPaused { get; }

    /// <summary>Pauses when it can, resumes when paused.</summary>
    void TogglePause();
}
