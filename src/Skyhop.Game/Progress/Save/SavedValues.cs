namespace Skyhop.Game.Progress.Save;

/// <summary>The member values read from a save file, by member name, in the file's member order.</summary>
public sealed class SavedValues
{
    private readonly Dictionary<string, object?> values;

    internal SavedValues(Dictionary<string, object?> values)
    {
        this.values = values;
    }

    /// <summary>Each member with its value (arrays as read, null where the file holds none, strings of the text array possibly null), in file order.</summary>
    public IEnumerable<KeyValuePair<string, object?>> InFileOrder =>
        SaveLayout.Members.Select(m => new KeyValuePair<string, object?>(m.Name, values[m.Name]));

    /// <summary>The array members the file holds as null, in file order.</summary>
    public IEnumerable<string> NullArrays => SaveLayout.Members.Where(m => m.IsArray && values[m.Name] is null).Select(m => m.Name);

    public int Int32(string name) => (int)values[name]!;

    public float Single(string name) => (float)values[name]!;

    public bool Boolean(string name) => (bool)values[name]!;

    public bool[]? BooleanArray(string name) => (bool[]?)values[name];

    public int[]? Int32Array(string name) => (int[]?)values[name];

    public string?[]? StringArray(string name) => (string?[]?)values[name];
}
