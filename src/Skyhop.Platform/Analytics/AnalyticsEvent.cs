namespace Skyhop.Platform.Analytics;

/// <summary>One reported event: its name and its text parameters in the order given.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<KeyValuePair<string, string?>> Parameters)
{
    /// <summary>The value of <paramref name="name"/>; null when absent or given without a value.</summary>
    public string? this[string name] => Parameters.FirstOrDefault(p => p.Key == name).Value;
}
