namespace Skyhop.Levels.Waves;

/// <summary>A kind of wave's build: its height, its length along the lane, its speed and how hard it knocks.</summary>
public sealed record WaveShape(WaveKind Kind, float Height, float Length, float Speed, float Knock)
{
    /// <summary>Every kind in launch-operation order. Low and medium ones can be jumped; high and great ones cannot.</summary>
    public static readonly WaveShape[] All =
    [
        new(WaveKind.Low, 0.6f, 2f, 4f, 0.12f),
        new(WaveKind.Medium, 1.1f, 2.5f, 5f, 0.15f),
        new(WaveKind.High, 2.2f, 2.5f, 5f, 0.18f),
        new(WaveKind.Great, 2.8f, 4f, 3.5f, 0.2f),
        new(WaveKind.Fast, 0.7f, 2f, 9f, 0.16f),
    ];

    /// <summary>The width of the wall across its travel.</summary>
    public const float Thickness = 1.4f;
}
