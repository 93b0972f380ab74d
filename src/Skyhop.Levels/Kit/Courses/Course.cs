using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Kit.Courses;

/// <summary>
/// A course as data: its named decks in the order the course runs, the kit's pieces on and between them, the
/// routes bots take, and what lies under it. The scene, the checks and the tests all read this one description.
/// </summary>
public sealed record Course
{
    public required string Name { get; init; }

    /// <summary>Whether the course is a race from its start to one finish; a place that is not (a pitch, an island) is only geometry.</summary>
    public bool Race { get; init; } = true;

    /// <summary>What a fall lands in, and the height of its surface.</summary>
    public KillLook Floor { get; init; } = KillLook.Water;

    public float FloorTop { get; init; } = -8f;

    /// <summary>The floor's middle and extent in x and z; a zero size reaches a little past the outermost decks.</summary>
    public Vec3 FloorCentre { get; init; }

    public Vec2 FloorSize { get; init; }

    /// <summary>The character carries a full jetpack from the start, so every rise is flown.</summary>
    public bool Jetpack { get; init; }

    /// <summary>The course's own colours by name, beside the palette's.</summary>
    public IReadOnlyDictionary<string, Color> Colours { get; init; } = new Dictionary<string, Color>();

    public IReadOnlyList<CourseDeck> Decks { get; init; } = [];

    public IReadOnlyList<CoursePiece> Pieces { get; init; } = [];

    public IReadOnlyList<CourseRoute> Routes { get; init; } = [];

    /// <summary>The deck named <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">The course has no such deck.</exception>
    public CourseDeck this[string name] =>
        Decks.FirstOrDefault(d => d.Name == name) ?? throw new KeyNotFoundException($"course '{Name}' has no deck '{name}'");

    /// <summary>The piece named <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">The course has no such piece.</exception>
    public CoursePiece Piece(string name) =>
        Pieces.FirstOrDefault(p => p.Name == name) ?? throw new KeyNotFoundException($"course '{Name}' has no piece '{name}'");

    /// <summary>The deck the run starts on: the first.</summary>
    public CourseDeck Start => Decks[0];

    /// <summary>Where the course ends: its finish gate or its summit; null for neither.</summary>
    public CoursePiece? Goal => Pieces.FirstOrDefault(p => p.Kind is CoursePieceKind.Finish or CoursePieceKind.Summit);

    /// <summary>The way the character faces at the start: its checkpoint's heading.</summary>
    public float StartHeading => PiecesOf(CoursePieceKind.Checkpoint).FirstOrDefault(p => p.Deck == Start.Name)?.Heading ?? 0f;

    /// <summary>
    /// Where a placed set piece stands (its foot): a launch pad where it is put, the jetpack there or on its deck's middle,
    /// a springboard column against its deck's far edge, the finish gate there or over its deck's far half.
    /// </summary>
    /// <exception cref="ArgumentException">The piece is of a kind that stands nowhere in particular.</exception>
    public Vec3 SpotOf(CoursePiece piece)
    {
        CourseDeck deck = this[piece.Deck];
        return piece.Kind switch
        {
            CoursePieceKind.LaunchPad => piece.At,
            CoursePieceKind.Jetpack => piece.At != Vec3.Zero ? piece.At : deck.TopCentre,
            CoursePieceKind.SpringColumn => new Vec3(deck.Centre.X, deck.Top, deck.FarEdge.Z - 0.4f),
            CoursePieceKind.Finish => piece.At != Vec3.Zero ? piece.At : new Vec3(deck.Centre.X, deck.Top, deck.Centre.Z + deck.Size.Z * 0.25f),
            _ => throw new ArgumentException($"a {piece.Kind} stands nowhere in particular", nameof(piece)),
        };
    }

    /// <summary>Whether <paramref name="kind"/> stands at one spot, <see cref="SpotOf"/>.</summary>
    public static bool IsPlaced(CoursePieceKind kind) =>
        kind is CoursePieceKind.LaunchPad or CoursePieceKind.Jetpack or CoursePieceKind.SpringColumn or CoursePieceKind.Finish;

    /// <summary>The colour named <paramref name="name"/>: the course's own, else the palette's.</summary>
    public Color ColourOf(string name) => Colours.TryGetValue(name, out Color own) ? own : CourseColours.Of(name);

    /// <summary>The pieces of <paramref name="kind"/>, in course order.</summary>
    public IEnumerable<CoursePiece> PiecesOf(CoursePieceKind kind) => Pieces.Where(p => p.Kind == kind);

    /// <summary>The pieces of <paramref name="kind"/> (marks unless told) whose names start with <paramref name="prefix"/>, in course order: how a location finds its numbered marks ("Lane 1", "Lane 2", …).</summary>
    public IEnumerable<CoursePiece> Named(string prefix, CoursePieceKind kind = CoursePieceKind.Mark) =>
        PiecesOf(kind).Where(p => p.Name.StartsWith(prefix, StringComparison.Ordinal));
}
