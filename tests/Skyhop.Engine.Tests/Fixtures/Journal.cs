namespace Skyhop.Engine.Tests.Fixtures;

/// <summary>One ordered record of what several components did, shared between them.</summary>
public sealed class Journal
{
    private readonly List<string> entries = new();

    public IReadOnlyList<string> Entries => entries;

    public void Add(string entry) => entries.Add(entry);

    /// <summary>The entries that start with <paramref name="prefix"/>, in order.</summary>
    public string[] Of(string prefix) => entries.Where(e => e.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    public void Clear() => entries.Clear();
}
