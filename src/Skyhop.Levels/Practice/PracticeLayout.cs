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
    public static readonly Vec3 ShuttleSize = new(4f, 0.5f, 4f);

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
    public const float FinishZ = 131f;
}
