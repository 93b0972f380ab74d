using Skyhop.Engine.Core;

namespace Skyhop.Platform.Analytics;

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
