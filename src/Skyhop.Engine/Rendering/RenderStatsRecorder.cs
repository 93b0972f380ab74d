namespace Skyhop.Engine.Rendering;

/// <summary>
/// A handle on one named counter of <see cref="RenderStats"/>. It holds one sample, the total of the last
/// frame the renderer completed; once released it reads as not valid.
/// </summary>
public sealed class RenderStatsRecorder : IDisposable
{
    private readonly RenderStats stats;
    private bool released;

    internal RenderStatsRecorder(RenderStats stats, string counter)
    {
        this.stats = stats;
        Counter = counter;
    }

    /// <summary>The counter's name, for example <see cref="RenderStats.DrawCallsCounter"/>.</summary>
    public string Counter { get; }

    /// <summary>True while the counter exists, a renderer reports it and the recorder is not released.</summary>
    public bool Valid => !released && stats.TryGet(Counter, out _);

    /// <summary>The counter's value for the last completed frame; 0 when not <see cref="Valid"/>.</summary>
    public long LastValue => Valid && stats.TryGet(Counter, out long value) ? value : 0;

    /// <summary>Releases the recorder; it stays not valid afterwards.</summary>
    public void Dispose() => released = true;
}
