using System.Globalization;
using System.Reflection;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.WorldTime;

namespace Skyhop.Game.Tests.Progress.WorldTime;

/// <summary>A headless world with a <see cref="WorldDateTime"/> pointed at a local server, under a chosen culture and clock.</summary>
internal sealed class WorldTimeRig : IDisposable
{
    private readonly CultureInfo previousCulture = CultureInfo.CurrentCulture;

    public WorldTimeRig(string culture = "ru-RU", double zoneHours = 3, string? serviceAddress = null, int offsetDay = 0)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        World = HeadlessWorld.Create();
        Clock = new TestClock(DateTimeOffset.Parse("2024-12-29T20:41:05Z", CultureInfo.InvariantCulture), TimeSpan.FromHours(zoneHours));
        World.Services.Set<TimeProvider>(Clock);
        Time = World.Scenes.ActiveScene.CreateObject("World Time").AddComponent<WorldDateTime>(t =>
        {
            t.ServiceAddress = serviceAddress ?? Server.BaseAddress;
            t.offsetDay = offsetDay;
        });
    }

    public LocalTimeServer Server { get; } = new();

    public World World { get; }

    public TestClock Clock { get; }

    public WorldDateTime Time { get; }

    /// <summary>The text of the reply the component holds, read from its private field by name.</summary>
    public string HeldText => (string)typeof(WorldDateTime).GetField("jsonString", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Time)!;

    public IReadOnlyList<string> Errors => World.Log.Messages(LogLevel.Error);

    public IReadOnlyList<string> Infos => World.Log.Messages(LogLevel.Information);

    /// <summary>A reply of the service's shape for the Moscow time zone.</summary>
    public static string Reply(string datetime, int unixtime) =>
        "{\"utc_offset\":\"+03:00\",\"timezone\":\"Europe/Moscow\",\"day_of_week\":0,\"day_of_year\":364," +
        $"\"datetime\":\"{datetime}\",\"utc_datetime\":\"2024-12-29T20:41:05.123456+00:00\",\"unixtime\":{unixtime}," +
        "\"raw_offset\":10800,\"week_number\":52,\"dst\":false,\"abbreviation\":\"MSK\",\"dst_offset\":0," +
        "\"dst_from\":null,\"dst_until\":null,\"client_ip\":\"127.0.0.1\"}";

    /// <summary>Runs the first frame (the start fetch) and waits for that fetch to end.</summary>
    public void RunStartFetch() => AwaitFetch(() => World.Step(0.02f));

    /// <summary>Runs <paramref name="begin"/>, then frames until a fetch has published new fields or logged an error.</summary>
    public void AwaitFetch(Action begin)
    {
        string before = Time.DataTime;
        int errors = Errors.Count;
        begin();
        StepUntil(() => Time.DataTime != before || Errors.Count > errors);
    }

    /// <summary>Frames of 0.02 s until <paramref name="condition"/> holds; the requests run on the HTTP client's threads meanwhile.</summary>
    public void StepUntil(Func<bool> condition)
    {
        for (int frame = 0; frame < 1000 && !condition(); frame++)
        {
            Thread.Sleep(5);
            World.Step(0.02f);
        }
        Assert.True(condition(), "the fetch did not end");
    }

    public void Dispose()
    {
        World.Dispose();
        Server.Dispose();
        CultureInfo.CurrentCulture = previousCulture;
    }
}
