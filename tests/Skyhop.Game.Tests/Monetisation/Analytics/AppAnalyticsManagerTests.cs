/*
 * Checks what AppAnalyticsManager sends to the analytics SDK and what it writes to the log, above
 * all how it remembers the level in play. A level start sent through the one-parameter form is
 * remembered with its value, and that memory later supplies the finish event for GameEventLeave
 * and for quitting. Each test drives the manager in a fresh headless world, reads the sent events
 * from the SDK of that world, and calls world.Shutdown where it needs the quit event. Event order
 * matters throughout, since assertions compare positions in the sent list.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Platform.Analytics;

namespace Skyhop.Game.Tests.Monetisation.Analytics;

public sealed class AppAnalyticsManagerTests : IDisposable
{
    private readonly World world = HeadlessWorld.Create();
    /// <summary>
    /// Added to the scene by the constructor and stepped one frame, so every test starts with a
    /// manager that has been through its first frame.
    /// </summary>
    private readonly AppAnalyticsManager analytics;

    public AppAnalyticsManagerTests()
    {
        analytics = world.Scenes.ActiveScene.CreateObject("Analytics").AddComponent<AppAnalyticsManager>();
        world.Step(0.02f);
    }

    /// <summary>
    /// Looked up again at each read, so it shows events sent since the last look; tests that need
    /// only the new ones take a count first.
    /// </summary>
    private IReadOnlyList<AnalyticsEvent> Sent => AnalyticsSdk.For(world).Events;

    private IReadOnlyList<string> Logged => world.Log.Messages(LogLevel.Information);

    /// <summary>
    /// Several tests have already called Shutdown by the time this runs, so disposing has to work
    /// on a world that was shut down.
    /// </summary>
    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each row holds a label for failure messages, the calls to make, the finish event expected at
    /// quit, and the level value it should carry. A null finish name means that quitting sends
    /// nothing, whereas a null level with a finish name means an event whose level_number is null.
    /// </summary>
    public static TheoryData<string, Action<AppAnalyticsManager>, string?, string?> QuitCases => new()
    {
        { "lava start", a => a.GameEventParametrs_1(nameGameEvent.level_start_lava, "level", "3"), "level_finish_lava", "3" },
        {
            "lava start then the island",
            a =>
            {
                a.GameEventParametrs_1(nameGameEvent.level_start_lava, "level", "3");
                // Going to the island forgets the level, so a quit afterwards has no finish to
                // report.
                a.GameEventParametrs_1(nameGameEvent.start_island, "from", "menu");
            },
            null, null
        },
        {
            "pier start and its finish",
            a =>
            {
                a.GameEventParametrs_1(nameGameEvent.level_start_pirs, "level_number", "2");
                // Sending the finish does not clear the remembered level, so quitting still sends
                // level_finish_pirs for level 2 a second time, now with game_closed.
                a.GameEventParametrs_2(nameGameEvent.level_finish_pirs, "level_number", "2", "result", "win");
            },
            "level_finish_pirs", "2"
        },
        {
            "parkour start replaced by football",
            a =>
            {
                a.GameEventParametrs_1(nameGameEvent.level_start_parkour, "level", "1");
                // Only the latest level start counts: the quit reports football level 5 and
                // nothing for the parkour level before it.
                a.GameEventParametrs_1(nameGameEvent.level_start_football, "level", "5");
            },
            "level_finish_football", "5"
        },
        {
            "a stage inside the level",
            a =>
            {
                a.GameEventParametrs_1(nameGameEvent.level_start_parkour, "level", "4");
                // A stage start is not a level start, so the value 9 must not replace level 4.
                a.GameEventParametrs_1(nameGameEvent.stage_start_parkour, "stage", "9");
                // Leaving reports the level but keeps it, so the quit that follows still has level
                // 4 to send.
                a.GameEventLeave();
            },
            "level_finish_parkour", "4"
        },
        {
            "a level start given through the two-parameter form",
            a => a.GameEventParametrs_2(nameGameEvent.level_start_lava, "level", "3", "try", "1"),
            null, null
        },
        { "a level start given without a value", a => a.GameEventParametrs_1(nameGameEvent.level_start_parkour, "level", null), "level_finish_parkour", null },
        { "no level", _ => { }, null, null },
    };

    [Theory]
    [MemberData(nameof(QuitCases))]
    public void Quitting_mid_level_reports_its_finish_as_game_closed(string story, Action<AppAnalyticsManager> play, string? finish, string? level)
    {
        play(analytics);
        // Taken after the story has played, so Skip leaves just the events that the shutdown
        // itself sent.
        int before = Sent.Count;

        world.Shutdown();

        AnalyticsEvent[] atQuit = Sent.Skip(before).ToArray();
        if (finish is null)
        {
            // Asserted through Assert.True rather than Assert.Empty so that the failure message
            // can name the story.
            Assert.True(atQuit.Length == 0, story);
            return;
        }
        AnalyticsEvent quit = Assert.Single(atQuit);
        Assert.Equal(finish, quit.Name);
        // The finish always uses the key level_number, even when the start passed its value under
        // "level"; the order of the two parameters is checked as well.
        Assert.Equal(new KeyValuePair<string, string?>[] { new("level_number", level), new("result", "game_closed") }, quit.Parameters);
    }

    [Fact]
    public void Leave_before_any_level_reports_parkour_start_without_a_level()
    {
        // With no level remembered, the event falls back to level_start_parkour with a null
        // level_number, and the result is still "leave".
        analytics.GameEventLeave();

        AnalyticsEvent leave = Assert.Single(Sent);
        Assert.Equal("level_start_parkour", leave.Name);
        Assert.Equal(new KeyValuePair<string, string?>[] { new("level_number", null), new("result", "leave") }, leave.Parameters);
    }

    [Fact]
    public void Leave_twice_in_a_level_sends_two_identical_events_and_keeps_the_level()
    {
        analytics.GameEventParametrs_1(nameGameEvent.level_start_football, "level", "7");

        analytics.GameEventLeave();
        analytics.GameEventLeave();
        world.Shutdown();

        // One start, two leaves and one quit give four events: leaving does not use up the
        // remembered level, so the shutdown can still report football level 7.
        Assert.Equal(
            new[] { "level_start_football", "level_finish_football", "level_finish_football", "level_finish_football" },
            Sent.Select(e => e.Name));
        Assert.Equal(Sent[1].Parameters, Sent[2].Parameters);
        Assert.Equal(("7", "leave", "game_closed"), (Sent[1]["level_number"], Sent[2]["result"], Sent[3]["result"]));
    }

    // Names the caller must give: present, and two distinct ones for the two-parameter form.
    [Theory]
    [InlineData(null, "b")]
    [InlineData("a", null)]
    [InlineData("same", "same")]
    public void Missing_or_equal_parameter_names_send_nothing(string? first, string? second)
    {
        // Debug lines are switched on so that the empty log at the end shows the calls were
        // dropped before logging, not that logging was off.
        analytics.DeBud = true;

        analytics.GameEventParametrs_2(nameGameEvent.shop_buy, first, "1", second, "2");
        // A level start rejected for its missing name must not be remembered either; if it were,
        // the shutdown below would send level_finish_lava and the list would not be empty.
        analytics.GameEventParametrs_1(nameGameEvent.level_start_lava, null, "3");
        world.Shutdown();

        Assert.Empty(Sent);
        Assert.Empty(Logged);
    }

    [Fact]
    public void Events_go_under_their_member_names_with_parameters_in_order()
    {
        // Values are less strict than names: an empty string and a null both go through unchanged.
        analytics.GameEventParametrs_2(nameGameEvent.daily_tasks_completed, "task", "", "reward", null);
        analytics.SendVideoAdsEvent(nameVideoAdsEvent.video_ads_watch, "rewarded", "shop_coins", "watched");
        // 42 has no member name here, so the event goes out under the number's text, as
        // Enum.ToString gives for an undefined value.
        analytics.GameEventParametrs_1((nameGameEvent)42, "x", "y");

        Assert.Equal(new[] { "daily_tasks_completed", "video_ads_watch", "42" }, Sent.Select(e => e.Name));
        Assert.Equal(new KeyValuePair<string, string?>[] { new("task", ""), new("reward", null) }, Sent[0].Parameters);
        Assert.Equal(new[] { "ad_type", "placement", "result" }, Sent[1].Parameters.Select(p => p.Key));
        Assert.Equal(("rewarded", "shop_coins", "watched"), (Sent[1]["ad_type"], Sent[1]["placement"], Sent[1]["result"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_are_written_only_with_DeBud(bool deBud)
    {
        analytics.DeBud = deBud;

        analytics.GameEventParametrs_1(nameGameEvent.level_start_pirs, "level", "2");
        analytics.GameEventParametrs_2(nameGameEvent.shop_buy, "item", "hat", "price", "300");
        analytics.SendVideoAdsEvent(nameVideoAdsEvent.video_ads_started, "interstitial", "level_end", "start");
        analytics.GameEventLeave();
        world.Shutdown();

        // The leave and quit lines show the manager's own key level_number, while the first line
        // shows the "level" key passed by the caller. The quit line is included because the log is
        // read after the shutdown.
        string[] expected = deBud
            ?
            [
                "Analytics: level_start_pirs, level - 2",
                "Analytics: shop_buy, item - hat, price - 300",
                "Analytics: VideoAdsEvent - video_ads_started, ad_type - interstitial, placement - level_end, result - start",
                "Analytics: level_finish_pirs, level_number - 2, result - leave",
                "Analytics: level_finish_pirs, level_number - 2, result - game_closed",
            ]
            : [];
        Assert.Equal(expected, Logged);
        // Three direct calls, one leave and one quit make five events with either setting: DeBud
        // affects the log, not the sending.
        Assert.Equal(5, Sent.Count);
    }
}
