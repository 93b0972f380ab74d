using System.Text.Json;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Skyhop.Engine.Storage;

namespace Skyhop.Desktop.Input;

/// <summary>
/// The player's controls: the bindings table, look sensitivity and inverted vertical look, kept in
/// <see cref="FileName"/> in the data folder. Rebinding is editing that file: each action lists key names
/// (as <see cref="Key"/> spells them) and gamepad buttons ("Pad A"). A faulty entry is reported and keeps
/// its default; the rest of the file still counts. A file that cannot be used at all (not JSON, not a
/// regular file, too large) is kept aside as <c>controls.json.bad</c> and the defaults are written in its place.
/// </summary>
public sealed class InputSettings
{
    public const string FileName = "controls.json";

    /// <summary>Highest look sensitivity accepted (10 times the default speed).</summary>
    public const float MaxLookSensitivity = 10f;

    /// <summary>Largest controls file read (the defaults take about 2 KB).</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private const string PadPrefix = "Pad ";

    public Bindings Bindings { get; init; } = Bindings.Defaults();

    /// <summary>Factor on both look axes, above 0 and at most <see cref="MaxLookSensitivity"/>.</summary>
    public float LookSensitivity { get; init; } = 1f;

    /// <summary>Moving the mouse or stick up looks down.</summary>
    public bool InvertY { get; init; }

    /// <summary>The settings in <paramref name="path"/>, with one warning per faulty entry; defaults (written to the file) when there is none yet or it cannot be used.</summary>
    public static InputSettings Load(string path, Action<string> warn)
    {
        SideFileRead read = SideFile.Read(path, MaxFileBytes);
        switch (read.State)
        {
            case SideFileState.Missing:
                var defaults = new InputSettings();
                defaults.TrySave(path, warn);
                return defaults;
            case SideFileState.Unreadable:
                warn($"The controls file {read.Fault}; the default controls are used");
                return new InputSettings();
            case SideFileState.Invalid:
                return Replace(path, $"The controls file {read.Fault}", warn);
        }
        return TryParse(read.Text, warn, out InputSettings? settings, out string why)
            ? settings
            : Replace(path, $"The controls file '{path}' is not valid JSON ({why})", warn);
    }

    /// <summary>The settings in a controls file's text; faulty entries are reported and keep their defaults.</summary>
    public static InputSettings Parse(string json, Action<string> warn)
    {
        if (TryParse(json, warn, out InputSettings? settings, out string why))
        {
            return settings;
        }
        warn($"The controls file is not valid JSON ({why}); the default controls are used");
        return new InputSettings();
    }

    // Faults of the whole file (bad JSON, a name given twice, text that is not Unicode) give false and why.
    private static bool TryParse(string json, Action<string> warn, [NotNullWhen(true)] out InputSettings? settings, out string why)
    {
        settings = null;
        why = "";
        try
        {
            JsonObject root = JsonNode.Parse(json) as JsonObject ?? throw new JsonException("the file is not a JSON object");
            settings = Read(root, warn);
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or FormatException)
        {
            why = e.Message;
            return false;
        }
    }

    // Kept for the player to look at; the defaults take its place so the next start is clean.
    private static InputSettings Replace(string path, string problem, Action<string> warn)
    {
        var defaults = new InputSettings();
        if (!SideFile.TryKeepAside(path))
        {
            warn($"{problem}; the default controls are used");
            return defaults;
        }
        warn($"{problem}; the default controls are used and written anew, the old file kept as '{path}{SideFile.BadSuffix}'");
        defaults.TrySave(path, warn);
        return defaults;
    }

    private static InputSettings Read(JsonObject root, Action<string> warn)
    {
        float sensitivity = 1f;
        if (root["lookSensitivity"] is { } s)
        {
            if (s.GetValueKind() == JsonValueKind.Number && s.GetValue<double>() is var v && double.IsFinite(v) && v > 0 && v <= MaxLookSensitivity)
            {
                sensitivity = (float)v;
            }
            else
            {
                warn($"lookSensitivity must be a number above 0 and at most {MaxLookSensitivity}; 1 is used");
            }
        }
        bool invert = false;
        if (root["invertY"] is { } i)
        {
            if (i.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
            {
                invert = i.GetValue<bool>();
            }
            else
            {
                warn("invertY must be true or false; false is used");
            }
        }
        Bindings bindings = Bindings.Defaults();
        if (root["bindings"] is JsonObject table)
        {
            foreach ((string name, JsonNode? row) in table)
            {
                bindings = ReadRow(bindings, name, row, warn);
            }
        }
        return new InputSettings { Bindings = bindings, LookSensitivity = sensitivity, InvertY = invert };
    }

    /// <summary>The settings as a controls file's text.</summary>
    public string ToJson()
    {
        var table = new JsonObject();
        foreach (InputAction action in Enum.GetValues<InputAction>())
        {
            var row = new JsonArray();
            foreach (Key key in Bindings.KeysOf(action))
            {
                row.Add(key.ToString());
            }
            foreach (PadButton button in Bindings.ButtonsOf(action))
            {
                row.Add(PadPrefix + button);
            }
            table[action.ToString()] = row;
        }
        var root = new JsonObject { ["lookSensitivity"] = LookSensitivity, ["invertY"] = InvertY, ["bindings"] = table };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private void TrySave(string path, Action<string> warn)
    {
        if (!SideFile.TryReplace(path, ToJson(), out string fault))
        {
            warn($"The controls file {fault}");
        }
    }

    private static Bindings ReadRow(Bindings bindings, string name, JsonNode? row, Action<string> warn)
    {
        if (!ByName(name, out InputAction action))
        {
            warn($"Unknown action '{name}' in the controls file; actions: {string.Join(", ", Enum.GetNames<InputAction>())}");
            return bindings;
        }
        if (row is not JsonArray names || names.Any(n => n?.GetValueKind() != JsonValueKind.String))
        {
            warn($"{name} must list key and button names; its default is kept");
            return bindings;
        }
        var keys = new List<Key>();
        var buttons = new List<PadButton>();
        foreach (string text in names.Select(n => n!.GetValue<string>()))
        {
            if (text.StartsWith(PadPrefix, StringComparison.Ordinal) && ByName(text[PadPrefix.Length..], out PadButton button))
            {
                buttons.Add(button);
            }
            else if (ByName(text, out Key key))
            {
                keys.Add(key);
            }
            else
            {
                warn($"Unknown key or button '{text}' for {name}; its default is kept. Keys: {string.Join(", ", Enum.GetNames<Key>())}; buttons: {string.Join(", ", Enum.GetNames<PadButton>().Select(b => PadPrefix + b))}");
                return bindings;
            }
        }
        return bindings.With(action, keys, buttons);
    }

    /// <summary>Only a member's exact name counts (no numbers, no lists, no other case).</summary>
    private static bool ByName<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        return Enum.GetNames<T>().Contains(text) && Enum.TryParse(text, out value);
    }
}
