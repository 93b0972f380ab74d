namespace Skyhop.Game.Progress.Save;

/// <summary>How a save file's bytes stand against the checksum file beside it.</summary>
public enum ChecksumVerdict
{
    /// <summary>No checksum beside the file (an older build's save), or none that can be read.</summary>
    Absent,
    Matches,
    Differs,
}
