namespace Skyhop.Levels.Pier;

/// <summary>
/// Where the pier's pieces stand: the decks run along +z with their tops at 0, two gaps of open water between
/// them, a narrow plank walk before the last one. The lane down the middle (|x| below <see cref="LaneHalfWidth"/>)
/// is kept clear of crates, so there is always a way through.
/// </summary>
public static class PierLayout
{
    public static readonly Vec3 Start = new(0f, 0f, 0f);

    public const float DeckTop = 0f;
    public const float SeaTop = -2.5f;

    /// <summary>The racers' lanes (x), clear of the player's in the middle until the fifth racer.</summary>
    public static readonly float[] Lanes = [-2.5f, 2.5f, -5f, 5f, 0f];
    public const float LaneHalfWidth = 1.5f;

    public static readonly Vec3 StartDeckCentre = new(0f, 0f, 0f);
    public static readonly Vec3 StartDeckSize = new(12f, 1f, 8f);

    // The boardwalk, the yard and the plank walk are each a stretch of the same piece laid end to end
    // (crates, coins and patrols repeat with it): a good run down the pier takes over half a minute.
    public const int BoardwalkPieces = 5;
    public const float BoardwalkPiece = 28f;
    public const int YardPieces = 5;
    public const float YardPiece = 18f;
    public const int PlankPieces = 3;
    public const float PlankPiece = 12f;

    public const float BoardwalkFrom = 4f;
    public const float BoardwalkTo = BoardwalkFrom + BoardwalkPieces * BoardwalkPiece;
    public static readonly Vec3 BoardwalkCentre = new(0f, 0f, (BoardwalkFrom + BoardwalkTo) * 0.5f);
    public static readonly Vec3 BoardwalkSize = new(14f, 1f, BoardwalkTo - BoardwalkFrom);

    /// <summary>The first gap of water runs from the boardwalk's end to the yard's start.</summary>
    public const float FirstGapFrom = BoardwalkTo;
    public const float FirstGapTo = FirstGapFrom + 3f;

    public const float YardTo = FirstGapTo + YardPieces * YardPiece;
    public static readonly Vec3 YardCentre = new(0f, 0f, (FirstGapTo + YardTo) * 0.5f);
    public static readonly Vec3 YardSize = new(14f, 1f, YardTo - FirstGapTo);

    /// <summary>The plank walk, where the racers slow down.</summary>
    public const float PlankFrom = YardTo;
    public const float PlankTo = PlankFrom + PlankPieces * PlankPiece;
    public static readonly Vec3 PlankCentre = new(0f, 0f, (PlankFrom + PlankTo) * 0.5f);
    public static readonly Vec3 PlankSize = new(7f, 1f, PlankTo - PlankFrom);

    public const float SecondGapTo = PlankTo + 2.5f;

    /// <summary>
    /// The pontoon beside the plank walk: a float with open water before and after it, each gap past a plain jump
    /// and within a jump out of a dash. Two good dashes take it from the yard's end to the lighthouse deck faster
    /// than the planks can be walked; a short jump lands in the sea and back on the yard.
    /// </summary>
    public const float PontoonX = 5.2f;

    /// <summary>Where the hints are said: the jump one on the way up to the first gap, the dash one at the yard's end (start and end z).</summary>
    public static readonly (float From, float To) JumpHintAt = (FirstGapFrom - 16f, FirstGapFrom - 4f);
    public static readonly (float From, float To) DashHintAt = (PlankFrom - 14f, PlankFrom - 4f);
    public const float PontoonWidth = 2f;
    public const float PontoonGap = 8.5f;
    public const float PontoonFrom = PlankFrom + PontoonGap;
    public const float PontoonTo = SecondGapTo - PontoonGap;
    public static readonly Vec3 PontoonCentre = new(PontoonX, 0f, (PontoonFrom + PontoonTo) * 0.5f);
    public static readonly Vec3 PontoonSize = new(PontoonWidth, 1f, PontoonTo - PontoonFrom);

