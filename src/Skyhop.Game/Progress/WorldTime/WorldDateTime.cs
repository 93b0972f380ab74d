using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Skyhop.Engine;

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
        if (jsonString.Length == 0)
        {
            return 0;
        }
        try
        {
            int unixtime = WorldTimeReader.Read(jsonString).unixtime;
            Log.Info("lastInDateTime = " + unixtime);
            return unixtime;
        }
        catch (JsonException e)
        {
            Log.Error(e.Message);
            return 0;
        }
    }

    /// <summary>Sets <see cref="timeDiffInSeconds"/> to the seconds since <paramref name="lastInTime"/>, a Unix time.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The graphs call it by this name.")]
    public void lastInTime(int lastInTime)
    {
        if (jsonString.Length == 0)
        {
            Log.Info("jsonString = null");
            return;
        }
        if (ReadHeldReply(jsonString) is null)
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
        if (ReadHeldReply(response.Body) is DateTime local)
        {
            Publish(local);
        }
    }

    /// <summary>The reply's local date-time, or null after logging why it could not be read.</summary>
    private DateTime? ReadHeldReply(string json)
    {
        try
        {
            return WorldTimeReader.LocalDateTime(WorldTimeReader.Read(json), CultureInfo.CurrentCulture, Clock.LocalTimeZone);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Log.Error($"{e.GetType().Name}: {e.Message}");
            return null;
        }
    }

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
