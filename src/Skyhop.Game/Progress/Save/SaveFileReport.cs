using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyhop.Game.Progress.Save;

/// <summary>
/// What the save file of a data folder holds, for people: every stored member with its value as indented
/// JSON, or a sentence saying why there is nothing to show. Reading it changes nothing on disk.
/// </summary>
public sealed record SaveFileReport(bool IsReadable, string Text)
{
    private static readonly JsonWriterOptions Indented = new()
    {
        Indented = true,
        // Readable Cyrillic in the console rather than \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static SaveFileReport For(string dataDirectory)
    {
        var file = new SaveFile(dataDirectory);
        if (!file.Exists)
        {
            return new SaveFileReport(false, $"No save file at {file.FilePath}.");
        }
        try
        {
            return new SaveFileReport(true, ToJson(file.Read()));
        }
        catch (Exception e)
        {
            return new SaveFileReport(false, $"The save file at {file.FilePath} cannot be read: {e.Message}");
        }
    }

    private static string ToJson(SavedValues values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Indented))
        {
            json.WriteStartObject();
            foreach ((string name, object value) in values.InFileOrder)
            {
                json.WritePropertyName(name);
                WriteValue(json, value);
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case int number:
                json.WriteNumberValue(number);
                break;
            case float number when float.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            case float number:
                // JSON has no NaN or infinity; say it in words.
                json.WriteStringValue(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case Array array:
                json.WriteStartArray();
                foreach (object? element in array)
                {
                    WriteValue(json, element);
                }
                json.WriteEndArray();
                break;
        }
    }
}
