using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Skyhop.Game.Progress.Save;

/// <summary>
/// What the save file of a data folder holds, for people and scripts, always as indented JSON: every stored
/// member with its value, or the file's path with why there is nothing to show. Reading it changes nothing on disk.
/// </summary>
public sealed record SaveFileReport(bool IsReadable, string Text)
{
    private static readonly JsonWriterOptions Indented = new()
    {
        Indented = true,
        // Readable Cyrillic in the console rather than \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Characters that reorder the text around them on a terminal, so a crafted string could make the
    // report show something other than it holds; the relaxed encoder lets them through.
    private static readonly char[] DirectionControls =
        ['\u061C', '\u200E', '\u200F', '\u202A', '\u202B', '\u202C', '\u202D', '\u202E', '\u2066', '\u2067', '\u2068', '\u2069'];

    public static SaveFileReport For(string dataDirectory)
    {
        var file = new SaveFile(dataDirectory);
        if (!file.Exists)
        {
            return new SaveFileReport(false, ToJson(json =>
            {
                json.WriteString("file", file.FilePath);
                json.WriteBoolean("exists", false);
            }));
        }
        SavedValues values;
        try
        {
            values = file.Read();
        }
        catch (Exception e)
        {
            return new SaveFileReport(false, ToJson(json =>
            {
                json.WriteString("file", file.FilePath);
                json.WriteBoolean("readable", false);
                json.WriteString("error", e.Message);
            }));
        }
        return new SaveFileReport(true, ToJson(json =>
        {
            foreach ((string name, object? value) in values.InFileOrder)
            {
                json.WritePropertyName(name);
                WriteValue(json, value);
            }
        }));
    }

    private static string ToJson(Action<Utf8JsonWriter> writeMembers)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Indented))
        {
            json.WriteStartObject();
            writeMembers(json);
            json.WriteEndObject();
        }
        return EscapeDirectionControls(Encoding.UTF8.GetString(buffer.ToArray()));
    }

    // Outside strings the JSON is plain ASCII, so every such character found sits in a string, where \uXXXX is its escape.
    private static string EscapeDirectionControls(string json)
    {
        if (json.IndexOfAny(DirectionControls) < 0)
        {
            return json;
        }
        var escaped = new StringBuilder(json.Length + 16);
        foreach (char c in json)
        {
            if (Array.IndexOf(DirectionControls, c) >= 0)
            {
                escaped.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            }
            else
            {
                escaped.Append(c);
            }
        }
        return escaped.ToString();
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
                json.WriteStringValue(number.ToString(CultureInfo.InvariantCulture));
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
