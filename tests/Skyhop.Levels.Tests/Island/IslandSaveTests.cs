/*
 * Checks what the island writes to disk, when it writes it and what a later visit reads back. The
 * restart tests share one folder between successive visits or worlds: the first must quit before
 * the next loads, and the test deletes the folder itself because a visit removes only a folder it
 * made. Other tests count saves and read the analytics events of leaving or quitting. The rest
 * work on the record and its save arrays directly, with short arrays, an excessive worker count
 * and a daily task slot.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Island;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Island;

public sealed class IslandSaveTests
{
    /// <summary>
    /// Copies the record into new arrays, so the snapshot stays as it was after the visit it came
    /// from is gone.
    /// </summary>
    private static (int Coins, int Crystals, int Total, int[] Levels, int[] Workers, bool[] Plots) State(TycoonRecord r) =>
        (r.Coins, r.Crystals, r.TotalWorkers,
            Enumerable.Range(0, IslandEconomy.BuildingCount).Select(r.Level).ToArray(),
            Enumerable.Range(0, IslandEconomy.BuildingCount).Select(r.Workers).ToArray(),
            Enumerable.Range(0, IslandEconomy.BuildingCount).Select(r.PlotOpened).ToArray());

    [Fact]
    public void The_island_comes_back_after_a_restart_exactly_as_it_was_left()
    {
        string folder = IslandVisit.NewFolder();
        try
        {
            object left;
            int workersLeft;
            using (var first = new IslandVisit(dataDirectory: folder))
            {
                // Pays for everything below: the build, two hires and an upgrade.
                first.Record.Coins = 300;
                first.Flow.BuyBuild();
                first.Flow.HireWorker(1);
                Assert.Equal(RunState.Finished, first.Run.State);
                // The build and the first hire together reach the goal and finish the run, so Stay
                // has to resume play before the next purchases.
                first.Run.Stay();
                first.Flow.HireWorker(0);
                first.Flow.Upgrade(0);
                // Plot 0 starts at level 1 with one worker, so one upgrade and one hire make 2 and
                // 2. Plot 1 has only the worker hired above.
                Assert.Equal((2, 2, 1), (first.Record.Level(0), first.Record.Workers(0), first.Record.Workers(1)));
                // Income after the last purchase is kept by the save the quit makes.
                first.Seconds(20f);
                Assert.True(first.Flow.VisitCoins > 0);
                // Taken with no frame stepped between here and the quit, so no further income can
                // make the saved coins differ.
                left = State(first.Record);
                workersLeft = first.Dispatch.Trips.Count;
                first.Quit();
            }
            // Loading steps one frame before the comparison, so the states match only if that
            // frame pays nothing.
            using var second = new IslandVisit(dataDirectory: folder);
            Assert.Equal(left, State(second.Record));
            Assert.Equal(workersLeft, second.Dispatch.Trips.Count);
            // The views are checked apart from the record, since a level could load correctly and
            // still not be shown.
            Assert.Equal(2, second.Find("Plot 1").GetComponent<PlotView>()!.ShownLevel);
            Assert.Equal(1, second.Find("Plot 2").GetComponent<PlotView>()!.ShownLevel);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_first_visit_opens_the_lumber_camp_with_one_worker_and_saves_it()
    {
        using var v = new IslandVisit();
        Assert.Equal(1, v.Record.Level(0));
        Assert.Equal(1, v.Record.Workers(0));
        Assert.Equal(1, v.Record.TotalWorkers);
        // Opening the camp accounts for this one save; the other tests count on from it.
        Assert.Equal(1, v.Run.Saves);
        Assert.True(File.Exists(Path.Combine(v.DataDirectory, "saveData.dat")));
    }

    [Fact]
    public void Income_alone_is_not_saved_until_the_visit_ends()
    {
        using var v = new IslandVisit();
        v.Seconds(30f);
        Assert.True(v.Flow.VisitCoins >= 15);
        // Still the save made at the opening: deliveries add coins in memory without writing them.
        Assert.Equal(1, v.Run.Saves);
    }

    [Fact]
    public void Going_to_the_hub_saves_and_reports_the_leave()
    {
        using var v = new IslandVisit();
        v.Seconds(10f);
        LocationRun run = v.Run;
        run.Pause();
        run.Hub();
        Assert.True(run.HasLeft);
        // One save from the opening and one from leaving.
        Assert.Equal(2, run.Saves);
        // The hub was chosen from the pause, and leaving must still end with time at normal speed.
        Assert.Equal(1f, v.World.Time.TimeScale);
        AnalyticsEvent leave = AnalyticsSdk.For(v.World).Events[^1];
        Assert.Equal(("start_island", "7", "leave"), (leave.Name, leave["level_number"], leave["result"]));
    }

    [Fact]
    public void Quitting_mid_visit_reports_game_closed_once_and_no_other_level()
    {
        using var v = new IslandVisit();
        v.Seconds(2f);
        // Counting first lets Skip drop the events of loading and playing. Single then fails both
        // when the quit reports nothing and when it reports twice.
        int before = AnalyticsSdk.For(v.World).Events.Count;
        v.Quit();
        AnalyticsEvent closed = Assert.Single(AnalyticsSdk.For(v.World).Events.Skip(before));
        Assert.Equal(("start_island", "game_closed"), (closed.Name, closed["result"]));
    }

    // Records from older files may hold shorter arrays, and one from elsewhere any numbers at all.
    [Theory]
    [InlineData(2, 2, 30)]
    [InlineData(0, 0, 0)]
    public void Short_arrays_read_as_nothing_and_grow_when_written(int levels, int workers, int flags)
    {
        // With two entries or none, index 3 lies past the end of the level and worker arrays, so
        // the reads below must give zero instead of throwing.
        var save = new DataSave { LLevelsTycoon = new int[levels], LWorkersTycoon = new int[workers], LOpenLocation = new bool[flags] };
        var record = new TycoonRecord(save);
        Assert.Equal(0, record.Level(3));
        Assert.False(record.PlotOpened(3));
        record.OpenPlot(3);
        record.AddWorker(3);
        Assert.True(record.PlotOpened(3));
        // From nothing, opening the plot and adding one worker give level 1, one worker there and
        // one in total.
        Assert.Equal((1, 1, 1), (record.Level(3), record.Workers(3), record.TotalWorkers));
        Assert.True(save.LOpenLocation.Length >= 64);
    }

    [Fact]
    public void Opening_plots_with_an_older_save_whose_location_flags_are_fewer_keeps_every_location_opened_before()
    {
        string folder = IslandVisit.NewFolder();
        // A mixed pattern, so flags that were shifted, cleared or all set during growth would show
        // up.
        bool[] older = [true, false, false, true, false, true, false, true];
        try
        {
            using (World writer = HeadlessWorld.Create(dataDirectory: folder))
            {
                // The save gets a clone, so nothing done to its array can alter the expected
                // values compared at the end.
                var earlier = new DataSave { LOpenLocation = (bool[])older.Clone() };
                // Bind ties the save to a world before SetData writes it; the reader below binds
                // before GetData in the same way.
                earlier.Bind(writer);
                earlier.SetData();
            }
            using (var visit = new IslandVisit(dataDirectory: folder))
            {
                // The first visit opens the lumber camp's plot, past the end of the older array.
                visit.Record.Coins = 300;
                visit.Flow.BuyBuild();
                visit.Quit();
            }

            using World reader = HeadlessWorld.Create(dataDirectory: folder);
            var saved = new DataSave();
            saved.Bind(reader);
            saved.GetData();
            // The old flags must keep both their values and their indexes after the array has
            // grown.
            Assert.Equal(older, saved.LOpenLocation[..older.Length]);
            Assert.True(saved.LOpenLocation[TycoonRecord.FirstPlotFlag]);
            Assert.True(saved.LOpenLocation[TycoonRecord.FirstPlotFlag + 1]);
            // The entries between the old end and the first plot flag were added only by growth,
            // so they must all be false.
            Assert.DoesNotContain(true, saved.LOpenLocation[older.Length..TycoonRecord.FirstPlotFlag]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_record_claiming_more_workers_than_a_plot_holds_brings_no_more_than_it_holds()
    {
        string folder = IslandVisit.NewFolder();
        try
        {
            using (var first = new IslandVisit(dataDirectory: folder))
            {
                // Written straight into the save array, past the purchase path, then stored by the
                // quit.
                first.Record.Save.LWorkersTycoon[0] = 1_000_000;
                first.Quit();
            }
            using var second = new IslandVisit(dataDirectory: folder);
            // Only plot 0 is open and staffed, so the trips in total equal one building's maximum.
            Assert.Equal(IslandEconomy.MaxWorkersPerBuilding, second.Dispatch.Trips.Count);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_beach_coin_counts_toward_a_coin_collecting_daily_task()
    {
        using var v = new IslandVisit();
        // Built on the visit's own save, so progress made by the running game shows through these
        // slots.
        var slots = new DailyTaskSlots(v.Record.Save);
        // Task 5 is "collect coins"; slot 1 holds it, not yet claimed.
        slots.SetTaskId(1, 5);
        // Puts the player on the coin's spot directly, and 0.2 seconds is enough for the pickup to
        // register.
        v.Player.Object.Position = IslandScripts.Course.BeachCoins[4] with { Y = 0f };
        v.Seconds(0.2f);
        // Task progress and visit income both read 2, so the task advances by the coins credited.
        Assert.Equal(2, slots.Progress(1));
        Assert.Equal(2, v.Flow.VisitCoins);
    }
}
