namespace Skyhop.Levels.Parkour;

/// <summary>Where the race course's pieces stand: the course runs along +z, 9 m wide, each piece's top height given.</summary>
public static class ParkourLayout
{
    public const float Width = 9f;

    public static readonly Vec3 StartCentre = new(0f, 0f, 0f);
    public static readonly Vec3 StartSize = new(Width, 1f, 10f);

    /// <summary>Where the bots line up beside the player at the start.</summary>
    public static readonly float[] BotLanes = [-3f, -1.5f, 3f];

    public static readonly (Vec3 Centre, float Top)[] Hops =
    [
        (new Vec3(0f, 0f, 8f), 0.6f),
        (new Vec3(0f, 0f, 13.5f), 1.2f),
    ];

    public static readonly Vec3 HopSize = new(Width, 1f, 4f);

    public static readonly Vec3 WheelPivot = new(0f, 0.95f, 20f);
    public static readonly Vec3 WheelSize = new(7f, 0.5f, 7f);

    public static readonly Vec3 SpringDeckCentre = new(0f, 0f, 29f);
    public const float SpringDeckTop = 1.2f;
    public const float SpringBoardZ = 32.6f;

    public static readonly Vec3 LedgeCentre = new(0f, 0f, 36.5f);
    public const float LedgeTop = 4.2f;

    public static readonly Vec3 WallBaseCentre = new(0f, 0f, 45f);
    public const float WallBaseTop = 4.2f;
    public const float WallFace = 49f;

    public static readonly Vec3 RoofCentre = new(0f, 0f, 54f);
    public const float RoofTop = 10.2f;

    public static readonly Vec3 HighCentre = new(0f, 0f, 65f);
    public const float HighTop = 14.2f;

    public static readonly Vec3 StripCentre = new(0f, 0f, 84f);
    public const float StripTop = 14.2f;
    public const float StripLength = 26f;
    public const float FinishZ = 94f;

    /// <summary>The take-off edges of the gaps a bot jumps (z of the edge, top of the platform it leaves).</summary>
    public static readonly (float Edge, float Top)[] BotJumps = [(5f, 0f), (10f, 0.6f), (15.5f, 1.2f), (23.5f, 1.2f), (39.5f, LedgeTop), (69f, HighTop)];

    /// <summary>Where a bot on the roof is thrown up to the high deck, near the roof's far edge.</summary>
    public const float RoofLaunchZ = 56.9f;

    /// <summary>Below this a bot has fallen off the course.</summary>
    public const float BotFallOutY = -10f;
}
