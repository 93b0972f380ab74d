namespace Skyhop.Levels.Kit.Courses;

/// <summary>
/// One piece of a course. Which fields it reads depends on its <see cref="Kind"/>: a checkpoint, coins, the
/// finish, the summit and a climbing wall stand on <see cref="Deck"/>; a moving platform and a hazard shuttle between
/// <see cref="From"/> and <see cref="To"/>; a turning platform turns about <see cref="From"/>; a rising pool rests
/// at <see cref="From"/>, rises to <see cref="To"/> and starts rising when the character steps onto <see cref="Deck"/>;
/// a launch pad, a jetpack, a finish gate and a coin may stand at <see cref="At"/> instead of their deck's usual spot;
/// a mark is at <see cref="At"/>, a box of <see cref="Size"/> about it when sized.
/// </summary>
public sealed record CoursePiece(CoursePieceKind Kind, string Name)
{
    public string Deck { get; init; } = "";
    public Vec3 From { get; init; }
    public Vec3 To { get; init; }
    public Vec3 Size { get; init; }

    /// <summary>Where a launch pad, the jetpack or the finish gate stands (its foot), where a coin hangs, where a mark is; zero for the deck's usual spot.</summary>
    public Vec3 At { get; init; }

    /// <summary>A launch pad's push: its direction (not normalised) and force.</summary>
    public Vec3 Direction { get; init; }

    public float Force { get; init; }

    /// <summary>Where a dash strip's first arrow lies along it from its middle; the rest follow 4 m apart.</summary>
    public float FirstArrow { get; init; }

    /// <summary>Metres a second for a moving platform, a hazard or a rising pool, degrees a second for a turning platform.</summary>
    public float Speed { get; init; }

    /// <summary>Seconds a moving platform or a hazard rests at each end.</summary>
    public float Rest { get; init; }

    /// <summary>How many coins a row or a line has; how many arrows a dash strip has.</summary>
    public int Count { get; init; }

    /// <summary>The top of a climbing wall; a springboard column's height over its deck.</summary>
    public float Top { get; init; }

    /// <summary>The way a checkpoint faces the character after a fall, or a mark faces, degrees about the vertical (0: along +z).</summary>
    public float Heading { get; init; }

    /// <summary>A finish gate's width, 0 spanning its deck; the jetpack pickup's width, 0 for the usual 1.4 m.</summary>
    public float Width { get; init; }

    public string Colour { get; init; } = "Metal";

    /// <summary>What a coin is worth.</summary>
    public int Value { get; init; } = 1;

    /// <summary>The top face's height of a mark's box.</summary>
    public float BoxTop => At.Y + Size.Y * 0.5f;
}
