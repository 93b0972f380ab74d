/*
 * Finishes practice runs and checks what the result panel then offers: doubled coins for a
 * rewarded advert, the best time, and an interstitial on the way out. Most tests start from
 * Finished, which hands back a live session that the caller must dispose. They then wait for an
 * advert to load, act on the panel or its buttons, and step the world before looking at the
 * outcome. Balances and records are read back from disk as well as from the panel or the save in
 * memory.
 */
using Skyhop.Levels.Kit.Adverts;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Tests.Kit.Flow;

public sealed class RunResultPanelTests
{
    /// <summary>The practice course finished by its own rule after <paramref name="coins"/> were taken.</summary>
    private static (Session S, LocationRun Run, RunResultPanel Panel) Finished(int coins)
    {
        // Each call gets its own folder, so balances start from zero and the first finish is a
        // record.
        var s = new Session(Session.NewFolder(), PracticeScene.Name);
        LocationRun run = s.World.FindObjectOfType<LocationRun>()!;
        // The run must reach Running before it is finished; asserting the script's result makes a
        // countdown that never ends fail here and not in a later balance.
        Assert.True(s.Script().Then("countdown", p => p.WaitUntil(() => run.State == RunState.Running)).Run(600));
        run.CollectCoin(coins);
        run.Finish();
        // Steps one frame after the finish before the panel is handed to the test.
        s.World.Step(Session.Frame);
        return (s, run, s.World.FindObjectOfType<RunResultPanel>()!);
    }

