namespace Skyhop.Levels.Building.Courses;

/// <summary>
/// A course as data: its named decks in the order the course runs, the kit's pieces on and between them, the
/// routes bots take, and what lies under it. The scene, the checks and the tests all read this one description.
/// </summary>
public sealed record Course
{
    public required string Name { get; init; }

    /// <summary>What a fall lands in, and the height of its surface.</summary>
    public KillLook Floor { get; init; } = KillLook.Water;

    public float FloorTop { get; init; } = -8f;

    public IReadOnlyList<CourseDeck> Decks { get; init; } = [];

    public IReadOnlyList<CoursePiece> Pieces { get; init; } = [];

    public IReadOnlyList<CourseRoute> Routes { get; init; } = [];

    /// <summary>The deck named <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">The course has no such deck.</exception>
    public CourseDeck this[string name] =>
        Decks.FirstOrDefault(d => d.Name == name) ?? throw new KeyNotFoundException($"course '{Name}' has no deck '{name}'");

    /// <summary>The deck the run starts on: the first.</summary>
    public CourseDeck Start => Decks[0];

    /// <summary>The pieces of <paramref name="kind"/>, in course order.</summary>
    public IEnumerable<CoursePiece> PiecesOf(CoursePieceKind kind) => Pieces.Where(p => p.Kind == kind);
}
