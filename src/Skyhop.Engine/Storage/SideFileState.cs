namespace Skyhop.Engine.Storage;

/// <summary>How reading a side file went.</summary>
public enum SideFileState
{
    /// <summary>The whole file was read as text.</summary>
    Read,

    /// <summary>There is no file there.</summary>
    Missing,

    /// <summary>What is there is not a side file: a pipe, a device or a folder, too large, or not UTF-8 text. It may be moved aside.</summary>
    Invalid,

    /// <summary>The file could not be read now (no permission, a failing disk, too slow); it is left as it is.</summary>
    Unreadable,
}
