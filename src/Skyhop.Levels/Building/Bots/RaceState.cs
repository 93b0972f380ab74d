namespace Skyhop.Levels.Building.Bots;

/// <summary>The stages of a bot race.</summary>
public enum RaceState
{
    Countdown,
    Racing,
    Finished,
}
