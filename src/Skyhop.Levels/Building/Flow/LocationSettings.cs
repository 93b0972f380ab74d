using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Building.Camera;

namespace Skyhop.Levels.Building.Flow;

/// <summary>What a location tells its run flow: its goal, its analytics events, its kind of result and its reward.</summary>
public sealed class LocationSettings
{
    /// <summary>The text key of the goal stated when the run begins.</summary>
    public string GoalKey = "";

    /// <summary>Seconds the goal stays on screen, its fade included.</summary>
    public float GoalSeconds = 4f;

    public nameGameEvent StartEvent = nameGameEvent.level_start_parkour;
    public nameGameEvent FinishEvent = nameGameEvent.level_finish_parkour;

    /// <summary>The value sent as "level_number" with the start and finish events.</summary>
    public string LevelNumber = "1";

    public ResultKind Result = ResultKind.Time;

    public float CountdownSeconds = 3f;

    /// <summary>Coins added for reaching the finish, besides those picked up on the way.</summary>
    public int FinishCoins = 10;

    /// <summary>The music track of the location's kind (a <c>MusicNames</c> entry), or null to keep what plays.</summary>
    public string? Music;

    /// <summary>How the camera frames the character here.</summary>
    public CameraFraming Camera = CameraFraming.Course;

    /// <summary>The scene "Next" loads; when it is not registered, "Next" goes to the hub.</summary>
    public string NextScene = LocationRun.HubScene;
}
