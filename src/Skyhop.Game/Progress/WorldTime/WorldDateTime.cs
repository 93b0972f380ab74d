using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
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

    /// <summary>The longest reply taken: the real one is under a kilobyte, and a longer one is a failed request.</summary>
    public const int MaximumReplyBytes = 64 * 1024;

    /// <summary>Requests waiting for the service at once; asking again beyond this drops the oldest.</summary>
    public const int MaximumRequestsInFlight = 4;

    // No timeout of our own: a fetch waits as long as the service takes, and ends with its component.
    // Each copy has a client of its own, as destroying a component disposes its client.
    [NotCopied]
    private readonly HttpClient client = new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaximumReplyBytes };

    [NotCopied]
    private readonly List<(Task Request, CancellationTokenSource Drop)> inFlight = new();

    // The body of the last successful reply; empty after a failed request and before the first reply.
    private string jsonString = "";

    // jsonString as it was read when it arrived, so no later question parses it again; null after a failed request.
    private HeldReply? held;

    private string url => ServiceAddress.TrimEnd('/') + RequestPath;

    /// <summary>The device's clock: the system one unless a test put another on the world.</summary>
    private TimeProvider Clock => World.Services.Get(() => TimeProvider.System);

    public void GetDataTime() => StartTask(GetWorldTime());

    /// <summary>Starts a fetch, then returns the Unix time of the reply already held (0 when none).</summary>
    public int GetlastInTime()
    {
        StartTask(GetWorldTime());
        if (jsonString.Length == 0 || held is null)
        {
            return 0;
        }
        if (held.Reply is not WorldTime reply)
        {
            Log.Error(held.ReplyError!);
            return 0;
        }
        Log.Info("lastInDateTime = " + reply.unixtime);
        return reply.unixtime;
    }

    /// <summary>
    /// Sets <see cref="timeDiffInSeconds"/> to the seconds since <paramref name="lastInTime"/>, a Unix time.
    /// Needs a held reply whose date can be read; otherwise it only logs why and leaves the value alone.
    /// </summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The graphs call it by this name.")]
    public void lastInTime(int lastInTime)
    {
        if (jsonString.Length == 0 || held is null)
        {
            Log.Info("jsonString = null");
            return;
        }
        if (held.Local is null)
        {
            Log.Error(held.LocalError!);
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

    protected override void OnDestroy()
    {
        client.Dispose();
        foreach ((_, CancellationTokenSource drop) in inFlight)
        {
            drop.Dispose();
        }
        inFlight.Clear();
    }

    // A service that never answers must not collect sockets for as long as the graphs keep asking.
    private Task<WorldTimeResponse> SendRequest()
    {
        inFlight.RemoveAll(f => ForgetIfDone(f.Request, f.Drop));
        if (inFlight.Count >= MaximumRequestsInFlight)
        {
            (_, CancellationTokenSource oldest) = inFlight[0];
            inFlight.RemoveAt(0);
            oldest.Cancel();
            oldest.Dispose();
            Log.Warning($"World time: {MaximumRequestsInFlight} requests are still waiting for the service; the oldest is dropped for a new one.");
        }
        var drop = new CancellationTokenSource();
        Task<WorldTimeResponse> request = WorldTimeRequest.SendAsync(client, url, drop.Token);
        inFlight.Add((request, drop));
        return request;
    }

    private static bool ForgetIfDone(Task request, CancellationTokenSource drop)
    {
        if (!request.IsCompleted)
        {
            return false;
        }
        drop.Dispose();
        return true;
    }

    /// <summary>One fetch; overlapping fetches each write when they finish, so the last to finish wins.</summary>
    private IEnumerator GetWorldTime()
    {
        Task<WorldTimeResponse> request = SendRequest();
        yield return Wait.For(request);
        WorldTimeResponse response = request.Result;
        if (response.Dropped)
        {
            yield break;
        }
        if (!response.Succeeded)
        {
            jsonString = "";
            held = null;
            Log.Error("Error: " + response.Error);
            yield break;
        }
        jsonString = response.Body;
        held = HeldReply.Read(jsonString, CultureInfo.CurrentCulture, Clock.LocalTimeZone);
        if (held.Local is DateTime local)
        {
            Publish(local);
        }
        else
        {
            Log.Error(held.LocalError!);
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
