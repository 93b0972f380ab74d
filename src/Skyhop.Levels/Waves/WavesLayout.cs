namespace Skyhop.Levels.Waves;

/// <summary>
/// Where the wave course's pieces stand: a sand causeway runs along +z over the water from the beach to
/// the finish island, and waves roll across it along +x in lanes between its islands.
/// </summary>
public static class WavesLayout
{
    public static readonly Vec3 Start = new(0f, 0f, 0f);
    public static readonly Vec3 BeachSize = new(10f, 1f, 8f);

    /// <summary>The water's surface.</summary>
    public const float WaterTop = -1f;

    /// <summary>The causeway's top, and its width across the waves' path.</summary>
    public const float PathTop = 0f;
    public const float PathWidth = 3f;

    // Nine stretches of three lanes each: long enough that a good run takes over half a minute.
    /// <summary>The causeway's stretches, from one island to the next (start and end z).</summary>
    public static readonly (float From, float To)[] Stretches =
        [(4f, 24f), (30f, 48f), (54f, 72f), (78f, 96f), (102f, 120f), (126f, 144f), (150f, 168f), (174f, 192f), (198f, 216f)];

    /// <summary>The islands between the stretches, each a checkpoint, and the finish island.</summary>
    public static readonly float[] IslandZ = [27f, 51f, 75f, 99f, 123f, 147f, 171f, 195f];
    public static readonly Vec3 IslandSize = new(7f, 1f, 6f);
    public static readonly Vec3 FinishIsland = new(0f, 0f, 221f);
    public static readonly Vec3 FinishIslandSize = new(10f, 1f, 10f);
    public const float FinishZ = 222f;

    /// <summary>The middle of every lane a wave can roll along; the causeway between two lanes is safe.</summary>
    public static readonly float[] LaneZ =
    [
        9f, 15f, 21f, 33f, 39f, 45f, 57f, 63f, 69f, 81f, 87f, 93f,
        105f, 111f, 117f, 129f, 135f, 141f, 153f, 159f, 165f, 177f, 183f, 189f,
        201f, 207f, 213f,
    ];

    /// <summary>Across each island from the causeway, a coin off the way: a detour for a player after more.</summary>
    public const float SideCoinX = 2.6f;

    /// <summary>
    /// The stretches with a dune bridge beside them: a walk above the greatest wave, climbed in two steps on the
    /// island before, with a gap over the middle lane a plain jump falls short of and a jump out of a dash clears.
    /// No wave reaches it, so a player who dashes well crosses the stretch without waiting.
    /// </summary>
    public static readonly int[] BridgeStretches = [1, 4, 7];
    public const float BridgeX = 4.4f;
    public const float BridgeWidth = 2.4f;
    public const float BridgeTop = 3.3f;
    public const float BridgeThickness = 0.4f;
    public const float BridgeStep = 1.1f;
    public const float BridgeGap = 8.5f;

    /// <summary>The pieces of the bridge beside <paramref name="stretch"/>, in the order they are walked: (from z, to z, top).</summary>
    public static (float From, float To, float Top)[] BridgePieces(int stretch)
    {
        (float from, float to) = Stretches[stretch];
        (float gapFrom, float gapTo) = BridgeGapAt(stretch);
        return
        [
            (from - 6f, from - 3f, BridgeStep), (from - 3f, from, BridgeStep * 2f),
            (from, gapFrom, BridgeTop), (gapTo, to, BridgeTop), (to, to + 3f, BridgeStep),
        ];
    }

    /// <summary>
    /// Where the hints are said (start and end z): the bridge's on the way up to the island its steps begin on, so it
    /// comes as they show; the one about jumping low waves past the first bridge, once the waves have been seen.
    /// </summary>
    public static readonly (float From, float To) BridgeHintAt = (Stretches[BridgeStretches[0] - 1].To - 8f, Stretches[BridgeStretches[0] - 1].To);
    public static readonly (float From, float To) JumpHintAt = (IslandZ[BridgeStretches[0]] - 3f, IslandZ[BridgeStretches[0]] + 3f);

    /// <summary>The bridge's gap beside <paramref name="stretch"/>, over its middle lane.</summary>
    public static (float From, float To) BridgeGapAt(int stretch)
    {
        float middle = LaneZ[stretch * 3 + 1];
        return (middle - BridgeGap * 0.5f, middle + BridgeGap * 0.5f);
    }

    /// <summary>Where waves are built and set off from (their pool), beside the course, and how far they roll.</summary>
    public static readonly Vec3 PoolAt = new(-22f, PathTop, 0f);
    public const float RollDistance = 44f;

    /// <summary>Seconds between two launches, and the order the kinds come in.</summary>
    /// <remarks>A wave every 0.3 s over 27 lanes: each lane sees one as often as on a course of nine lanes at 0.9 s.</remarks>
    public const float LaunchInterval = 0.3f;

    /// <summary>Copies of each kind of wave made up front, enough for the waves in play at that rate.</summary>
    public const int PoolPerKind = 9;

    public static readonly WaveKind[] Pattern =
    [
        WaveKind.Low, WaveKind.Medium, WaveKind.Fast, WaveKind.High,
        WaveKind.Low, WaveKind.Great, WaveKind.Medium, WaveKind.Fast,
    ];
}
