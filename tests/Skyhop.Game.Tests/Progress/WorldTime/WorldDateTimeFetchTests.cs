/*
 * Runs the world time component against a scripted local HTTP server and checks the date it
 * publishes, the reply text it holds and what it logs. A test queues replies in the order requests
 * will arrive, runs the start fetch through the rig, then may start further fetches and step
 * frames until they finish. The published date and the held reply are separate state: a failed
 * request empties the held reply but leaves the last good date. Request failures are logged with
 * the prefix "Error: ", parse failures without it.
 */
using System.Collections;
using System.Reflection;
using Skyhop.Game.Progress.WorldTime;

namespace Skyhop.Game.Tests.Progress.WorldTime;

public sealed class WorldDateTimeFetchTests
{
    /// <summary>
    /// This is 09:30:45 UTC on 1 January 2021, the same instant as the 12:30:45+03:00 reply below.
    /// Tests that pair it with other dates still expect the date from the datetime text, so the
    /// published date does not come from this number.
    /// </summary>
    private const int Unixtime = 1609493445;

    // New Year's Day 2021 was a Friday: Russia counts it in week 53 of 2020 (first four-day week,
    // Monday first), the United States in week 1 (first day, Sunday first).
    [Theory]
    [InlineData("ru-RU", 53, "^01\\.01\\.2021 12:30:45$")]
    [InlineData("en-US", 1, "^1/1/2021 12:30:45\\sPM$")]
    public void Start_fetch_publishes_the_date_under_the_device_culture(string culture, int week, string dataTimePattern)
    {
        using var rig = new WorldTimeRig(culture);
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply("2021-01-01T12:30:45.5+03:00", Unixtime)));

        rig.RunStartFetch();

        var t = rig.Time;
        // The half second in the reply is dropped: 12:30:45.5 gives second 45.
        Assert.Equal((1, 1, 2021, 12, 30, 45, week), (t.day, t.month, t.year, t.hour, t.minute, t.second, t.week));
        // The pattern uses \s before PM because culture data may put either a plain or a narrow
        // no-break space there.
        Assert.Matches(dataTimePattern, t.DataTime);
        Assert.Equal(new[] { "GET /api/timezone/Europe/Moscow HTTP/1.1" }, rig.Server.RequestLines);
    }

    // The first Sunday and Monday of 2021: the United States starts a week on the Sunday, Russia on the Monday.
    [Theory]
    [InlineData("ru-RU", "2021-01-03T12:00:00+03:00", 53)]
    [InlineData("ru-RU", "2021-01-04T12:00:00+03:00", 1)]
    [InlineData("en-US", "2021-01-02T12:00:00+03:00", 1)]
    [InlineData("en-US", "2021-01-03T12:00:00+03:00", 2)]
    [InlineData("en-US", "2021-01-04T12:00:00+03:00", 2)]
    public void The_week_starts_on_the_culture_first_day(string culture, string datetime, int week)
    {
        using var rig = new WorldTimeRig(culture);
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply(datetime, Unixtime)));

        rig.RunStartFetch();

        // For Russia, Sunday the 3rd still belongs to the week begun on Monday 28 December, so 53,
        // and the 4th opens week 1. For the United States the 1st and 2nd fill week 1 and Sunday
        // the 3rd opens week 2.
        Assert.Equal(week, rig.Time.week);
    }

    // A date written without ISO order is read in the culture's own day/month order.
    [Theory]
    [InlineData("ru-RU", 3, 4)]
    [InlineData("en-US", 4, 3)]
    public void Date_text_is_read_in_the_culture_order(string culture, int day, int month)
    {
        using var rig = new WorldTimeRig(culture);
        // The reply has no unixtime, and the date is still published, so a missing number is no
        // parse error.
        rig.Server.Enqueue(ScriptedReply.Json("{\"datetime\":\"03/04/2021 10:00:00\"}"));

        rig.RunStartFetch();

        Assert.Equal((day, month, 10), (rig.Time.day, rig.Time.month, rig.Time.hour));
    }

    [Fact]
    public void A_time_with_its_utc_offset_becomes_the_device_local_time()
    {
        // Moscow 01:15 on the 1st is 23:15 on the 31st for a device two hours behind it at UTC+1.
        using var rig = new WorldTimeRig("ru-RU", zoneHours: 1);
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply("2021-01-01T01:15:00+03:00", Unixtime)));

        rig.RunStartFetch();

        Assert.Equal((31, 12, 2020, 23, 15), (rig.Time.day, rig.Time.month, rig.Time.year, rig.Time.hour, rig.Time.minute));
    }

    [Theory]
    [InlineData("2021-01-30T10:00:00+03:00", 3, 33)]
    [InlineData("2021-01-01T10:00:00+03:00", -1, 0)]
    [InlineData("2021-02-28T10:00:00+03:00", 5, 33)]
    public void Offset_day_is_added_without_wrapping_into_the_month(string datetime, int offsetDay, int day)
    {
        using var rig = new WorldTimeRig(offsetDay: offsetDay);
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply(datetime, Unixtime)));

        rig.RunStartFetch();

        // The offset is plain addition on the day number: 30 + 3 is 33 and 1 - 1 is 0. Readers of
        // day therefore cannot rely on it being a valid day of the month.
        Assert.Equal(day, rig.Time.day);
    }

    [Theory]
    [InlineData(404, "Not Found")]
    [InlineData(500, "Internal Server Error")]
    public void An_http_error_is_logged_with_its_status(int status, string reason)
    {
        using var rig = new WorldTimeRig();
        rig.Server.Enqueue(ScriptedReply.Error(status, reason));

        rig.RunStartFetch();

        // The logged text is the status line of the reply, so code and reason must both come
        // through unchanged.
        Assert.Equal(new[] { $"Error: HTTP/1.1 {status} {reason}" }, rig.Errors);
    }

    [Fact]
    public void A_reply_cut_off_midway_is_a_failed_request()
    {
        using var rig = new WorldTimeRig();
        // The header announces the full length but half the body is sent, so the good status alone
        // must not make the fetch count as successful.
        rig.Server.Enqueue(ScriptedReply.CutOffJson(WorldTimeRig.Reply("2024-12-29T23:41:05+03:00", 1735504865)));

        rig.RunStartFetch();

        // Just the prefix is compared, because the rest of the message comes from the HTTP client.
        Assert.StartsWith("Error: ", Assert.Single(rig.Errors));
        Assert.Equal((0, ""), (rig.Time.day, rig.Time.DataTime));
    }

    // Nothing listens on a closed server's port any more; an address without a scheme, or with one the
    // HTTP client does not speak, cannot be sent at all.
    [Theory]
    [InlineData("closed port")]
    [InlineData("no scheme")]
    [InlineData("ftp scheme")]
    public void No_network_at_start_leaves_everything_empty(string failure)
    {
        // For "closed port" this value is only a placeholder that the block below replaces.
        string address = failure == "ftp scheme" ? "ftp://127.0.0.1" : "worldtime.local";
        if (failure == "closed port")
        {
            // The using ends with this block, so the server is already stopped and its port closed
            // before the rig is given the address.
            using var closed = new LocalTimeServer();
            address = closed.BaseAddress;
        }
        using var rig = new WorldTimeRig(serviceAddress: address);

        rig.RunStartFetch();

        string error = Assert.Single(rig.Errors);
        Assert.StartsWith("Error: ", error);
        Assert.True(error.Length > "Error: ".Length);
        var t = rig.Time;
        Assert.Equal((0, 0, 0, 0, 0, 0, 0, ""), (t.day, t.week, t.month, t.year, t.hour, t.minute, t.second, t.DataTime));
        // With no reply held the method returns 0 and logs no information, as the empty list in
        // the next check shows.
        Assert.Equal(0, t.GetlastInTime());
        Assert.Empty(rig.Infos);
        // With nothing to compare against, the call logs that the text is null and leaves the
        // difference at 0 rather than counting from zero time.
        t.lastInTime(Unixtime);
        Assert.Equal("jsonString = null", rig.Infos[^1]);
        Assert.Equal(0, t.timeDiffInSeconds);
    }

    [Fact]
    public void A_failed_fetch_after_a_good_one_drops_the_reply_but_keeps_the_date()
    {
        using var rig = new WorldTimeRig();
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply("2024-12-29T23:41:05+03:00", 1735504865)));
        rig.Server.Enqueue(ScriptedReply.Error(502, "Bad Gateway"));
        rig.RunStartFetch();

        rig.AwaitFetch(rig.Time.GetDataTime);

        var t = rig.Time;
        Assert.Equal(new[] { "Error: HTTP/1.1 502 Bad Gateway" }, rig.Errors);
        // 29 December 2024 is a Sunday, the last day of week 52 when weeks start on Monday.
        Assert.Equal((29, 12, 2024, 23, 41, 5, 52), (t.day, t.month, t.year, t.hour, t.minute, t.second, t.week));
        // The date above survives but the reply does not, so the time taken from the held reply
        // falls back to 0.
        Assert.Equal(0, t.GetlastInTime());
        t.lastInTime(1735500000);
        Assert.Equal("jsonString = null", rig.Infos[^1]);
    }

    // Each bad reply ends its fetch with the parse error in the log and leaves the good date in place.
    [Theory]
    [InlineData("<html>Gateway timeout</html>")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{\"datetime\":\"yesterday at noon\",\"unixtime\":5}")]
    [InlineData("{\"unixtime\":5}")]
    [InlineData("{\"datetime\":\"2024-12-30T10:00:00+03:00\",\"unixtime\":\"soon\"}")]
    public void A_bad_reply_logs_its_parse_error_and_keeps_the_date(string body)
    {
        using var rig = new WorldTimeRig();
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply("2024-12-29T23:41:05+03:00", 1735504865)));
        rig.Server.Enqueue(ScriptedReply.Json(body));
        rig.RunStartFetch();

        rig.AwaitFetch(rig.Time.GetDataTime);

        Assert.Single(rig.Errors);
        // The prefix marks a failed request; these replies arrived with a good status and failed
        // only in parsing, so they must not carry it.
        Assert.DoesNotContain(rig.Errors, e => e.StartsWith("Error: ", StringComparison.Ordinal));
        // The last case has a valid datetime for the 30th and a bad unixtime. The day stays 29, so
        // the whole reply must be parsed before any part of the date is written.
        Assert.Equal((29, 23, 41), (rig.Time.day, rig.Time.hour, rig.Time.minute));
    }

    [Fact]
    public void A_copy_keeps_fetching_after_its_template_is_destroyed()
    {
        using var rig = new WorldTimeRig();
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply("2024-12-29T23:41:05+03:00", 1735504865)));
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply("2024-12-30T09:00:00+03:00", 1735538400)));
        rig.RunStartFetch();
        WorldDateTime copy = rig.World.Instantiate(rig.Time.Object).GetComponent<WorldDateTime>()!;
        // Destroying the template must not stop the copy's routine or take away anything the copy
        // needs for its request.
        rig.World.Destroy(rig.Time.Object);
        rig.World.Step(0.02f);

        // The copy's own start fetch takes the second reply.
        rig.StepUntil(() => copy.day == 30 || rig.Errors.Count > 0);

        Assert.Empty(rig.Errors);
        Assert.Equal((30, 9), (copy.day, copy.hour));
    }

    [Fact]
    public void Overlapping_fetches_write_in_the_order_they_finish()
    {
        using var rig = new WorldTimeRig();
        var slowReply = new TaskCompletionSource();
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply("2024-12-29T10:00:00+03:00", 1735455600), slowReply.Task));
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply("2024-12-29T11:00:00+03:00", 1735459200)));

        // The start fetch is held by the server; the second fetch overtakes it.
        rig.World.Step(0.02f);
        // Replies are dealt in the order requests arrive, so the slow one must have reached the
        // server before the second fetch starts; otherwise the two could swap replies.
        rig.StepUntil(() => rig.Server.RequestLines.Count == 1);
        rig.AwaitFetch(rig.Time.GetDataTime);
        Assert.Equal(11, rig.Time.hour);

        // The slow one finishes last and wins.
        rig.AwaitFetch(slowReply.SetResult);
        Assert.Equal(10, rig.Time.hour);
        // The held reply follows the same rule as the date: 1735455600 is 10:00 at UTC+3, the
        // reply that finished last though it was asked for first.
        Assert.Equal(1735455600, rig.Time.GetlastInTime());
    }

    [Fact]
    public void GetlastInTime_returns_the_held_reply_while_new_fetches_run()
    {
        using var rig = new WorldTimeRig();
        var held = new TaskCompletionSource();
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply("2024-12-29T23:41:05+03:00", 1735504865)));
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply("2024-12-30T09:00:00+03:00", 1735538400), held.Task));
        // Both held replies share one release and may finish in either order, so they differ by
        // just a second and the checks on day 30 and hour 9 fit both.
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply("2024-12-30T09:00:01+03:00", 1735538401), held.Task));
        rig.RunStartFetch();

        // Twice in one frame: both calls answer from the first reply and each starts a fetch.
        int first = rig.Time.GetlastInTime();
        int second = rig.Time.GetlastInTime();

        Assert.Equal((1735504865, 1735504865), (first, second));
        Assert.Equal(new[] { "lastInDateTime = 1735504865", "lastInDateTime = 1735504865" }, rig.Infos.TakeLast(2));
        // Three requests are the start fetch plus one for each call, which shows that a call does
        // not skip its fetch while another is running.
        rig.StepUntil(() => rig.Server.RequestLines.Count == 3);
        held.SetResult();
        rig.StepUntil(() => rig.Time.day == 30);
        Assert.Equal(9, rig.Time.hour);
    }

    [Fact]
    public void The_held_text_is_the_last_good_reply_and_is_emptied_by_a_failed_request()
    {
        using var rig = new WorldTimeRig();
        string first = WorldTimeRig.Reply("2024-12-29T23:41:05+03:00", 1735504865);
        string second = WorldTimeRig.Reply("2024-12-30T09:00:00+03:00", 1735538400);
        rig.Server.Enqueue(ScriptedReply.Json(first));
        rig.Server.Enqueue(ScriptedReply.Json(second));
        rig.Server.Enqueue(ScriptedReply.Error(502, "Bad Gateway"));
        // Before any fetch the text is empty, not null.
        Assert.Equal("", rig.HeldText);

        rig.RunStartFetch();
        Assert.Equal(first, rig.HeldText);
        rig.AwaitFetch(rig.Time.GetDataTime);
        // A good reply replaces the held text whole, exactly as the server sent it.
        Assert.Equal(second, rig.HeldText);
        rig.AwaitFetch(rig.Time.GetDataTime);

        Assert.Equal("", rig.HeldText);
    }

    // A good status with nothing in it holds no reply: its parse error is logged once, when it arrives.
    [Fact]
    public void An_empty_reply_holds_nothing()
    {
        using var rig = new WorldTimeRig();
        rig.Server.Enqueue(ScriptedReply.Json(WorldTimeRig.Reply("2024-12-29T23:41:05+03:00", 1735504865)));
        rig.Server.Enqueue(ScriptedReply.Json(""));
        rig.RunStartFetch();

        rig.AwaitFetch(rig.Time.GetDataTime);

        Assert.Single(rig.Errors);
        Assert.Equal(0, rig.Time.GetlastInTime());
        rig.Time.lastInTime(1735504865);
        Assert.Equal("jsonString = null", rig.Infos[^1]);
        // Still one error: asking for the time afterwards finds no reply held and does not parse
        // the empty text again.
        Assert.Single(rig.Errors);
        Assert.Equal(29, rig.Time.day);
    }

    // The scene's graphs start the fetch routine by name, with nothing to pass it.
    [Fact]
    public void The_fetch_routine_takes_no_parameter()
    {
        // The lookup is by text, so renaming the routine compiles but fails here. Type.EmptyTypes
        // matches only a version without parameters, and NonPublic is needed because the routine
        // is not public.
        MethodInfo? routine = typeof(WorldDateTime).GetMethod(
            "GetWorldTime", BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes);

        Assert.NotNull(routine);
        // A frame-stepped routine has to return IEnumerator, so the return type is part of what
        // the scene depends on.
        Assert.Equal(typeof(IEnumerator), routine.ReturnType);
    }
}
