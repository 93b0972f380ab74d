/*
 * Drives the island through a scripted pilot and checks what the run leaves behind in the record,
 * the scene and the analytics log. One test walks the whole route to the goal card and past it,
 * while the other plays it twice and compares the end states. Each test makes its own visit on a
 * fresh data folder, so no save carries over.
 */
using Skyhop.Engine.Core;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Island;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Island;

public sealed class IslandRunTests
{
    [Fact]
    public void A_scripted_visit_hires_a_worker_and_opens_the_fruit_farm_by_advert()
    {
        using var v = new IslandVisit();
        var pilot = IslandScripts.HireAndOpenByAdvert(v);
        // The limit is 5400 frames, or 90 seconds at 60 a second. Run returns false if the script
        // is still stuck by then, and the message names the step.
        bool done = pilot.Run(maxFrames: 60 * 90);
        Assert.True(done, $"stuck at '{pilot.CurrentStep}' at {v.Player.Object.Position} after {pilot.FramesRun} frames");

        Assert.True(v.Flow.Playing);
        Assert.True(v.Flow.WorkerHired && v.Flow.BuildOpened);
        // Plot 0 opens with one worker and the script hires one more. The total is also 2, so the
        // farm opened without a worker of its own.
        Assert.Equal(2, v.Record.Workers(0));
        Assert.Equal(2, v.Record.TotalWorkers);
        Assert.True(v.Record.PlotOpened(1));
        Assert.Equal(1, v.Record.Level(1));
        Assert.Equal(2, v.Dispatch.Trips.Count);
        Assert.Equal(1, v.Find("Plot 2").GetComponent<PlotView>()!.ShownLevel);
        // The advert stopped the world and gave it back.
        Assert.Equal(1f, v.World.Time.TimeScale);
        // The next build, the quarry, is on offer for coins only.
        Assert.True(v.Find("Buy Build Pad").ActiveSelf);
        Assert.False(v.Find("Advert Build Pad").ActiveSelf);
        Assert.True(Vec3.Distance(IslandScripts.Course.PlotPoint(2, IslandScripts.Course.BuildBuyPad) with { Y = PurchasePad.Lift }, v.Find("Buy Build Pad").Position) < 1e-3f);

        // Purchases carry an item instead of a result, and the opening start_island has neither,
        // so it reads as a bare "start_island:".
        string[] events = AnalyticsSdk.For(v.World).Events.Select(e => e.Name + ":" + (e["result"] ?? e["item"])).ToArray();
        Assert.Equal(
            ["start_island:", "shop_buy:island_worker_0", "video_ads_available:success", "video_ads_started:start", "video_ads_watch:watched", "start_island:goal"],
            events);
        Assert.Contains("Tracked level complete: Level 7", v.World.Log.Messages(Engine.Diagnostics.LogLevel.Information));
        // The goal card comes once a visit: the next purchase goes on playing.
        v.Record.Coins = 1000;
        v.Flow.HireWorker(0);
        Assert.True(v.Flow.Playing);
    }

    [Fact]
    public void The_same_visit_played_twice_ends_the_same()
    {
        (Vec3 Player, int Coins, Vec3 Worker) End()
        {
            using var v = new IslandVisit(seed: 11);
            // The outcome of Run is ignored: the states are compared wherever 1800 frames have
            // brought them.
            IslandScripts.HireAndOpenByAdvert(v).Run(maxFrames: 60 * 30);
            return (v.Player.Object.Position, v.Record.Coins, v.Dispatch.Trips[^1].Worker.Object.Position);
        }
        // Tuple equality allows no tolerance, so any drift in position between the two runs fails.
        Assert.Equal(End(), End());
    }
}
