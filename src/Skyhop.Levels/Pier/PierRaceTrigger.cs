namespace Skyhop.Levels.Pier;

/// <summary>What moves the pier's race on: the run's start after the countdown, and the player's finish.</summary>
public enum PierRaceTrigger
{
    RunStarted,
    PlayerFinished,
}