    public static readonly Vec3 EndDeckCentre = new(0f, 0f, SecondGapTo + 6.5f);
    public static readonly Vec3 EndDeckSize = new(12f, 1f, 13f);

    public const float FinishZ = SecondGapTo + 7.5f;
    public const float FinishWidth = 8f;

    /// <summary>Where the racers run to, past the finish; spread across the deck so they do not pile up.</summary>
    public const float RacerGoalZ = FinishZ + 3.5f;

    /// <summary>
    /// Off-mesh links across the gaps: the racers' jumps (start on the near deck, end on the far one). One in
    /// each lane (on the plank walk, each lane it has), so racers seldom crowd one take-off spot: agents
    /// meeting at a link's start take off one at a time.
    /// </summary>
    public static readonly (Vec3 From, Vec3 To)[] Links =
    [
        .. Lanes.Select(x => (new Vec3(x, 0f, FirstGapFrom - 0.4f), new Vec3(x, 0f, FirstGapTo + 0.4f))),
        .. Lanes.Where(x => MathF.Abs(x) < PlankSize.X * 0.5f).Select(x => (new Vec3(x, 0f, PlankTo - 0.4f), new Vec3(x, 0f, SecondGapTo + 0.4f))),
    ];

    /// <summary>Crates that always stand, off the lane: (centre of the bottom, stacked two high), on every piece.</summary>
    public static readonly (Vec3 At, bool Stacked)[] Crates =
    [
        .. OnBoardwalk([(new Vec3(-4.2f, 0f, 5f), true), (new Vec3(3.6f, 0f, 7f), false), (new Vec3(-2.8f, 0f, 15.5f), false),
            (new Vec3(4.5f, 0f, 16.5f), true), (new Vec3(-5f, 0f, 23.5f), false), (new Vec3(2.8f, 0f, 25f), false)]),
        .. OnYard([(new Vec3(-3.5f, 0f, 7.5f), true), (new Vec3(4f, 0f, 10f), false), (new Vec3(-5.2f, 0f, 15f), false)]),
    ];

    /// <summary>Spots where the random activator may put a crate at the start of a run; never on the lane or at a link.</summary>
    public static readonly Vec3[] RandomCrateSpots =
    [
        .. OnBoardwalk([new Vec3(-3f, 0f, 2.5f), new Vec3(5.2f, 0f, 3f), new Vec3(2.6f, 0f, 12f), new Vec3(-5.4f, 0f, 12.5f), new Vec3(5.6f, 0f, 22f), new Vec3(-3.4f, 0f, 20f)]),
        .. OnYard([new Vec3(2.6f, 0f, 4f), new Vec3(-5.5f, 0f, 3.5f), new Vec3(2.7f, 0f, 15.5f), new Vec3(-2.6f, 0f, 12.5f)]),
    ];

    public const int RandomCrateCount = 10;

    /// <summary>The lamp posts at the deck corners.</summary>
    public static readonly Vec3[] Lamps =
    [
        new(-6.6f, 0f, FirstGapFrom - 0.6f), new(6.6f, 0f, FirstGapFrom - 0.6f), new(-6.6f, 0f, PlankFrom - 0.6f), new(6.6f, 0f, PlankFrom - 0.6f),
        // The lighthouse deck's pair stands back from its edge, clear of the jump in from the pontoon.
        new(-5.6f, 0f, SecondGapTo + 6.5f), new(5.6f, 0f, SecondGapTo + 6.5f),
    ];

    /// <summary>Where the deckhands patrol: rows across the boardwalk and the yard, from one rail to the other, on every piece.</summary>
    public static readonly float[] PatrolRows =
    [
        .. OnBoardwalk([10f, 18.5f]),
        .. OnYard([6f, 11f]),
    ];

    public const float PatrolHalfWidth = 5.6f;

