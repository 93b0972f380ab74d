namespace Skyhop.Levels.Pier;

/// <summary>How many bots the pier holds: deckhands patrolling the decks and racers running it.</summary>
public sealed record PierCrowd(int Deckhands, int Racers)
{
    /// <summary>The pier as it is played.</summary>
    public static PierCrowd Standard { get; } = new(3, 3);

    /// <summary>The racers' speeds on the open deck, m/s, by number; the slowest first.</summary>
    public static float RacerSpeed(int number) => 5f + number % 4 * 0.5f;
}
