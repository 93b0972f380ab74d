namespace Skyhop.Levels.Football;

/// <summary>What moves a match from one state to the next.</summary>
public enum MatchTrigger
{
    /// <summary>The run's countdown is over (<c>LocationRun.OnRunning</c>).</summary>
    Whistle,

    /// <summary>The ball crossed a goal line between the posts (<see cref="GoalZone"/>).</summary>
    BallInGoal,

    /// <summary>The cheering after a goal is over and the ball is back on the spot.</summary>
    KickOff,

    /// <summary>The clock ran out, or a side reached the goals that decide the match.</summary>
    FinalWhistle,
}
