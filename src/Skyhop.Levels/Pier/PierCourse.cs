using Skyhop.Levels.Kit.Courses;

namespace Skyhop.Levels.Pier;

/// <summary>
/// The pier's course file read by the names it uses: the decks along +z with two gaps of open water between them
/// and a narrow plank walk before the last one, the pontoon beside the planks, the crates (some a random set), the
/// racers' starts, goals and jump links, the deckhands' rows, the lamps and the hints' stretches. The lane down
/// the middle (the "Clear Lane" mark) is kept clear of crates, so there is always a way through.
/// </summary>
public sealed class PierCourse(Course course)
{
    // Read once: every racer and deckhand built asks for its mark, and a course without a finish fails here, not mid-build.
    private readonly CoursePiece[] starts = course.Named("Racer Start ").ToArray();
    private readonly CoursePiece[] goals = course.Named("Racer Goal ").ToArray();
    private readonly CoursePiece[] rows = course.Named("Patrol Row ").ToArray();
    private readonly CoursePiece finish = course.Goal ?? throw new ArgumentException($"course '{course.Name}' has no finish", nameof(course));

    public Course Course => course;

    public CourseDeck StartDeck => course["Start Deck"];

    public CourseDeck Boardwalk => course["Boardwalk"];

    public CourseDeck Yard => course["Yard"];

    /// <summary>The plank walk, where the racers slow down.</summary>
    public CourseDeck Planks => course["Plank Walk"];

    public CourseDeck LighthouseDeck => course["Lighthouse Deck"];

    /// <summary>The first gap of water, from the boardwalk's end to the yard's start.</summary>
    public float FirstGapFrom => Boardwalk.FarEdge.Z;

    public float FirstGapTo => Yard.NearEdge.Z;

    public float PlankFrom => Planks.NearEdge.Z;

    public float PlankTo => Planks.FarEdge.Z;

    /// <summary>Where the second gap, after the plank walk, ends: the lighthouse deck's near edge.</summary>
    public float SecondGapTo => LighthouseDeck.NearEdge.Z;

    /// <summary>
    /// The pontoon beside the plank walk: a float with open water before and after it, each gap past a plain jump
    /// and within a jump out of a dash. Two good dashes take it from the yard's end to the lighthouse deck faster
    /// than the planks can be walked; a short jump lands in the sea and back on the yard.
    /// </summary>
    public CoursePiece Pontoon => course.Piece("Pontoon");

    public float PontoonX => Pontoon.At.X;

    public float PontoonFrom => Pontoon.At.Z - Pontoon.Size.Z * 0.5f;

    public float PontoonTo => Pontoon.At.Z + Pontoon.Size.Z * 0.5f;

    public CoursePiece ClearLane => course.Piece("Clear Lane");

    public CoursePiece Finish => finish;

    public float FinishZ => Finish.At.Z;

    /// <summary>Crates that always stand, off the lane, each named "Crate n" (a stacked one's top "Crate n Top").</summary>
    public IEnumerable<CoursePiece> Crates => course.Named("Crate ");

    /// <summary>Spots where the random activator may put a crate at the start of a run; never on the lane or at a link.</summary>
    public IEnumerable<CoursePiece> RandomCrateSpots => course.Named("Random Crate ");

    /// <summary>
    /// Off-mesh links across the gaps: the racers' jumps (start on the near deck, end on the far one). One in
    /// each lane (on the plank walk, each lane it has), so racers seldom crowd one take-off spot: agents
    /// meeting at a link's start take off one at a time.
    /// </summary>
    public IEnumerable<(Vec3 From, Vec3 To)> Links
    {
        get
        {
            for (int i = 1; course.Pieces.Any(p => p.Name == $"Jump Link {i}"); i++)
            {
                yield return (course.Piece($"Jump Link {i}").At, course.Piece($"Jump Link {i} End").At);
            }
        }
    }

    /// <summary>The lamp posts at the deck corners.</summary>
    public IEnumerable<Vec3> Lamps => course.Named("Lamp ").Select(m => m.At);

    /// <summary>Where the hints are said: the jump one on the way up to the first gap, the dash one at the yard's end.</summary>
    public CoursePiece JumpHint => course.Piece("Jump Hint");

    public CoursePiece DashHint => course.Piece("Dash Hint");

    /// <summary>Coins down the lane and over the first gap, the side coins off it and the two over the pontoon's gaps.</summary>
    public IEnumerable<CoursePiece> PontoonCoins => course.Named("Pontoon Coin ", CoursePieceKind.Coin);

    /// <summary>Starting spot of racer <paramref name="index"/>: in its lane just ahead of the player, a second row of racers behind the first.</summary>
    public Vec3 RacerStart(int index) => starts[index % starts.Length].At + new Vec3(0f, 0f, index / starts.Length * 1.2f);

    /// <summary>Where racer <paramref name="index"/> runs to, past the finish, at the end of its lane.</summary>
    public Vec3 RacerGoal(int index) => goals[index % goals.Length].At + new Vec3(0f, 0f, index / goals.Length * 0.8f);

    /// <summary>How far from the middle a deckhand walks each way, rail to rail.</summary>
    public float PatrolHalfWidth => rows[0].Size.X * 0.5f;

    /// <summary>The deckhands' rows for <paramref name="count"/> of them, spread over the rows of the whole pier.</summary>
    public float Row(int index, int count)
    {
        if (count <= rows.Length)
        {
            return rows[(int)((index + 0.5f) * rows.Length / count)].At.Z;
        }
        // Over the boardwalk's and the yard's length, shared evenly, clear of their ends.
        float boardwalk = Boardwalk.Size.Z - 5f;
        float yard = Yard.Size.Z - 4f;
        float along = (index + 0.5f) / count * (boardwalk + yard);
        return along < boardwalk ? Boardwalk.NearEdge.Z + 2.5f + along : Yard.NearEdge.Z + 2f + (along - boardwalk);
    }
}
