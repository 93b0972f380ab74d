using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Timing;

namespace Skyhop.Game.Progress.WorldTime;

/// <summary>
/// Asks the world-time service for the date and time, publishes them as separate numbers for the graphs,
/// and works out the time since the last visit.
/// </summary>
public sealed class WorldDateTime : Component
{
    public const string RequestPath = "/api/timezone/Europe/Moscow";

    /// <summary>Base address of the world-time service.</summary>
    public string ServiceAddress = "https://worldtimeapi.org";

    /// <summary>Added to the day of month as it is, never wrapped into the month.</summary>
    public int offsetDay;

    public string DataTime = "";

    public int day;

    public int week;

    public int month;

    public int year;

    public int hour;

    public int minute;

    public int second;

    public int timeDiffInSeconds;

    // No timeout of our own: a fetch waits as long as the service takes, and ends with its component.
    // Each copy has a client of its own, as destroying a component disposes its client.
    [NotCopied]
    private readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan };
    private string jsonString = "";

    private string url => ServiceAddress.TrimEnd('/') + RequestPath;

    /// <summary>The device's clock: the system one unless a test put another on the world.</summary>
    private TimeProvider Clock => World.Services.Get(() => TimeProvider.System);

    public void GetDataTime() => StartTask(GetWorldTime());

    /// <summary>Starts a fetch, then returns the Unix time of the reply already held (0 when none).</summary>
    public int GetlastInTime()
    {
        StartTask(GetWorldTime());
        if (jsonString.Length == 0 || ReadReply(jsonString) is not WorldTime held)
        {
            return 0;
        }
        Log.Info("lastInDateTime = " + held.unixtime);
        return held.unixtime;
    }

    /// <summary>
    /// Sets <see cref="timeDiffInSeconds"/> to the seconds since <paramref name="lastInTime"/>, a Unix time.
    /// Needs a held reply whose date can be read; otherwise it only logs why and leaves the value alone.
    /// </summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The graphs call it by this name.")]
    public void lastInTime(int lastInTime)
    {
        if (jsonString.Length == 0)
        {
            Log.Info("jsonString = null");
            return;
        }
        if (ReadLocalDateTime(jsonString) is null)
        {
            return;
        }
        double elapsed = (Clock.GetUtcNow() - DateTimeOffset.FromUnixTimeSeconds(lastInTime)).TotalSeconds;
        if (elapsed > int.MaxValue)
        {
            timeDiffInSeconds = 28800;
            Log.Info(" timeDiffInSeconds Overflow - Value too large for int");
            return;
        }
        timeDiffInSeconds = elapsed < int.MinValue ? int.MinValue : (int)elapsed;
        Log.Info("Время с прошлого везита - " + timeDiffInSeconds + " сек.");
    }

    protected override void Start() => StartTask(GetWorldTime());

    protected override void OnDestroy() => client.Dispose();

    /// <summary>One fetch; overlapping fetches each write when they finish, so the last to finish wins.</summary>
    private IEnumerator GetWorldTime()
    {
        Task<WorldTimeResponse> request = WorldTimeRequest.SendAsync(client, url);
        yield return Wait.For(request);
        WorldTimeResponse response = request.Result;
        if (!response.Succeeded)
        {
            jsonString = "";
            Log.Error("Error: " + response.Error);
            yield break;
        }
        jsonString = response.Body;
        if (ReadLocalDateTime(jsonString) is DateTime local)
        {
            Publish(local);
        }
    }

    /// <summary>The reply read from <paramref name="json"/>, or null after logging why it could not be read.</summary>
    private WorldTime? ReadReply(string json)
    {
        try
        {
            return WorldTimeReader.Read(json);
        }
        catch (JsonException e)
        {
            LogParseError(e);
            return null;
        }
    }

    /// <summary>The reply's date-time as the device's local time, or null after logging why it could not be read.</summary>
    private DateTime? ReadLocalDateTime(string json)
    {
        if (ReadReply(json) is not WorldTime reply)
        {
            return null;
        }
        try
        {
            return WorldTimeReader.LocalDateTime(reply, CultureInfo.CurrentCulture, Clock.LocalTimeZone);
        }
        catch (FormatException e)
        {
            LogParseError(e);
            return null;
        }
    }

    private void LogParseError(Exception e) => Log.Error($"{e.GetType().Name}: {e.Message}");

    private void Publish(DateTime local)
    {
        DataTime = local.ToString(CultureInfo.CurrentCulture);
        day = local.Day + offsetDay;
        month = local.Month;
        year = local.Year;
        hour = local.Hour;
        minute = local.Minute;
        second = local.Second;
        CalculateWeekNumber(local);
    }

    private void CalculateWeekNumber(DateTime date) => week = WorldTimeReader.WeekOfYear(date, CultureInfo.CurrentCulture);
}
