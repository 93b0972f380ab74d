using Skyhop.Engine.Core;

namespace Skyhop.Platform.Analytics;

/// <summary>
/// The main analytics SDK of one world: reports events with a map of text values. Every event is
/// appended to "analytics.jsonl" in the data folder, and the most recent ones are kept in memory.
/// </summary>
public sealed class AnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    /// <summary>How many recent events stay in memory; the journal files keep the latest few megabytes.</summary>
    public const int KeptEvents = 1000;

    private readonly RecentEvents<AnalyticsEvent> events = new(KeptEvents);
    private readonly EventJournal journal;

    private AnalyticsSdk(World world)
    {
        journal = new EventJournal(world, FileName);
    }

    /// <summary>The most recent events reported (at most <see cref="KeptEvents"/>), oldest first.</summary>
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
