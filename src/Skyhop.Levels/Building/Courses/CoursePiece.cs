namespace Skyhop.Levels.Building.Courses;

/// <summary>
/// One piece of a course. Which fields it reads depends on its <see cref="Kind"/>: a checkpoint, coins, the
/// finish, the summit and a climbing wall stand on <see cref="Deck"/>; a moving platform and a hazard shuttle between
/// <see cref="From"/> and <see cref="To"/>; a turning platform turns about <see cref="From"/>; a rising pool rests
/// at <see cref="From"/>, rises to <see cref="To"/> and starts rising when the character steps onto <see cref="Deck"/>.
/// </summary>
public sealed record CoursePiece(CoursePieceKind Kind, string Name)
{
    public string Deck { get; init; } = "";
    public Vec3 From { get; init; }
    public Vec3 To { get; init; }
    public Vec3 Size { get; init; }

    /// <summary>Metres a second for a moving platform, a hazard or a rising pool, degrees a second for a turning platform.</summary>
    public float Speed { get; init; }

    /// <summary>Seconds a moving platform or a hazard rests at each end.</summary>
    public float Rest { get; init; }

    /// <summary>How many coins a row or a line has.</summary>
    public int Count { get; init; }

    /// <summary>The top of a climbing wall; a springboard column's height over its deck.</summary>
    public float Top { get; init; }

    /// <summary>The way a checkpoint faces the character after a fall, degrees about the vertical (0: along +z).</summary>
    public float Heading { get; init; }

    /// <summary>A finish gate's width; 0 spans its deck.</summary>
    public float Width { get; init; }

    public string Colour { get; init; } = "Metal";
}
