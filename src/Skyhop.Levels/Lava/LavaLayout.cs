namespace Skyhop.Levels.Lava;

/// <summary>
/// Where the lava course's pieces stand: it runs along +z over a lava sea, from stepping stones over a
/// moving platform and a bridge crossed by lava flows to a basin whose lava rises while the player climbs out.
/// </summary>
public static class LavaLayout
{
    public static readonly Vec3 Start = new(0f, 0f, 0f);
    public static readonly Vec3 StartSize = new(8f, 1f, 10f);

    /// <summary>The lava sea's surface.</summary>
    public const float SeaTop = -2f;

    // Three stones with gaps a plain jump clears: down close to the lava's heat, then up toward the first ledge.
    public static readonly (Vec3 Centre, float Top)[] Stones =
    [
        (new Vec3(0f, 0f, 8f), -0.6f),
        (new Vec3(0.8f, 0f, 13f), -0.3f),
        (new Vec3(0f, 0f, 18f), 0.3f),
    ];

    public static readonly Vec3 StoneSize = new(3f, 1f, 3f);

    public static readonly Vec3 LedgeCentre = new(0f, 0f, 25f);
    public const float LedgeTop = 1.2f;
    public static readonly Vec3 LedgeSize = new(6f, 1f, 8f);

    public static readonly Vec3 RaftFrom = new(0f, 0.95f, 31.5f);
    public static readonly Vec3 RaftTo = new(0f, 0.95f, 42.5f);
    public static readonly Vec3 RaftSize = new(4f, 0.5f, 4f);

    public static readonly Vec3 BankCentre = new(0f, 0f, 48f);
    public const float BankTop = 1.2f;
    public static readonly Vec3 BankSize = new(6f, 1f, 6f);

    public static readonly Vec3 BridgeCentre = new(0f, 0f, 58f);
    public const float BridgeTop = 1.2f;
    public static readonly Vec3 BridgeSize = new(3f, 1f, 14f);

    /// <summary>Where the lava flows cross the bridge, and how far to each side they run.</summary>
    public static readonly float[] FlowZ = [54.5f, 61.5f];
    public const float FlowReach = 3.6f;
    public static readonly Vec3 FlowSize = new(1.6f, 0.7f, 1.6f);

    public static readonly Vec3 FootCentre = new(0f, 0f, 67.5f);
    public const float FootTop = 1.2f;
    public static readonly Vec3 FootSize = new(6f, 1f, 5f);

    // The climb out of the basin: each step a jump up and across.
    public static readonly (Vec3 Centre, float Top)[] Steps =
    [
        (new Vec3(0f, 0f, 73.5f), 2.4f),
        (new Vec3(-0.8f, 0f, 77.5f), 3.6f),
        (new Vec3(0.8f, 0f, 81.5f), 4.8f),
        (new Vec3(0f, 0f, 85.5f), 6f),
    ];

    public static readonly Vec3 StepSize = new(3f, 1f, 2.5f);

    public static readonly Vec3 BasinCentre = new(0f, 0f, 80f);
    public static readonly Vec2 BasinSize = new(10f, 20f);

    /// <summary>The basin's lava rests a little above the sea and rises at most this high, a metre under the top deck.</summary>
    public const float BasinLow = -1.7f;
    public const float BasinHigh = 6.2f;
    public const float BasinRiseSpeed = 0.6f;

    public static readonly Vec3 DeckCentre = new(0f, 0f, 91f);
    public const float DeckTop = 7.2f;
    public static readonly Vec3 DeckSize = new(6f, 1f, 6f);
    public const float FinishZ = 92.5f;

    /// <summary>How far above a lava surface the heat tints the screen.</summary>
    public const float HeatHeight = 1.8f;
}
