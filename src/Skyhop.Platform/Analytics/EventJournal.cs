using System.Text;
using System.Text.Json;
using Skyhop.Engine.Core;
using Skyhop.Engine.Storage;

namespace Skyhop.Platform.Analytics;

/// <summary>
/// Appends one JSON line per event to a file in the data folder. Each line is written and closed at once,
/// so nothing is lost when the game quits; past <see cref="FileRotation.MaxBytes"/> the file moves aside
/// as the log's does, so a long-running game keeps a bounded journal.
/// </summary>
internal sealed class EventJournal(World world, string fileName)
{
    private readonly object gate = new();

    public string Path => System.IO.Path.Combine(world.Device.DataDirectory, fileName);

    /// <summary>Writes {"event": name, "parameters": {...}} with the parameters in their order.</summary>
    public void Append(string name, Action<Utf8JsonWriter> writeParameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("event", name);
            writer.WriteStartObject("parameters");
            writeParameters(writer);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        string line = Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
        try
        {
            lock (gate)
            {
                Directory.CreateDirectory(world.Device.DataDirectory);
                FileRotation.MoveAsideWhenFull(Path);
                File.AppendAllText(Path, line);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Warning($"Analytics: could not write {fileName}: {e.Message}");
        }
    }
}
