namespace Skyhop.Levels.Kit.Courses;

/// <summary>
/// A way bots take through a course: the decks and platforms they pass, by name, from the start to the finish.
/// A route of <see cref="Points"/> lays each point out on a deck or platform with its role and is run by its
/// <see cref="Bots"/>, each in its own lane; a route of stops alone is run by one bot jumping from deck to deck.
/// </summary>
public sealed record CourseRoute(string Name, IReadOnlyList<string> Stops)
{
    public IReadOnlyList<CourseRoutePoint> Points { get; init; } = [];

    public IReadOnlyList<CourseRouteBot> Bots { get; init; } = [];

    /// <summary>The bots' body radius.</summary>
    public float Radius { get; init; } = 0.5f;

    /// <summary>How high the bots jump; 0 for the bot's own default.</summary>
    public float JumpHeight { get; init; }

    /// <summary>How near a point counts as reached; 0 for the bot's own default.</summary>
    public float Reach { get; init; }

    /// <summary>How long after a shuttle comes to rest a bot still jumps aboard, seconds; 0 for the race's default.</summary>
    public float BoardingWindow { get; init; }

    /// <summary>Where the bots line up, from the start deck's top centre (each then moved into its lane).</summary>
    public Vec3 Start { get; init; }
}
