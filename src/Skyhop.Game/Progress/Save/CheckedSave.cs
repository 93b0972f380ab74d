namespace Skyhop.Game.Progress.Save;

/// <summary>A save file's values with how its bytes stand against its checksum.</summary>
public sealed record CheckedSave(SavedValues Values, ChecksumVerdict Checksum);