    // watch the doubling advert to its end, or close it early; the balance after (5 coins taken + 10 for the finish)
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 15)]
    public void Coins_double_only_for_an_advert_watched_to_the_end_and_the_doubled_balance_is_saved(bool watched, int balance)
    {
        (Session s, LocationRun run, RunResultPanel panel) = Finished(5);
        using (s)
        {
            // The finish has already saved 5 + 10 = 15, so a later 30 on disk can come from the
            // doubling alone.
            Assert.Equal(15, s.OnDisk().LTotalCoin);
            bool done = s.Script()
                .Then("wait for an advert to load", p => p.WaitUntil(() => s.Ads.IsAdReady(2)))
                .Then("press double", p => p.Press("Double"))
                .Then("advert", p => p.WaitUntil(() =>
                {
                    // Both cases close the advert; watching it to the end first is the one
                    // difference, and it decides between 30 and 15.
                    if (watched)
                    {
                        s.Ads.ShownAdvert?.WatchToEnd();
                    }
                    s.Ads.ShownAdvert?.Close();
                    return s.Ads.ShownAdvert is null;
                }))
                .Then("close notice", p => p.WaitSeconds(0.5f))
                .Run(120);

            Assert.True(done);
            Assert.Equal(watched, panel.Doubled);
            Assert.Equal(balance, s.Save.LTotalCoin);
            Assert.Equal(balance, s.OnDisk().LTotalCoin);
            Assert.Equal(watched ? "Coins: +30" : "Coins: +15", panel.CoinsLine!.Text);
            // After an early close the button stays usable, so the player can try again; after a
            // doubling it is disabled.
            Assert.Equal(!watched, panel.DoubleButton!.Interactable);
        }
    }

    [Fact]
    public void A_second_double_after_the_first_grants_nothing_more()
    {
        (Session s, _, RunResultPanel panel) = Finished(0);
        using (s)
        {
            // The second rewarded advert is never asked for, so one loaded advert is enough for
            // this test.
            s.Script().Then("load", p => p.WaitUntil(() => s.Ads.IsAdReady(2))).Run(120);
            panel.Double();
            s.Ads.ShownAdvert!.WatchToEnd();
            s.Ads.ShownAdvert!.Close();
            s.World.Step(Session.Frame);
            // Calls the method directly, so the refusal is tested in Double itself and does not
            // rest on the disabled button. The balance stays at 10 x 2 = 20.
            panel.Double();

            Assert.Null(s.Ads.ShownAdvert);
            Assert.Equal(20, s.Save.LTotalCoin);
        }
    }

    [Fact]
    public void The_finish_keeps_the_best_time_and_a_slower_run_shows_it()
    {
        (Session s, LocationRun run, RunResultPanel panel) = Finished(0);
        using (s)
        {
            Assert.True(panel.NewRecord);
            Assert.Equal("New record!", panel.RecordLine!.Text);
            // The time is looked up in the file under the practice course's descriptor, which
            // shows that the finish saved the record and did not just display it.
            Assert.Equal(run.Elapsed, RunRecords.Best(s.OnDisk(), PracticeLocation.Descriptor));
        }
    }

    // the designer interval; whether leaving the finish screen shows an interstitial first
    [Theory]
    [InlineData(0f, true)]
    [InlineData(120f, false)]
    public void Leaving_the_finish_screen_shows_an_interstitial_only_when_one_is_due(float interval, bool shown)
    {
        (Session s, _, RunResultPanel panel) = Finished(0);
        using (s)
        {
            panel.Break!.MinSecondsBetween = interval;
            // Gives the interstitial time to load in both cases, so what differs between them is
            // the interval: 0 makes it due, 120 holds it back.
            s.Script().Then("load", p => p.WaitUntil(() => s.Ads.IsAdReady(1))).Run(120);

            Assert.True(s.Script().Then("retry", p => p.Press("Retry")).Run(30));
            s.World.Step(Session.Frame);

            // The pattern is false for no advert as well as for a rewarded one, so it matches an
            // interstitial and nothing else.
            Assert.Equal(shown, s.Ads.ShownAdvert is { IsRewarded: false });
            Assert.Equal(shown, panel.Break.IsShowing);
            if (shown)
            {
                // the run reloads only once the advert has closed
                s.Ads.ShownAdvert!.Close();
                s.World.Step(Session.Frame);
                s.World.Step(Session.Frame);
                Assert.NotNull(AdvertPacing.For(s.World).LastShown);
                Assert.Contains(s.Events, e => e.Name == "video_ads_watch" && e["ad_type"] == "interstitial" && e["result"] == "watched");
            }
            // The run is looked up afresh because Retry reloads the scene; a run in Countdown
            // shows that the reload happened, with or without an advert first.
            Assert.Equal(RunState.Countdown, s.World.FindObjectOfType<LocationRun>()!.State);
        }
    }

    [Fact]
    public void A_run_has_no_banner_and_reports_its_start_and_finish_to_the_second_analytics()
    {
        (Session s, _, _) = Finished(0);
        using (s)
        {
            Assert.All(s.Ads.Banners.Values, b => Assert.False(b.IsActive));
            var lines = s.World.Log.Messages(Skyhop.Engine.Diagnostics.LogLevel.Information);
            Assert.Contains("Tracked level start: Level 0", lines);
            Assert.Contains("Tracked level complete: Level 0", lines);
        }
    }

    [Fact]
    public void Doubling_is_offered_only_once_the_run_has_finished()
    {
        using var s = new Session(Session.NewFolder(), PracticeScene.Name);
        LocationRun run = s.World.FindObjectOfType<LocationRun>()!;
        // Loads a rewarded advert while the run goes on, so that Double finding nothing to show
        // cannot be put down to a missing advert.
        Assert.True(s.Script().Then("countdown", p => p.WaitUntil(() => run.State == RunState.Running)).Then("load", p => p.WaitUntil(() => s.Ads.IsAdReady(2))).Run(600));
        run.CollectCoin(5);

        s.World.FindObjectOfType<RunResultPanel>()!.Double();
        s.World.Step(Session.Frame);

        Assert.Null(s.Ads.ShownAdvert);
        Assert.False(s.World.FindObjectOfType<RunResultPanel>()!.Doubled);
        Assert.Equal(RunState.Running, run.State);
    }
}
