/*
 * Checks the fixed-size ring of recent events, first alone with integers and then through both
 * SDKs, where memory is capped while the journal keeps every event.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Platform.Analytics;

namespace Skyhop.Platform.Tests.Analytics;

public sealed class RecentEventsTests
{
    // items added to a ring of three, what it holds afterwards, oldest first
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(4, new[] { 2, 3, 4 })]
    [InlineData(7, new[] { 5, 6, 7 })]
    public void A_full_ring_forgets_its_oldest_item(int added, int[] kept)
    {
        var ring = new RecentEvents<int>(3);

        for (int i = 1; i <= added; i++)
        {
            ring.Add(i);
        }

        // Enumeration and indexing must agree on oldest-first order. Index Count is out of range
        // even for the empty ring, where it is 0.
        Assert.Equal(kept, ring);
        Assert.Equal(kept, Enumerable.Range(0, ring.Count).Select(i => ring[i]));
        Assert.Throws<ArgumentOutOfRangeException>(() => ring[ring.Count]);
    }

    [Fact]
    public void Both_sdks_keep_only_their_most_recent_events_in_memory_and_journal_all()
    {
        using World world = HeadlessWorld.Create();
        AnalyticsSdk analytics = AnalyticsSdk.For(world);
        ReportingSdk reporting = ReportingSdk.For(world);
        // Five more than the limit pushes out events 0 to 4, leaving 5 as the oldest and sent - 1
        // as the newest.
        int sent = AnalyticsSdk.KeptEvents + 5;

        for (int i = 0; i < sent; i++)
        {
            analytics.ReportEvent("tick", [new("n", i.ToString(System.Globalization.CultureInfo.InvariantCulture))]);
            reporting.LogEvent("tick", EventParameter.Of("n", i));
        }

        Assert.Equal(AnalyticsSdk.KeptEvents, analytics.Events.Count);
        Assert.Equal(("5", $"{sent - 1}"), (analytics.Events[0]["n"], analytics.Events[^1]["n"]));
        Assert.Equal(ReportingSdk.KeptEvents, reporting.Events.Count);
        // The count sent comes from the other SDK's limit, so an oldest value of 5 here also
        // requires both KeptEvents to be equal.
        Assert.Equal((5L, sent - 1L), (reporting.Events[0].Parameters[0].Integer, reporting.Events[^1].Parameters[0].Integer));
        // Holds only while this many short lines stay below the size at which the journal rotates.
        Assert.Equal(sent, File.ReadAllLines(analytics.JournalPath).Length);
    }
}
