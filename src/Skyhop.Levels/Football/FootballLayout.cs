namespace Skyhop.Levels.Football;

/// <summary>
/// Where the pitch's pieces stand: the pitch runs along z, the player attacks the goal at +z (the bots'),
/// the bots the one at −z. Heights are the tops of the surfaces.
/// </summary>
public static class FootballLayout
{
    /// <summary>Half the width (x) and half the length (z) of the playing area, inside the lines.</summary>
    public static readonly Vec2 PitchHalf = new(14f, 22f);

    /// <summary>The grass under the pitch, its run-off and the goals.</summary>
    public static readonly Vec3 GrassSize = new(34f, 1f, 52f);

    /// <summary>The match's length, and the goals that win it before the clock runs out.</summary>
    public const float MatchSeconds = 60f;
    public const int GoalsToWin = 3;

    public static readonly Vec3 Start = new(0f, 0f, -6f);

    public static readonly Vec3 CentreSpot = new(0f, 0f, 0f);

    public const float BallRadius = 0.5f;

    /// <summary>Half the gap between the posts, the goal's height and how deep its net reaches behind the line.</summary>
    public const float GoalHalfWidth = 3.5f;
    public const float GoalHeight = 2.4f;
    public const float GoalDepth = 2f;

    /// <summary>The goal line of the bots' goal (+z); the player's is at its negative.</summary>
    public static float GoalLine => PitchHalf.Y;

    /// <summary>The low boards round the grass that keep the ball in play.</summary>
    public const float BoardHeight = 1f;
    public static readonly Vec2 BoardHalf = new(16.5f, 25.5f);

    /// <summary>Steps of the stands behind the boards: how far out each begins and how high its top is.</summary>
    public static readonly (float Out, float Top)[] StandSteps = [(1f, 1.6f), (3f, 2.8f), (5f, 4f)];
    public const float StandStepDepth = 2f;

    /// <summary>A ball farther out than this (or below the grass) has left the stadium and is put back on the spot.</summary>
    public static readonly Vec2 BallBounds = new(17f, 27f);

    public static readonly Vec3 StrikerStart = new(0f, 0f, 6f);
    public static readonly Vec3 KeeperStart = new(0f, 0f, 19.5f);

    /// <summary>The score board above the stand behind the bots' goal.</summary>
    public static readonly Vec3 BoardCentre = new(0f, 8.5f, 33f);

    /// <summary>Coins along both touchlines and across the halfway line.</summary>
    public static readonly (Vec3 From, Vec3 To, int Count)[] CoinRows =
    [
        (new Vec3(-11f, 1f, -14f), new Vec3(-11f, 1f, 14f), 4),
        (new Vec3(11f, 1f, -14f), new Vec3(11f, 1f, 14f), 4),
        (new Vec3(-6f, 1f, 0f), new Vec3(6f, 1f, 0f), 2),
    ];
}
