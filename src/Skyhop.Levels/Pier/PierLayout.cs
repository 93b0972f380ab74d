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

    public static readonly Vec3 BoardwalkCentre = new(0f, 0f, 18f);
    public static readonly Vec3 BoardwalkSize = new(14f, 1f, 28f);

    /// <summary>The first gap of water runs from the boardwalk's end to the yard's start.</summary>
    public const float FirstGapFrom = 32f;
    public const float FirstGapTo = 35f;

    public static readonly Vec3 YardCentre = new(0f, 0f, 44f);
    public static readonly Vec3 YardSize = new(14f, 1f, 18f);

    /// <summary>The plank walk, where the racers slow down.</summary>
    public static readonly Vec3 PlankCentre = new(0f, 0f, 59f);
    public static readonly Vec3 PlankSize = new(7f, 1f, 12f);
    public const float PlankFrom = 53f;
    public const float PlankTo = 65f;

    public const float SecondGapTo = 67.5f;

    public static readonly Vec3 EndDeckCentre = new(0f, 0f, 74f);
    public static readonly Vec3 EndDeckSize = new(12f, 1f, 13f);

    public const float FinishZ = 75f;
    public const float FinishWidth = 8f;

    /// <summary>Where the racers run to, past the finish; spread across the deck so they do not pile up.</summary>
    public const float RacerGoalZ = 78.5f;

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

    /// <summary>Crates that always stand, off the lane: (centre of the bottom, stacked two high).</summary>
    public static readonly (Vec3 At, bool Stacked)[] Crates =
    [
        (new Vec3(-4.2f, 0f, 9f), true),
        (new Vec3(3.6f, 0f, 11f), false),
        (new Vec3(-2.8f, 0f, 19.5f), false),
        (new Vec3(4.5f, 0f, 20.5f), true),
        (new Vec3(-5f, 0f, 27.5f), false),
        (new Vec3(2.8f, 0f, 29f), false),
        (new Vec3(-3.5f, 0f, 42.5f), true),
        (new Vec3(4f, 0f, 45f), false),
        (new Vec3(-5.2f, 0f, 50f), false),
    ];

    /// <summary>Spots where the random activator may put a crate at the start of a run; never on the lane or at a link.</summary>
    public static readonly Vec3[] RandomCrateSpots =
    [
        new(-3f, 0f, 6.5f), new(5.2f, 0f, 7f), new(2.6f, 0f, 16f), new(-5.4f, 0f, 16.5f),
        new(5.6f, 0f, 26f), new(-3.4f, 0f, 24f), new(2.6f, 0f, 39f), new(-5.5f, 0f, 38.5f),
        new(2.7f, 0f, 50.5f), new(-2.6f, 0f, 47.5f),
    ];

    public const int RandomCrateCount = 4;

    /// <summary>The lamp posts at the deck corners.</summary>
    public static readonly Vec3[] Lamps =
    [
        new(-6.6f, 0f, 31.4f), new(6.6f, 0f, 31.4f), new(-6.6f, 0f, 52.4f), new(6.6f, 0f, 52.4f),
        new(-5.6f, 0f, 68f), new(5.6f, 0f, 68f),
    ];

    /// <summary>Where the deckhands patrol: rows across the boardwalk and the yard, from one rail to the other.</summary>
    public static readonly float[] PatrolRows = [14f, 22.5f, 41f, 46f];

    public const float PatrolHalfWidth = 5.6f;

    /// <summary>The deckhands' rows for <paramref name="count"/> of them: the standard rows first, then more spread over both decks.</summary>
    public static float Row(int index, int count)
    {
        if (count <= PatrolRows.Length)
        {
            return PatrolRows[index];
        }
        // Boardwalk 6.5–30, yard 37.5–51.5, one span of 37.5 m shared evenly.
        float along = (index + 0.5f) / count * 37.5f;
        return along < 23.5f ? 6.5f + along : 37.5f + (along - 23.5f);
    }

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
