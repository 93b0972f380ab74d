namespace Skyhop.Levels.BotRace;

/// <summary>
/// Where the bot race course lies, along +z over open sky: a start deck, a gap to jump, a shuttle over a second
/// gap, a springboard up a ledge, a climbing wall and the finish on the roof.
/// </summary>
public static class BotRaceLayout
{
    public const float Width = 8f;

    /// <summary>Lanes across the course, one per bot.</summary>
    public static readonly float[] Lanes = [-2.7f, -0.9f, 0.9f, 2.7f];

    public const float StartZ = 0f;
    public const float JumpEdgeZ = 13.3f;
    public const float GapEndZ = 17f;
    public const float BoardZ = 25f;

    public static readonly Vec3 ShuttleFrom = new(0f, -0.5f, 28.5f);
    public static readonly Vec3 ShuttleTo = new(0f, -0.5f, 38.5f);
    public static readonly Vec3 ShuttleSize = new(Width, 1f, 5f);

    public const float SpringZ = 45.5f;
    public const float LedgeFaceZ = 48.5f;
    public const float LedgeTop = 3f;
    public const float WallFaceZ = 62f;
    public const float RoofTop = 8f;
    public const float FinishZ = 71f;

    /// <summary>Below this the bot has fallen off and goes back to the last point it reached.</summary>
    public const float FallOutY = -8f;
}