    /// <summary>The deckhands' rows for <paramref name="count"/> of them, spread over the rows of the whole pier.</summary>
    public static float Row(int index, int count)
    {
        if (count <= PatrolRows.Length)
        {
            return PatrolRows[(int)((index + 0.5f) * PatrolRows.Length / count)];
        }
        // Over the boardwalk's and the yard's length, shared evenly.
        float boardwalk = BoardwalkTo - BoardwalkFrom - 5f;
        float yard = YardTo - FirstGapTo - 4f;
        float along = (index + 0.5f) / count * (boardwalk + yard);
        return along < boardwalk ? BoardwalkFrom + 2.5f + along : FirstGapTo + 2f + (along - boardwalk);
    }

    /// <summary>Coins down the lane on every piece of the boardwalk and the yard (z along the piece), and the walk's.</summary>
    public static readonly float[] LaneCoins =
    [
        .. OnBoardwalk([4f, 12f, 20f]),
        .. OnYard([4f, 12f]),
        .. Enumerable.Range(0, PlankPieces).SelectMany(j => new[] { PlankFrom + 2f + j * PlankPiece, PlankFrom + 6f + j * PlankPiece, PlankFrom + 10f + j * PlankPiece }),
    ];

    /// <summary>Coins off the lane (worth two), for whoever goes round the crates for them: one on every piece.</summary>
    public static readonly Vec3[] SideCoins =
    [
        .. OnBoardwalk([new Vec3(-5.6f, 1f, 7.5f)]),
        .. OnYard([new Vec3(5.6f, 1f, 8.5f)]),
    ];

    /// <summary>Coins (worth two) over the pontoon's gaps, for the jumps that clear them.</summary>
    public static readonly Vec3[] PontoonCoins =
        [new(PontoonX, 1.6f, PlankFrom + PontoonGap * 0.5f), new(PontoonX, 1.6f, SecondGapTo - PontoonGap * 0.5f)];

    private static float[] OnBoardwalk(float[] along) => Pieces(along, BoardwalkFrom, BoardwalkPiece, BoardwalkPieces);

    private static float[] OnYard(float[] along) => Pieces(along, FirstGapTo, YardPiece, YardPieces);

    private static Vec3[] OnBoardwalk(Vec3[] at) => Pieces(at, BoardwalkFrom, BoardwalkPiece, BoardwalkPieces);

    private static Vec3[] OnYard(Vec3[] at) => Pieces(at, FirstGapTo, YardPiece, YardPieces);

    private static (Vec3, bool)[] OnBoardwalk((Vec3 At, bool Stacked)[] crates) =>
        Enumerable.Range(0, BoardwalkPieces).SelectMany(j => crates.Select(c => (c.At with { Z = BoardwalkFrom + j * BoardwalkPiece + c.At.Z }, c.Stacked))).ToArray();

    private static (Vec3, bool)[] OnYard((Vec3 At, bool Stacked)[] crates) =>
        Enumerable.Range(0, YardPieces).SelectMany(j => crates.Select(c => (c.At with { Z = FirstGapTo + j * YardPiece + c.At.Z }, c.Stacked))).ToArray();

    private static float[] Pieces(float[] along, float from, float piece, int pieces) =>
        Enumerable.Range(0, pieces).SelectMany(j => along.Select(z => from + j * piece + z)).ToArray();

    private static Vec3[] Pieces(Vec3[] at, float from, float piece, int pieces) =>
        Enumerable.Range(0, pieces).SelectMany(j => at.Select(p => p with { Z = from + j * piece + p.Z })).ToArray();

    /// <summary>Starting spot of racer <paramref name="index"/>: in its lane just ahead of the player, the middle lane's a little further on.</summary>
    public static Vec3 RacerStart(int index)
    {
        float x = Lanes[index % Lanes.Length];
        return new Vec3(x, 0f, (x == 0f ? 3.5f : 2f) + index / Lanes.Length * 1.2f);
    }

    /// <summary>Where racer <paramref name="index"/> runs to, past the finish, at the end of its lane.</summary>
    public static Vec3 RacerGoal(int index) =>
        new(Math.Clamp(Lanes[index % Lanes.Length], -4.5f, 4.5f), 0f, RacerGoalZ + index / Lanes.Length * 0.8f);
}
