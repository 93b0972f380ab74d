using Skyhop.Engine.Core;

namespace Skyhop.Platform.Analytics;

/// <summary>One reported event: its name and its text parameters in the order given.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<KeyValuePair<string, string?>> Parameters)
{
    /// <summary>The value of <paramref name="name"/>; null when absent or given without a value.</summary>
    public string? this[string name] => Parameters.FirstOrDefault(p => p.Key == name).Value;
}

/// <summary>
/// The main analytics SDK of one world: reports events with a map of text values. Every event is kept
/// in memory and appended to "analytics.jsonl" in the data folder.
/// </summary>
public sealed class AnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    private readonly List<AnalyticsEvent> events = new();
    private readonly EventJournal journal;

    private AnalyticsSdk(World world)
    {
        journal = new EventJournal(world, FileName);
    }

    /// <summary>Every event reported so far, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    /// <summary>The journal file's full path.</summary>
    public string JournalPath => journal.Path;

    /// <summary>The SDK of <paramref name="world"/>.</summary>
    public static AnalyticsSdk For(World world) => world.Services.Get(() => new AnalyticsSdk(world));

    public void ReportEvent(string name, IEnumerable<KeyValuePair<string, string?>> parameters)
    {
        var recorded = new AnalyticsEvent(name, parameters.ToArray());
        events.Add(recorded);
        journal.Append(name, writer =>
        {
            foreach (KeyValuePair<string, string?> p in recorded.Parameters)
            {
                writer.WriteString(p.Key, p.Value);
            }
        });
    }
}
