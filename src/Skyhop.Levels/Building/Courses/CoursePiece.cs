namespace Skyhop.Levels.Building.Courses;

/// <summary>
/// One piece of a course. Which fields it reads depends on its <see cref="Kind"/>: a checkpoint, coins, the
/// finish and a climbing wall stand on <see cref="Deck"/>; a moving platform rests at <see cref="From"/> and
/// <see cref="To"/>; a turning platform turns about <see cref="From"/>.
/// </summary>
public sealed record CoursePiece(CoursePieceKind Kind, string Name)
{
    public string Deck { get; init; } = "";
    public Vec3 From { get; init; }
    public Vec3 To { get; init; }
    public Vec3 Size { get; init; }

    /// <summary>Metres a second for a moving platform, degrees a second for a turning one.</summary>
    public float Speed { get; init; }

    /// <summary>Seconds a moving platform rests at each end.</summary>
    public float Rest { get; init; }

    /// <summary>How many coins a row has.</summary>
    public int Count { get; init; }

    /// <summary>The top of a climbing wall; a springboard column's height over its deck.</summary>
    public float Top { get; init; }

    public string Colour { get; init; } = "Metal";
}
