namespace Skyhop.Levels.Practice;

/// <summary>Where the practice course's pieces stand: the course runs along +z, each platform's top height given.</summary>
public static class PracticeLayout
{
    public static readonly Vec3 Start = new(0f, 0f, 0f);

    /// <summary>The water's surface under the course.</summary>
    public const float FloorTop = -8f;

    public static readonly Vec3 StartSize = new(8f, 1f, 10f);

    // Three hops up to the moving platform, each teaching one move, all straight ahead and wide: a step up
    // with no gap (jump), a short gap on the level (jump across), a gap with a rise (jump up and across).
    public static readonly (Vec3 Centre, float Top, Vec3 Size)[] Hops =
    [
        (new Vec3(0f, 0f, 7.5f), 0.6f, new Vec3(6f, 1f, 5f)),
        (new Vec3(0f, 0f, 14f), 0.6f, new Vec3(6f, 1f, 5f)),
        (new Vec3(0f, 0f, 21f), 1.2f, new Vec3(6f, 1f, 5f)),
    ];

    public static readonly Vec3 ShuttleFrom = new(0f, 0.95f, 27f);
    public static readonly Vec3 ShuttleTo = new(0f, 0.95f, 35f);
    // Wide enough for the bots' lanes beside the player's middle.
    public static readonly Vec3 ShuttleSize = new(6f, 0.5f, 4f);

    public static readonly Vec3 LandingCentre = new(0f, 0f, 41f);
    public const float LandingTop = 1.2f;

    public static readonly Vec3 WheelPivot = new(0f, 0.95f, 50f);
    public static readonly Vec3 WheelSize = new(6f, 0.5f, 6f);

    public static readonly Vec3 SpringCentre = new(0f, 0f, 60f);
    public const float SpringTop = 1.2f;

    public static readonly Vec3 LedgeCentre = new(0f, 0f, 67.5f);
    public const float LedgeTop = 4.2f;

    public static readonly Vec3 WallBaseCentre = new(0f, 0f, 80f);
    public const float WallBaseTop = 6f;
    public const float WallFace = 84f;

    public static readonly Vec3 RoofCentre = new(0f, 0f, 89f);
    public const float RoofTop = 12f;

    public static readonly Vec3 HighCentre = new(0f, 0f, 100f);
    public const float HighTop = 16f;

    public static readonly Vec3 StripCentre = new(0f, 0f, 120f);
    public const float StripTop = 16f;
    public const float StripWidth = 6f;
    public const float FinishZ = 131f;

    /// <summary>The bots' lanes, all left of the player's middle line, so they never cross the player's way.</summary>
    public static readonly float[] BotLanes = [-1.05f, -1.9f, -2.75f];

    public static readonly float[] BotSpeeds = [4.6f, 4.2f, 3.8f];

    /// <summary>The one spot where bots step onto the wheel, taking turns: on its left half, which the turning carries forward.</summary>
    public static readonly Vec3 WheelBoarding = new(-1.8f, 1.2f, 48.8f);

    /// <summary>Where bots jump from the wheel to the spring deck, well inside the wheel however it stands.</summary>
    public static readonly Vec3 WheelTakeOff = new(-1.5f, 1.2f, 52.3f);
}
