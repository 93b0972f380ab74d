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

    /// <summary>The causeway's stretches, from one island to the next (start and end z).</summary>
    public static readonly (float From, float To)[] Stretches = [(4f, 24f), (30f, 48f), (54f, 72f)];

    /// <summary>The islands between the stretches, each a checkpoint, and the finish island.</summary>
    public static readonly float[] IslandZ = [27f, 51f];
    public static readonly Vec3 IslandSize = new(7f, 1f, 6f);
    public static readonly Vec3 FinishIsland = new(0f, 0f, 77f);
    public static readonly Vec3 FinishIslandSize = new(10f, 1f, 10f);
    public const float FinishZ = 78f;

    /// <summary>The middle of every lane a wave can roll along; the causeway between two lanes is safe.</summary>
    public static readonly float[] LaneZ = [9f, 15f, 21f, 33f, 39f, 45f, 57f, 63f, 69f];

    /// <summary>Where waves are built and set off from (their pool), beside the course, and how far they roll.</summary>
    public static readonly Vec3 PoolAt = new(-22f, PathTop, 0f);
    public const float RollDistance = 44f;

    /// <summary>Seconds between two launches, and the order the kinds come in.</summary>
    public const float LaunchInterval = 0.9f;

    public static readonly WaveKind[] Pattern =
    [
        WaveKind.Low, WaveKind.Medium, WaveKind.Fast, WaveKind.High,
        WaveKind.Low, WaveKind.Great, WaveKind.Medium, WaveKind.Fast,
    ];
}
