namespace Skyhop.Levels.Waves;

/// <summary>The five kinds of wave the spawner launches.</summary>
public enum WaveKind
{
    Low,
    Medium,
    High,
    Great,
    Fast,
}
