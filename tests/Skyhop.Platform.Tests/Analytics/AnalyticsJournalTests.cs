/*
 * Exercises the two analytics SDKs against a headless world, reading back the journal files they
 * write as well as the events they hold in memory. Each test fetches its SDK from the world,
 * reports events, then compares the file's raw lines, so property order and escaping count too.
 * Other cases make writing fail, overfill a journal to force rotation, and hold a dependency check
 * open behind a task.
 */
using System.Text.Json;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Storage;
using Skyhop.Engine.Testing;
using Skyhop.Platform.Analytics;

namespace Skyhop.Platform.Tests.Analytics;

public sealed class AnalyticsJournalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so no case sees another's
    /// world, and Dispose ends it afterwards.
    /// </summary>
    private readonly World world = HeadlessWorld.Create();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_reported_event_is_one_json_line_in_the_data_folder()
    {
        AnalyticsSdk sdk = AnalyticsSdk.For(world);

        sdk.ReportEvent("level_start_lava", [new("level", "3")]);
        sdk.ReportEvent("level_finish_lava", [new("level_number", null), new("result", "game_closed \"quoted\"")]);

        string[] lines = File.ReadAllLines(Path.Combine(world.Device.DataDirectory, "analytics.jsonl"));
        Assert.Equal(
            new[]
            {
                "{\"event\":\"level_start_lava\",\"parameters\":{\"level\":\"3\"}}",
                "{\"event\":\"level_finish_lava\",\"parameters\":{\"level_number\":null,\"result\":\"game_closed \\u0022quoted\\u0022\"}}",
            },
            lines);
        Assert.Equal("game_closed \"quoted\"", JsonDocument.Parse(lines[1]).RootElement.GetProperty("parameters").GetProperty("result").GetString());
        Assert.Equal(2, sdk.Events.Count);
    }

    [Fact]
    public void Logged_events_keep_integers_as_numbers_in_their_own_file()
    {
        ReportingSdk sdk = ReportingSdk.For(world);

        sdk.LogEvent("level_start", EventParameter.Of("level_id", 7L));
        sdk.LogEvent("tutorial_step", EventParameter.Of("step_name", "jump"));

        Assert.Equal(
            new[]
            {
                "{\"event\":\"level_start\",\"parameters\":{\"level_id\":7}}",
                "{\"event\":\"tutorial_step\",\"parameters\":{\"step_name\":\"jump\"}}",
            },
            File.ReadAllLines(sdk.JournalPath));
        Assert.Equal("analytics2.jsonl", Path.GetFileName(sdk.JournalPath));
    }

    [Fact]
    public void An_unwritable_journal_keeps_the_event_in_memory_and_warns()
    {
        // A file where the data folder should be makes every write fail.
        string blocked = Path.Combine(Path.GetTempPath(), "skyhop-tests", Guid.NewGuid().ToString("N"));
        // Only the parent is created as a folder; the path itself becomes a file, so nothing can
        // be opened beneath it.
        Directory.CreateDirectory(Path.GetDirectoryName(blocked)!);
        File.WriteAllText(blocked, "");
        // Set before the SDK is first fetched, so the blocked path applies even if the journal
        // path is settled at that moment.
        world.Device.DataDirectory = blocked;
        AnalyticsSdk sdk = AnalyticsSdk.For(world);

        sdk.ReportEvent("shop", [new("item", "hat")]);

        Assert.Single(sdk.Events);
        Assert.StartsWith("Analytics: could not write analytics.jsonl", Assert.Single(world.Log.Messages(LogLevel.Warning)));
    }

    // which journal: the main SDK's or the second one's
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_journal_moves_aside_like_the_log_and_only_four_earlier_files_are_kept(bool second)
    {
        string path = second ? ReportingSdk.For(world).JournalPath : AnalyticsSdk.For(world).JournalPath;
        Directory.CreateDirectory(world.Device.DataDirectory);
        // The x's take one byte each, so with the newline the file is one byte over MaxBytes, the
        // length later expected of the ".1" file.
        File.WriteAllText(path, new string('x', (int)FileRotation.MaxBytes) + "\n");
        for (int i = 1; i <= FileRotation.KeptFiles; i++)
        {
            File.WriteAllText($"{path}.{i}", $"older {i}\n");
        }

        // The first report must trigger the move and start a new file; the second must append to
        // it, giving two lines.
        Report(second, "after");
        Report(second, "again");

        Assert.Equal(2, File.ReadAllLines(path).Length);
        Assert.Contains("\"after\"", File.ReadAllLines(path)[0]);
        Assert.Equal(FileRotation.MaxBytes + 1, new FileInfo($"{path}.1").Length);
        // Each older file shifts up by one: "older 3" goes from .3 to .4, replacing "older 4", and
        // no .5 appears.
        Assert.Equal("older 3", File.ReadAllText($"{path}.4").Trim());
        Assert.False(File.Exists($"{path}.5"));
    }

    private void Report(bool second, string name)
    {
        if (second)
        {
            ReportingSdk.For(world).LogEvent(name, EventParameter.Of("n", 1L));
        }
        else
        {
            AnalyticsSdk.For(world).ReportEvent(name, [new("n", "1")]);
        }
    }

    [Fact]
    public async Task The_dependency_check_ends_only_after_its_gate_with_the_device_status()
    {
        ReportingSdk sdk = ReportingSdk.For(world);
        var gate = new TaskCompletionSource();
        sdk.CheckGate = gate.Task;
        sdk.DeviceStatus = DependencyStatus.UnavailableOutdated;

        Task<DependencyStatus> check = sdk.CheckAndFixDependenciesAsync();
        Assert.False(check.IsCompleted);
        gate.SetResult();

        // The time limit turns a check that never finishes into a failure instead of a hang.
        Assert.Equal(DependencyStatus.UnavailableOutdated, await check.WaitAsync(TimeSpan.FromSeconds(10)));
    }
}
