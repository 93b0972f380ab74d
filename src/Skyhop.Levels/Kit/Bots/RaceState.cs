namespace Skyhop.Levels.Kit.Bots;

/// <summary>The stages of a bot race.</summary>
public enum RaceState
{
    Countdown,
    Racing,
    Finished,
}
