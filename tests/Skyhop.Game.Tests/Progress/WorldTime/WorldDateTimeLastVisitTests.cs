/*
 * Checks how WorldDateTime turns a last visit's Unix time into elapsed seconds. Each test starts
 * from a rig whose start fetch has already ended, so a scripted reply is held, and may then move
 * the test clock. lastInTime subtracts its argument from that clock, keeps the result in
 * timeDiffInSeconds and logs it. The held reply still matters: the tests at the end show that an
 * unreadable one stops the update.
 */
using System.Globalization;

namespace Skyhop.Game.Tests.Progress.WorldTime;

public sealed class WorldDateTimeLastVisitTests
{
    /// <summary>
    /// The reply is queued before the first frame, because that frame starts the fetch.
    /// RunStartFetch returns once new fields or an error appear, so a broken reply works here too.
    /// The caller owns the rig and must dispose it, which also restores the culture.
    /// </summary>
    private static WorldTimeRig RigHolding(string reply)
    {
        var rig = new WorldTimeRig();
        rig.Server.Enqueue(ScriptedReply.Json(reply));
        rig.RunStartFetch();
        return rig;
    }

    // The device clock reads 2024-12-29 20:41:05 UTC = Unix 1735504865; the elapsed time runs from the
    // last visit's Unix time, not from the held reply's date.
    [Theory]
    [InlineData(1735504865 - 3600, 3600)]
    [InlineData(1735504865 - 90061, 90061)]
    [InlineData(1735504865, 0)]
    [InlineData(1735504865 + 120, -120)]
    [InlineData(0, 1735504865)]
    public void Elapsed_seconds_run_from_the_last_visit(int lastVisit, int seconds)
    {
        using var rig = RigHolding(WorldTimeRig.Reply("2024-01-01T00:00:00+03:00", 1704056400));

        rig.Time.lastInTime(lastVisit);

        Assert.Equal(seconds, rig.Time.timeDiffInSeconds);
        Assert.Equal($"Время с прошлого везита - {seconds} сек.", rig.Infos[^1]);
    }

    // The clock stands 0.75 s past the whole second: the fraction is cut off toward zero on both sides.
    [Theory]
    [InlineData(1735504865 - 3600, 3600)]
    [InlineData(1735504865 + 120, -119)]
    public void Elapsed_seconds_are_truncated_toward_zero(int lastVisit, int seconds)
    {
        using var rig = RigHolding(WorldTimeRig.Reply("2024-01-01T00:00:00+03:00", 1704056400));
        // The differences become 3600.75 and -119.25, stored as 3600 and -119; rounding down would
        // give -120 for the second.
        rig.Clock.Now = rig.Clock.Now.AddMilliseconds(750);

        rig.Time.lastInTime(lastVisit);

        Assert.Equal(seconds, rig.Time.timeDiffInSeconds);
    }

    /// <summary>
    /// Both rows pass int.MaxValue (2147483647). The first clock is Unix 2147483648, one too many
    /// after subtracting 0; in the second, subtracting int.MinValue adds 2147483648 to 1735504865.
    /// The stored fallback is 8 * 3600 = 28800.
    /// </summary>
    [Theory]
    [InlineData("2038-01-19T03:14:08Z", 0)]
    [InlineData("2024-12-29T20:41:05Z", int.MinValue)]
    public void An_elapsed_time_beyond_the_int_range_gives_eight_hours(string now, int lastVisit)
    {
        using var rig = RigHolding(WorldTimeRig.Reply("2024-12-29T23:41:05+03:00", 1735504865));
        rig.Clock.Now = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture);

        rig.Time.lastInTime(lastVisit);

        Assert.Equal(28800, rig.Time.timeDiffInSeconds);
        Assert.Equal(" timeDiffInSeconds Overflow - Value too large for int", rig.Infos[^1]);
    }

    // A clock set back to 1901 against a last visit in 2038: the elapsed time is below the int range.
    [Fact]
    public void An_elapsed_time_below_the_int_range_is_kept_at_its_least_value()
    {
        using var rig = RigHolding(WorldTimeRig.Reply("2024-12-29T23:41:05+03:00", 1735504865));
        // This is Unix -2147483649, so the difference is -4294967296, or -2^32; a plain wrap to 32
        // bits would give 0 instead of int.MinValue.
        rig.Clock.Now = DateTimeOffset.Parse("1901-12-13T20:45:51Z", CultureInfo.InvariantCulture);

        rig.Time.lastInTime(int.MaxValue);

        Assert.Equal(int.MinValue, rig.Time.timeDiffInSeconds);
        Assert.Equal($"Время с прошлого везита - {int.MinValue} сек.", rig.Infos[^1]);
    }

    [Fact]
    public void The_largest_elapsed_time_that_fits_is_kept()
    {
        using var rig = RigHolding(WorldTimeRig.Reply("2024-12-29T23:41:05+03:00", 1735504865));
        // Unix 2147483647, one second before the overflow case, so the fallback must not start
        // here.
        rig.Clock.Now = DateTimeOffset.Parse("2038-01-19T03:14:07Z", CultureInfo.InvariantCulture);

        rig.Time.lastInTime(0);

        Assert.Equal(int.MaxValue, rig.Time.timeDiffInSeconds);
    }

    [Fact]
    public void A_held_reply_that_is_not_json_answers_0_with_its_parse_error()
    {
        using var rig = RigHolding("<html>Gateway timeout</html>");
        // The failed start fetch has logged its own error already, so only the one added by
        // GetlastInTime is counted.
        int errors = rig.Errors.Count;

        Assert.Equal(0, rig.Time.GetlastInTime());

        Assert.Equal(errors + 1, rig.Errors.Count);
        Assert.DoesNotContain(rig.Infos, line => line.StartsWith("lastInDateTime", StringComparison.Ordinal));
    }

    [Fact]
    public void A_held_reply_with_an_unreadable_date_leaves_the_elapsed_time_alone()
    {
        using var rig = RigHolding(WorldTimeRig.Reply("2024-12-29T23:41:05+03:00", 1735504865));
        rig.Time.lastInTime(1735504865 - 60);
        // The JSON parses and only its date is bad, so the number in unixtime stays usable.
        rig.Server.Enqueue(ScriptedReply.Json("{\"datetime\":\"not a date\",\"unixtime\":1735504900}"));
        rig.AwaitFetch(rig.Time.GetDataTime);
        int errors = rig.Errors.Count;

        rig.Time.lastInTime(1735504865 - 3600);

        // Still the 60 from the first call, not 3600: the failed call logs one error and stores
        // nothing.
        Assert.Equal(60, rig.Time.timeDiffInSeconds);
        Assert.Equal(errors + 1, rig.Errors.Count);
        Assert.Equal(1735504900, rig.Time.GetlastInTime());
    }
}
