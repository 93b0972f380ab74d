using System.Collections;
using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Timing;
using Skyhop.Platform.Analytics;

namespace Skyhop.Game.Monetisation.Analytics;

/// <summary>
/// Prepares the reporting SDK when created and tracks level and tutorial events once it is ready.
/// Every tracking call is logged, sent or not, so the log shows what the game tried to track.
/// </summary>
public sealed class SecondaryAnalyticsSetup : Component
{
    private readonly string dependencyErrorMessage = "Could not resolve all analytics dependencies: ";

    /// <summary>The SDK reported itself ready; set once by the dependency check.</summary>
    public bool init;

    private ReportingApp? app;

    public void TrackTutorialStep(string stepName)
    {
        Send("tutorial_step", EventParameter.Of("step_name", stepName));
        Log.Info("Tracked tutorial step: " + stepName);
    }

    public void TrackLevelStart(int levelId) => TrackLevel("level_start", "Tracked level start: Level {0}", levelId);

    public void TrackLevelComplete(int levelId) => TrackLevel("level_complete", "Tracked level complete: Level {0}", levelId);

    public void TrackLevelLose(int levelId) => TrackLevel("level_lose", "Tracked level lose: Level {0}", levelId);

    public void TrackLevelWin(int levelId) => TrackLevel("level_restart", "Tracked level restart: Level {0}", levelId);

    protected override void Awake() => StartTask(CheckDependencies(ReportingSdk.For(World)));

    /// <summary>The check runs in the SDK's background; the task resumes on the main thread once it has ended.</summary>
    private IEnumerator CheckDependencies(ReportingSdk sdk)
    {
        Task<DependencyStatus> check = sdk.CheckAndFixDependenciesAsync();
        yield return Wait.For(check);
        DependencyStatus status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (status == DependencyStatus.Available)
        {
            app = sdk.DefaultInstance;
            init = true;
            Log.Info("Analytics dependencies: " + status);
        }
        else
        {
            Log.Error(dependencyErrorMessage + status);
        }
    }

    private void TrackLevel(string eventName, string logFormat, int levelId)
    {
        Send(eventName, EventParameter.Of("level_id", (long)levelId));
        Log.Info(string.Format(CultureInfo.InvariantCulture, logFormat, levelId));
    }

    private void Send(string eventName, EventParameter parameter)
    {
        if (init)
        {
            ReportingSdk.For(World).LogEvent(eventName, parameter);
        }
    }
}
