using System.Text;
using System.Text.Json;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Storage;

namespace Skyhop.Levels.Kit.Ghost;

/// <summary>A ghost run kept as JSON in the data folder: written whole through a temporary file, read back only when sound.</summary>
public static class GhostFile
{
    public const string DamagedWarning = "Ghost file ignored: ";
    public const string WriteWarning = "Ghost file not written: ";

    /// <summary>Largest ghost file read: about two hours of climbing at 60 frames a second.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The file <paramref name="fileName"/> in <paramref name="world"/>'s data folder.</summary>
    public static string PathIn(World world, string fileName) => Path.Combine(world.Device.DataDirectory, fileName);

    /// <summary>The recording in <paramref name="path"/>; null when there is none, or with a warning when it is damaged or not a file at all.</summary>
    public static InputRecording? Load(string path, Log log, float maximumFrameSeconds)
    {
        SideFileRead read = SideFile.Read(path, MaxFileBytes);
        if (read.State == SideFileState.Missing)
        {
            return null;
        }
        if (!read.IsRead)
        {
            log.Warning(DamagedWarning + read.Fault);
            return null;
        }
        try
        {
            InputRecording? recording = JsonSerializer.Deserialize<InputRecording>(read.Text, Options);
            if (recording is not null && recording.IsWellFormed(maximumFrameSeconds))
            {
                return recording;
            }
            log.Warning(DamagedWarning + path + ": not a recorded run");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            log.Warning(DamagedWarning + path + ": " + e.Message);
        }
        return null;
    }

    /// <summary>Writes <paramref name="recording"/> to <paramref name="path"/>; a reader sees the old file or the new one, never half of one, and never one too large to read back.</summary>
    public static bool Save(string path, InputRecording recording, Log log)
    {
        string text = JsonSerializer.Serialize(recording, Options);
        // A file the next start would refuse is not worth the old ghost it would replace.
        if (Encoding.UTF8.GetByteCount(text) > MaxFileBytes)
        {
            log.Warning(WriteWarning + path + $": the run is too long to keep ({recording.Count} frames, over {MaxFileBytes} bytes)");
            return false;
        }
        if (SideFile.TryReplace(path, text, out string fault))
        {
            return true;
        }
        log.Warning(WriteWarning + fault);
        return false;
    }
}
