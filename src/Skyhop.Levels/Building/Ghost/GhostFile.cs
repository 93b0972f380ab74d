using System.Text.Json;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;

namespace Skyhop.Levels.Building.Ghost;

/// <summary>A ghost run kept as JSON in the data folder: written whole through a temporary file, read back only when sound.</summary>
public static class GhostFile
{
    public const string DamagedWarning = "Ghost file ignored: ";
    public const string WriteWarning = "Ghost file not written: ";

    private static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The file <paramref name="fileName"/> in <paramref name="world"/>'s data folder.</summary>
    public static string PathIn(World world, string fileName) => Path.Combine(world.Device.DataDirectory, fileName);

    /// <summary>The recording in <paramref name="path"/>; null when there is none, or with a warning when it is damaged.</summary>
    public static InputRecording? Load(string path, Log log, float maximumFrameSeconds)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            InputRecording? recording = JsonSerializer.Deserialize<InputRecording>(File.ReadAllText(path), Options);
            if (recording is not null && recording.IsWellFormed(maximumFrameSeconds))
            {
                return recording;
            }
            log.Warning(DamagedWarning + path + ": not a recorded run");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log.Warning(DamagedWarning + path + ": " + e.Message);
        }
        return null;
    }

    /// <summary>Writes <paramref name="recording"/> to <paramref name="path"/>; a reader sees the old file or the new one, never half of one.</summary>
    public static bool Save(string path, InputRecording recording, Log log)
    {
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(temporary, JsonSerializer.Serialize(recording, Options));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning(WriteWarning + path + ": " + e.Message);
            TryDelete(temporary);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save writes over it.
        }
    }
}
