/*
 * Follows adverts through loading, showing, countdown, reward, click and close, with time moved by
 * hand in steps of 0.02 s. Build applies a test's settings, creates the manager and writes each of
 * its events as a line of text into the shared callbacks list. Tests then load or show adverts,
 * step the world and compare the list, so the order and number of events are checked together.
 * Many clear the list after the first loads so that only the events under test remain.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Platform.Ads;

namespace Skyhop.Platform.Tests.Ads;

public sealed class MediationManagerTests : IDisposable
{
    /// <summary>
    /// A fixed seed keeps chance outcomes, such as whether a load is filled, the same from run to
    /// run.
    /// </summary>
    private readonly World world = HeadlessWorld.Create(seed: 7);
    private readonly List<string> callbacks = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Settings are changed before the manager is built, and the listeners are attached before any
    /// frame is stepped, so the answers to automatic loads are recorded as well. Without a
    /// configure action the default settings stay.
    /// </summary>
    private MediationManager Build(Action<AdSettings>? configure = null)
    {
        AdMediation sdk = AdMediation.For(world);
        configure?.Invoke(sdk.Settings);
        MediationManager manager = sdk.BuildManager();
        manager.InterstitialLoaded += () => callbacks.Add("interstitial loaded");
        manager.InterstitialFailedToLoad += code => callbacks.Add($"interstitial failed to load {code}");
        manager.InterstitialShown += () => callbacks.Add("interstitial shown");
        manager.InterstitialFailedToShow += error => callbacks.Add($"interstitial failed to show: {error}");
        manager.InterstitialClosed += () => callbacks.Add("interstitial closed");
        manager.InterstitialClicked += () => callbacks.Add("interstitial clicked");
        manager.RewardedLoaded += () => callbacks.Add("rewarded loaded");
        manager.RewardedFailedToLoad += code => callbacks.Add($"rewarded failed to load {code}");
        manager.RewardedShown += () => callbacks.Add("rewarded shown");
        manager.RewardedFailedToShow += error => callbacks.Add($"rewarded failed to show: {error}");
        manager.RewardedCompleted += () => callbacks.Add("rewarded completed");
        manager.RewardedClicked += () => callbacks.Add("rewarded clicked");
        manager.RewardedClosed += () => callbacks.Add("rewarded closed");
        return manager;
    }

    [Fact]
    public void Building_twice_gives_the_same_manager()
    {
        // The manager belongs to the world: two separate lookups still lead to the same one.
        Assert.Same(AdMediation.For(world).BuildManager(), AdMediation.For(world).BuildManager());
    }

    [Fact]
    public void A_load_answers_after_its_latency()
    {
        MediationManager manager = Build(s =>
        {
            s.AutoCache = false;
            s.LoadLatencySeconds = 0.3f;
        });
        manager.LoadAd(AdTypeCode.Rewarded);

        // 14 frames make 0.28 s, just short of the 0.3 s latency, and two more make 0.32 s.
        // Staying off the exact boundary keeps float rounding out of the result.
        world.AdvanceFrames(14, 0.02f);
        Assert.False(manager.IsAdReady(AdTypeCode.Rewarded));
        world.AdvanceFrames(2, 0.02f);

        Assert.True(manager.IsAdReady(AdTypeCode.Rewarded));
        Assert.False(manager.IsAdReady(AdTypeCode.Interstitial));
        Assert.Equal(new[] { "rewarded loaded" }, callbacks);
    }

    [Fact]
    public void Asking_again_while_a_load_runs_keeps_its_due_time_and_answers_once()
    {
        MediationManager manager = Build(s =>
        {
            s.AutoCache = false;
            s.LoadLatencySeconds = 0.3f;
        });
        manager.LoadAd(AdTypeCode.Rewarded);
        world.AdvanceFrames(10, 0.02f);
        manager.LoadAd(AdTypeCode.Rewarded);

        // By now 0.32 s have passed since the first request but only 0.12 s since the second. Had
        // the second restarted the wait, the advert would not be ready before 0.5 s.
        world.AdvanceFrames(6, 0.02f);

        Assert.True(manager.IsAdReady(AdTypeCode.Rewarded));
        Assert.Equal(new[] { "rewarded loaded" }, callbacks);
    }

    [Fact]
    public void Asking_for_an_advert_already_loaded_answers_at_once()
    {
        MediationManager manager = Build(s =>
        {
            s.AutoCache = false;
            s.LoadLatencySeconds = 0.3f;
        });
        manager.LoadAd(AdTypeCode.Interstitial);
        world.AdvanceFrames(16, 0.02f);

        manager.LoadAd(AdTypeCode.Interstitial);

        // No frame is stepped after the second request, so its answer must come from within LoadAd
        // itself.
        Assert.Equal(new[] { "interstitial loaded", "interstitial loaded" }, callbacks);
        Assert.True(manager.IsAdReady(AdTypeCode.Interstitial));
    }

    [Fact]
    public void With_the_default_settings_adverts_load_in_half_a_second_and_a_reward_takes_15_seconds()
    {
        MediationManager manager = Build();
        // 24 frames are 0.48 s and 26 are 0.52 s, on either side of the default half second.
        // Nothing here calls LoadAd: both kinds load by themselves.
        world.AdvanceFrames(24, 0.02f);
        Assert.Empty(callbacks);
        world.AdvanceFrames(2, 0.02f);
        Assert.Equal(new[] { "interstitial loaded", "rewarded loaded" }, callbacks);
        callbacks.Clear();

        manager.ShowAd(AdTypeCode.Rewarded);
        Assert.Equal("Reward in 15", manager.ShownAdvert!.CountdownText);
        // 14.9 s is still inside the 15 s countdown; the next 0.2 s bring it to 15.1 s, when the
        // reward is due.
        world.AdvanceSeconds(14.9f, 0.02f);
        Assert.Equal(new[] { "rewarded shown" }, callbacks);
        world.AdvanceSeconds(0.2f, 0.02f);
        Assert.Equal(new[] { "rewarded shown", "rewarded completed" }, callbacks);
        // The rewarded advert has to go first, since a second one cannot be shown while another is
        // on screen.
        manager.ShownAdvert!.Close();

        manager.ShowAd(AdTypeCode.Interstitial);
        Assert.Equal("5", manager.ShownAdvert!.CountdownText);
    }

    [Fact]
    public void An_empty_fill_fails_the_load()
    {
        Build(s => s.FillRate = 0f);

        world.AdvanceSeconds(1f, 0.02f);

        // With a fill rate of 0 each kind fails once, and the 3 is the code handed to the failure
        // event.
        Assert.Equal(new[] { "interstitial failed to load 3", "rewarded failed to load 3" }, callbacks);
    }

    [Fact]
    public void Fill_outcomes_repeat_for_the_same_seed()
    {
        // Plays 40 loads in a world of its own and returns one mark for each answer, + for loaded
        // and - for failed.
        static string Run()
        {
            using World w = HeadlessWorld.Create(seed: 11);
            AdMediation sdk = AdMediation.For(w);
            sdk.Settings.FillRate = 0.5f;
            sdk.Settings.AutoCache = false;
            // Without latency a request is answered by the single step that follows it, so each
            // pass of the loop gives one outcome.
            sdk.Settings.LoadLatencySeconds = 0f;
            MediationManager manager = sdk.BuildManager();
            var outcome = new System.Text.StringBuilder();
            manager.RewardedLoaded += () => outcome.Append('+');
            manager.RewardedFailedToLoad += _ => outcome.Append('-');
            for (int i = 0; i < 40; i++)
            {
                manager.LoadAd(AdTypeCode.Rewarded);
                w.Step(0.02f);
                // A loaded advert is shown and closed to use it up. If it stayed, the next request
                // would be answered at once as already loaded, with no new fill outcome.
                if (manager.IsAdReady(AdTypeCode.Rewarded))
                {
                    manager.ShowAd(AdTypeCode.Rewarded);
                    manager.ShownAdvert!.Close();
                }
            }
            return outcome.ToString();
        }

        string first = Run();
        Assert.Equal(first, Run());
        // Both marks must occur, because two equal strings of nothing but + or - would say little
        // about chance being repeated.
        Assert.Contains('+', first);
        Assert.Contains('-', first);
    }

    // What stands in the way of a show, and the error text the failure carries.
    [Theory]
    [InlineData("not loaded", AdShowError.NotLoaded)]
    [InlineData("another on screen", AdShowError.AlreadyShowing)]
    [InlineData("scripted failure", "Network timeout")]
    public void A_show_that_cannot_start_fails_with_its_reason(string obstacle, string error)
    {
        MediationManager manager = Build(s =>
        {
            // Only the "not loaded" case goes without automatic loading. The other two need an
            // interstitial ready, so that the obstacle alone stops the show.
            s.AutoCache = obstacle != "not loaded";
            s.ShowFailure = obstacle == "scripted failure" ? "Network timeout" : null;
        });
        world.AdvanceSeconds(1f, 0.02f);
        if (obstacle == "another on screen")
        {
            // The rewarded advert is left open on purpose, to occupy the screen.
            manager.ShowAd(AdTypeCode.Rewarded);
        }
        callbacks.Clear();

        manager.ShowAd(AdTypeCode.Interstitial);

        Assert.Equal(new[] { $"interstitial failed to show: {error}" }, callbacks);
    }

    [Fact]
    public void A_rewarded_advert_counts_down_pays_and_reloads_after_closing()
    {
        MediationManager manager = Build(s => s.RewardedSeconds = 2f);
        world.AdvanceSeconds(1f, 0.02f);
        callbacks.Clear();

        manager.ShowAd(AdTypeCode.Rewarded);
        InWindowAdvert advert = manager.ShownAdvert!;
        Assert.Equal("Reward in 2", advert.CountdownText);
        world.AdvanceSeconds(1.5f, 0.02f);
        // The countdown rounds up: after 1.5 of 2 seconds, the half second left still reads 1.
        Assert.Equal("Reward in 1", advert.CountdownText);
        world.AdvanceSeconds(0.6f, 0.02f);
        Assert.Equal("Reward earned", advert.CountdownText);
        // The click comes before the close because a closed advert no longer reports clicks. Both
        // go through the window's own buttons, which checks their wiring too.
        advert.ClickArea!.Click();
        advert.CloseButton!.Click();
        world.AdvanceSeconds(1f, 0.02f);

        // The last entry comes from the second stepped after closing, which outlasts the default
        // load time. Only the kind that was used loads again.
        Assert.Equal(new[] { "rewarded shown", "rewarded completed", "rewarded clicked", "rewarded closed", "rewarded loaded" }, callbacks);
        Assert.Null(manager.ShownAdvert);
        Assert.True(advert.Object.IsDestroyed);
    }

    [Fact]
    public void A_closed_advert_neither_clicks_nor_closes_again()
    {
        MediationManager manager = Build(s => s.AutoCache = true);
        world.AdvanceSeconds(1f, 0.02f);
        callbacks.Clear();

        manager.ShowAd(AdTypeCode.Interstitial);
        // The reference is kept because the manager lets go of a closed advert, and the later
        // calls have to reach that same object.
        InWindowAdvert advert = manager.ShownAdvert!;
        advert.Close();
        advert.Click();
        advert.Close();

        // No frame is stepped after closing, so the automatic reload has not answered yet and is
        // missing here.
        Assert.Equal(new[] { "interstitial shown", "interstitial closed" }, callbacks);
    }

    [Fact]
    public void An_interstitial_counts_down_in_whole_seconds_and_then_shows_no_number()
    {
        MediationManager manager = Build(s => s.InterstitialSeconds = 2f);
        world.AdvanceSeconds(1f, 0.02f);

        manager.ShowAd(AdTypeCode.Interstitial);
        InWindowAdvert advert = manager.ShownAdvert!;
        Assert.Equal("2", advert.CountdownText);
        world.AdvanceSeconds(1.5f, 0.02f);
        Assert.Equal("1", advert.CountdownText);
        // 2.1 s have passed in all, so the countdown is over and its text is empty, where a
        // rewarded advert would say that the reward is earned.
        world.AdvanceSeconds(0.6f, 0.02f);
        Assert.Equal("", advert.CountdownText);
    }

    [Fact]
    public void A_rewarded_advert_closed_early_is_never_paid()
    {
        MediationManager manager = Build(s => s.RewardedSeconds = 2f);
        world.AdvanceSeconds(1f, 0.02f);
        callbacks.Clear();

        manager.ShowAd(AdTypeCode.Rewarded);
        InWindowAdvert advert = manager.ShownAdvert!;
        world.AdvanceSeconds(1f, 0.02f);
        advert.Close();
        // Neither running the closed advert to its end nor letting its 2 s go by may pay, so both
        // are tried. The time that passes also brings the reload seen in the list.
        advert.WatchToEnd();
        world.AdvanceSeconds(2f, 0.02f);

        Assert.Equal(new[] { "rewarded shown", "rewarded closed", "rewarded loaded" }, callbacks);
    }

    [Fact]
    public void A_rewarded_advert_without_a_countdown_pays_only_after_it_is_shown()
    {
        MediationManager manager = Build(s => s.RewardedSeconds = 0f);
        world.AdvanceSeconds(1f, 0.02f);
        callbacks.Clear();

        manager.ShowAd(AdTypeCode.Rewarded);
        // With a countdown of 0 the reward is due at once, yet it must follow the shown event. The
        // second step gives a double payment the chance to appear.
        world.Step(0.02f);
        world.Step(0.02f);

        Assert.Equal(new[] { "rewarded shown", "rewarded completed" }, callbacks);
    }

    [Fact]
    public void An_interstitial_pays_nothing_when_its_countdown_ends()
    {
        MediationManager manager = Build();
        world.AdvanceSeconds(1f, 0.02f);
        callbacks.Clear();

        manager.ShowAd(AdTypeCode.Interstitial);
        // WatchToEnd finishes the countdown without stepping time, which for an interstitial must
        // raise no event.
        manager.ShownAdvert!.WatchToEnd();
        manager.ShownAdvert!.Close();
        // The manager holds no advert after the close, so the null-conditional call does nothing
        // here.
        manager.ShownAdvert?.Close();

        Assert.Equal(new[] { "interstitial shown", "interstitial closed" }, callbacks);
    }

    [Fact]
    public void The_advert_window_is_a_full_screen_tree_with_countdown_close_and_click_area()
    {
        MediationManager manager = Build();
        world.AdvanceSeconds(1f, 0.02f);

        manager.ShowAd(AdTypeCode.Interstitial);
        SceneObject window = manager.ShownAdvert!.Object;

        // The window hangs under the persistent scene, not under the scene being played.
        Assert.Contains(window.Root, world.Scenes.PersistentScene.Roots);
        Assert.Equal(new ScreenRect(0, 0, world.Device.ScreenWidth, world.Device.ScreenHeight), window.GetComponent<UIRect>()!.ScreenRect);
        Assert.NotNull(window.GetComponent<UIPanel>());
        Assert.Equal("5", window.FindChild("Countdown")!.GetComponent<UIText>()!.Text);
        Assert.NotNull(window.FindChild("Close")!.GetComponent<UIButton>());
        Assert.NotNull(window.FindChild("Click Area")!.GetComponent<UIButton>());
    }

    // Adverts on return: only when switched on, and only with an interstitial loaded.
    [Theory]
    [InlineData(true, true, new[] { "interstitial shown" })]
    [InlineData(false, true, new string[0])]
    [InlineData(true, false, new string[0])]
    public void Returning_to_the_app_shows_an_interstitial_when_switched_on(bool enabled, bool loaded, string[] expected)
    {
        // The fill rate decides whether an interstitial is there: 1 fills every request and 0
        // none.
        MediationManager manager = Build(s => s.FillRate = loaded ? 1f : 0f);
        world.AdvanceSeconds(1f, 0.02f);
        manager.SetAppReturnAdsEnabled(enabled);
        callbacks.Clear();

        manager.NotifyAppReturned();

        // The empty lists also rule out a failure event: when switched off or with nothing loaded,
        // the return passes in silence.
        Assert.Equal(expected, callbacks);
    }

    [Fact]
    public void The_advert_window_speaks_the_texts_the_game_hands_in()
    {
        MediationManager manager = Build(s => s.RewardedSeconds = 2f);
        AdvertTexts texts = AdvertTexts.For(world);
        texts.Title = "Реклама";
        // The {0} is replaced by the whole seconds left, so a 2 s advert opens with the number 2.
        texts.RewardIn = "Награда через {0}";
        texts.RewardEarned = "Награда получена";
        world.AdvanceSeconds(1f, 0.02f);

        manager.ShowAd(AdTypeCode.Rewarded);
        InWindowAdvert advert = manager.ShownAdvert!;

        Assert.Equal("Награда через 2", advert.CountdownText);
        // The title is read from the text found under the click area.
        Assert.Equal("Реклама", advert.ClickArea!.Object.GetComponentInChildren<Skyhop.Engine.UI.UIText>()!.Text);
        advert.WatchToEnd();
        Assert.Equal("Награда получена", advert.CountdownText);
    }
}
