namespace Skyhop.Levels.Football;

/// <summary>How the match ended for the player.</summary>
public enum MatchOutcome
{
    None,
    Win,
    Draw,
    Loss,
}
