using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Kit.Camera;

namespace Skyhop.Levels.Kit.Flow;

/// <summary>What a location tells its run flow: its goal, its analytics events, its kind of result and its reward.</summary>
public sealed class LocationSettings
{
    /// <summary>The text key of the goal stated when the run begins.</summary>
    public string GoalKey = "";

    /// <summary>Seconds the goal stays on screen, its fade included.</summary>
    public float GoalSeconds = 4f;

    public nameGameEvent StartEvent = nameGameEvent.level_start_parkour;
    public nameGameEvent FinishEvent = nameGameEvent.level_finish_parkour;

    /// <summary>The name of the parameter the start event carries <see cref="LevelNumber"/> in.</summary>
    public string StartParameter = "level_number";

    /// <summary>
    /// Whether the run reports its finish and its leave; a course the table of level events has no events
    /// for (the waves) sends its start alone (a leave would name another level's finish).
    /// </summary>
    public bool ReportsEnd = true;

    /// <summary>The value sent as "level_number" with the start and finish events.</summary>
    public string LevelNumber = "1";

    /// <summary>The level id of the second analytics' start, complete and lose; -1 for the location's open index.</summary>
    public int TrackingId = -1;

    public ResultKind Result = ResultKind.Time;

    /// <summary>Seconds of the 3-2-1 before the run; 0 for a place that starts at once, with no count and no "Go!".</summary>
    public float CountdownSeconds = 3f;

    /// <summary>Coins added for reaching the finish, besides those picked up on the way.</summary>
    public int FinishCoins = 10;

    /// <summary>The music track of the location's kind (a <c>MusicNames</c> entry), or null to keep what plays.</summary>
    public string? Music;

    /// <summary>
    /// A place with no finish line that goes on after its goal (the tycoon): its goal shows a card with Stay
    /// and Hub instead of the finish card, the pause panel has no restart, no best result is kept and no
    /// interstitial shows on the way out; its results, its leave and its close go out under
    /// <see cref="FinishEvent"/> by the run itself (its start event arms no level in the analytics sender),
    /// and every way out saves.
    /// </summary>
    public bool OpenEnded;

    /// <summary>The title of the card the run's goal shows.</summary>
    public string FinishTitleKey = "run.finish";

    /// <summary>How the camera frames the character here.</summary>
    public CameraFraming Camera = CameraFraming.Course;

    /// <summary>The scene "Next" loads; when it is not registered, "Next" goes to the hub.</summary>
    public string NextScene = LocationRun.HubScene;
}
