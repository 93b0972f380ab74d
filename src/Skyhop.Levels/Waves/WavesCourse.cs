using Skyhop.Levels.Kit.Courses;

namespace Skyhop.Levels.Waves;

/// <summary>
/// The wave course's file read by the names it uses: a causeway of stretches over the water from the beach to the
/// finish island with an island (a checkpoint) between each two, the lanes waves roll along across it, the dune
/// bridges beside some stretches, and the pool waves set off from toward the shore.
/// </summary>
public sealed class WavesCourse(Course course)
{
    private const string Bridge = "Dune Bridge ";

    // Read once: the lanes are asked for lane by lane and the bridges stretch by stretch.
    private readonly float[] lanes = course.Named("Lane ").Select(m => m.At.Z).ToArray();
    private readonly int[] bridgeStretches = Enumerable.Range(0, StretchCount(course))
        .Where(i => course.Pieces.Any(p => p.Name == $"{Bridge}{i + 1} Walk")).ToArray();

    public Course Course => course;

    /// <summary>The causeway's stretch <paramref name="i"/>, from 0 at the beach.</summary>
    public CourseDeck Stretch(int i) => course[$"Causeway {i + 1}"];

    public int Stretches => StretchCount(course);

    /// <summary>The island after stretch <paramref name="i"/>.</summary>
    public CourseDeck Island(int i) => course[$"Island {i + 1}"];

    public int Islands => course.Decks.Count(d => d.Name.StartsWith("Island ", StringComparison.Ordinal));

    public CourseDeck FinishIsland => course["Finish Island"];

    /// <summary>Where the finish gate stands, along the course.</summary>
    public float FinishZ => course.Goal!.At.Z;

    /// <summary>The middle of every lane a wave can roll along, from the beach on; the causeway between two lanes is safe.</summary>
    public IReadOnlyList<float> Lanes => lanes;

    /// <summary>The stretches with a dune bridge beside them.</summary>
    public IReadOnlyList<int> BridgeStretches => bridgeStretches;

    /// <summary>A part of the bridge beside <paramref name="stretch"/>: "Up 1", "Up 2", "Walk", "Walk Far" or "Down", in the order walked.</summary>
    public CoursePiece BridgePart(int stretch, string part) => course.Piece($"{Bridge}{stretch + 1} {part}");

    /// <summary>Every part of the bridge beside <paramref name="stretch"/>, in the order walked.</summary>
    public IEnumerable<CoursePiece> BridgeParts(int stretch) => course.Named($"{Bridge}{stretch + 1} ");

    /// <summary>The bridge's gap beside <paramref name="stretch"/>: from the walk's end to where it goes on.</summary>
    public (float From, float To) BridgeGapAt(int stretch)
    {
        CoursePiece walk = BridgePart(stretch, "Walk");
        CoursePiece far = BridgePart(stretch, "Walk Far");
        return (walk.At.Z + walk.Size.Z * 0.5f, far.At.Z - far.Size.Z * 0.5f);
    }

    /// <summary>Where waves are built and set off from, beside the course.</summary>
    public Vec3 PoolAt => course.Piece("Wave Pool").At;

    /// <summary>How far a wave rolls: from the pool across the causeway to the far shore.</summary>
    public float RollDistance => course.Piece("Wave Shore").At.X - PoolAt.X;

    /// <summary>Where the hint about the bridges is said, and the one about jumping low waves.</summary>
    public CoursePiece BridgeHint => course.Piece("Bridge Hint");

    public CoursePiece JumpHint => course.Piece("Jump Hint");

    private static int StretchCount(Course course) => course.Decks.Count(d => d.Name.StartsWith("Causeway ", StringComparison.Ordinal));
}
