/*
 * Checks SecondaryAnalyticsSetup, which runs a dependency check in the background when created and
 * sends events only once that check has passed. The result takes effect in a frame on the main
 * thread, so the helpers first wait for the check task and then step the world. Tests set the
 * device status or a gate on the world's ReportingSdk before creating the component, then compare
 * its init flag, the SDK's events and the log. Tracking calls write their log line whether or not
 * the event is sent.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Platform.Analytics;

namespace Skyhop.Game.Tests.Monetisation.Analytics;

public sealed class SecondaryAnalyticsSetupTests : IDisposable
{
    private readonly World world = HeadlessWorld.Create();
    private readonly ReportingSdk sdk;

    public SecondaryAnalyticsSetupTests()
    {
        // The SDK belongs to this world, so status, gate and recorded events are not shared
        // between tests.
        sdk = ReportingSdk.For(world);
    }

    public void Dispose() => world.Dispose();

    /// <summary>Creates the component and lets its check finish and resume on the main thread.</summary>
    private SecondaryAnalyticsSetup CreateReady(DependencyStatus status = DependencyStatus.Available)
    {
        // Must be set before the component is added, because adding it already starts the check
        // that reads the status.
        sdk.DeviceStatus = status;
        var setup = world.Scenes.ActiveScene.CreateObject("Secondary Analytics").AddComponent<SecondaryAnalyticsSetup>();
        FinishCheck();
        return setup;
    }

    /// <summary>Waits for the background check to end, then runs the frame in which its result arrives.</summary>
    private void FinishCheck()
    {
        // The check runs off the main thread in real time, so stepping frames cannot hurry it. The
        // ten-second limit turns a stuck check into a failed assertion instead of a hung test.
        Assert.True(sdk.LastCheck!.Wait(TimeSpan.FromSeconds(10)));
        world.Step(0.02f);
    }

    [Fact]
    public void Tracking_before_the_check_completes_only_logs()
    {
        // Holds the check open until SetResult, which makes "before the check completes" a fixed
        // state and not a race with the background thread.
        var gate = new TaskCompletionSource();
        sdk.CheckGate = gate.Task;
        var setup = world.Scenes.ActiveScene.CreateObject("Secondary Analytics").AddComponent<SecondaryAnalyticsSetup>();
        // Frames alone must not make the component ready; several pass here while the gate is
        // still closed.
        world.AdvanceFrames(5, 0.02f);

        setup.TrackLevelStart(7);

        Assert.False(setup.init);
        Assert.Empty(sdk.Events);
        Assert.Equal("Tracked level start: Level 7", world.Log.Messages(LogLevel.Information)[^1]);

        // Once the check has ended, the next frame makes the component ready; the dropped call stays dropped.
        gate.SetResult();
        // The gate only lets the check finish; init turns true in the frame that FinishCheck steps
        // afterwards.
        FinishCheck();
        Assert.True(setup.init);
        Assert.Empty(sdk.Events);
    }

    [Fact]
    public void A_passed_check_makes_the_component_ready_on_the_main_thread_and_logs_the_status()
    {
        var setup = CreateReady();

        Assert.True(setup.init);
        Assert.Equal(new[] { "Analytics dependencies: Available" }, world.Log.Messages(LogLevel.Information));
        Assert.Empty(world.Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Columns are the call, the event name, the parameter key, its value and the log line. Level
    /// values are written as long (7L) because they are compared as boxed objects, and a boxed int
    /// 7 does not equal a boxed long 7. The empty step name and level -1 show that such values are
    /// sent as given.
    /// </summary>
    public static TheoryData<Action<SecondaryAnalyticsSetup>, string, string, object, string> Tracks => new()
    {
        { s => s.TrackTutorialStep("jump"), "tutorial_step", "step_name", "jump", "Tracked tutorial step: jump" },
        { s => s.TrackTutorialStep(""), "tutorial_step", "step_name", "", "Tracked tutorial step: " },
        { s => s.TrackLevelStart(7), "level_start", "level_id", 7L, "Tracked level start: Level 7" },
        { s => s.TrackLevelComplete(12), "level_complete", "level_id", 12L, "Tracked level complete: Level 12" },
        { s => s.TrackLevelLose(-1), "level_lose", "level_id", -1L, "Tracked level lose: Level -1" },
        { s => s.TrackLevelWin(3), "level_restart", "level_id", 3L, "Tracked level restart: Level 3" },
    };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Each_tracking_call_sends_one_parameter_and_logs_its_line(Action<SecondaryAnalyticsSetup> track, string eventName, string key, object value, string line)
    {
        var setup = CreateReady();

        track(setup);

        LoggedEvent sent = Assert.Single(sdk.Events);
        Assert.Equal(eventName, sent.Name);
        EventParameter parameter = Assert.Single(sent.Parameters);
        Assert.Equal(key, parameter.Name);
        // A parameter carries either an integer or a text; when Integer is null the comparison
        // falls through to Text, so one assertion serves both kinds of row.
        Assert.Equal(value, (object?)parameter.Integer ?? parameter.Text);
        Assert.Equal(line, world.Log.Messages(LogLevel.Information)[^1]);
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableOutdated)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public void A_failed_check_logs_one_error_and_never_sends(DependencyStatus status)
    {
        var setup = CreateReady(status);

        setup.TrackLevelWin(3);
        setup.TrackTutorialStep("jump");
        // Extra frames give a late retry or a repeated error the chance to appear before the
        // assertions.
        world.AdvanceFrames(3, 0.02f);

        Assert.False(setup.init);
        Assert.Equal(new[] { "Could not resolve all analytics dependencies: " + status }, world.Log.Messages(LogLevel.Error));
        Assert.Empty(sdk.Events);
        // Exactly the two tracking lines: the status line of a passed check is absent, and the
        // calls were logged although nothing was sent.
        Assert.Equal(new[] { "Tracked level restart: Level 3", "Tracked tutorial step: jump" }, world.Log.Messages(LogLevel.Information));
    }
}
