using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Kit.Effects;

/// <summary>How one kind of burst looks: how many particles in which colours, how they fly, fall and fade.</summary>
public sealed record BurstLook(int Count, Color[] Colours, Vec3 Velocity, float Spread, float Gravity, float Lifetime, float Size, float SizeAtEnd)
{
    private static readonly Color Gold = new(1f, 0.85f, 0.25f);
    private static readonly Color Spark = new(1f, 1f, 0.85f);

    /// <summary>The sparkle where a coin was taken.</summary>
    public static BurstLook CoinSparkle { get; } = new(30, [Gold, Spark, Spark], new Vec3(0f, 3f, 0f), 5f, -8f, 0.7f, 0.26f, 0.3f);

    /// <summary>A checkpoint reached: a fountain in the flag's colours.</summary>
    public static BurstLook CheckpointBurst { get; } = new(36, [new(0.45f, 0.9f, 0.7f), Spark, new(1f, 0.55f, 0.4f)], new Vec3(0f, 4f, 0f), 2.6f, -7f, 0.9f, 0.24f, 0.4f);

    /// <summary>The finish: confetti thrown high that flutters down.</summary>
    public static BurstLook Confetti { get; } = new(90, [new(1f, 0.4f, 0.45f), new(0.4f, 0.8f, 1f), Gold, new(0.6f, 0.95f, 0.5f), new(0.8f, 0.55f, 1f)],
        new Vec3(0f, 7f, 0f), 4f, -5f, 2.4f, 0.22f, 1f);

    /// <summary>A springboard or a launch pad throwing the character: a puff blown outward at its feet.</summary>
    public static BurstLook Launch { get; } = new(24, [new(1f, 1f, 1f, 0.9f), new(1f, 0.9f, 0.4f, 0.9f)], new Vec3(0f, 0.6f, 0f), 4f, 0f, 0.45f, 0.3f, 1.8f);

    /// <summary>Water thrown up where something falls in, or where a wave breaks.</summary>
    public static BurstLook Splash { get; } = new(30, [new(0.85f, 0.95f, 1f, 0.9f), new(0.5f, 0.8f, 1f, 0.85f)], new Vec3(0f, 5f, 0f), 2.4f, -12f, 0.8f, 0.26f, 0.6f);

    /// <summary>Embers rising off lava.</summary>
    public static BurstLook Embers { get; } = new(6, [new(1f, 0.55f, 0.15f), new(1f, 0.3f, 0.1f)], new Vec3(0f, 1.6f, 0f), 0.8f, 0.6f, 1.6f, 0.16f, 0.2f);
}
