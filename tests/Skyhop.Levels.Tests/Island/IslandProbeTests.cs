/*
 * Prints the state of a fresh island every three seconds for thirty seconds, then the world's log;
 * it asserts nothing, so only an exception can fail it.
 */
using Xunit.Abstractions;

namespace Skyhop.Levels.Tests.Island;

public sealed class IslandProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var v = new IslandVisit();
        output.WriteLine($"coins {v.Record.Coins} workers {v.Record.TotalWorkers} trips {v.Dispatch.Trips.Count}");
        for (int i = 0; i < 10; i++)
        {
            v.Seconds(3f);
            // Indexing throws if the dispatch has no trip yet.
            var t = v.Dispatch.Trips[0];
            output.WriteLine($"t={3 * (i + 1)} coins {v.Record.Coins} leg {t.Leg} pos {t.Worker.Object.Position} deliveries {t.Deliveries} player {v.Player.Object.Position}");
        }
        foreach (var e in v.World.Log.Entries) output.WriteLine(e.ToString());
    }
}
