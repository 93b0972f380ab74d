namespace Skyhop.Levels.Pier;

/// <summary>Where the pier's race stands: racers waiting at the start, racing, or the player over the line.</summary>
public enum PierRaceState
{
    Waiting,
    Racing,
    Over,
}
