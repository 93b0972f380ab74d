namespace Skyhop.Levels.Football;

/// <summary>The states of a match: before the whistle, the ball in play, a goal being cheered, the final whistle.</summary>
public enum MatchState
{
    Waiting,
    Playing,
    GoalScored,
    FullTime,
}
