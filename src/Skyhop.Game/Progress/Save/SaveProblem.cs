namespace Skyhop.Game.Progress.Save;

/// <summary>What went wrong with the player's progress this run, as the player is told it.</summary>
public enum SaveProblem
{
    None,

    /// <summary>The save file was there but could not be opened at start; nothing is saved over it this run.</summary>
    FileWithheld,

    /// <summary>A save did not reach the disk (a folder that cannot be written, a full disk, a record too large).</summary>
    WriteFailed,

    /// <summary>Neither the save nor a backup of it could be read, so the game started from the defaults.</summary>
    NothingReadable,
}
