namespace Skyhop.Engine.Rendering;

/// <summary>
/// Render statistics of the last frame, filled in by the renderer. Headless there is no renderer and
/// <see cref="IsAvailable"/> stays false until a test reports counters itself.
/// </summary>
public sealed class RenderStats
{
    /// <summary>Counter name of the set-pass calls.</summary>
    public const string SetPassCallsCounter = "SetPass Calls Count";
    /// <summary>Counter name of the draw calls.</summary>
    public const string DrawCallsCounter = "Draw Calls Count";
    /// <summary>Counter name of the vertices drawn.</summary>
    public const string VerticesCounter = "Vertices Count";

    /// <summary>True once a renderer has reported a frame.</summary>
    public bool IsAvailable { get; private set; }

    /// <summary>Set-pass (shader and material state) changes of the last frame.</summary>
    public long SetPassCalls { get; private set; }

    /// <summary>Draw calls of the last frame.</summary>
    public long DrawCalls { get; private set; }

    /// <summary>Vertices drawn in the last frame.</summary>
    public long Vertices { get; private set; }

    /// <summary>Records the counters of a frame just drawn.</summary>
    public void Report(long setPassCalls, long drawCalls, long vertices)
    {
        IsAvailable = true;
        SetPassCalls = setPassCalls;
        DrawCalls = drawCalls;
        Vertices = vertices;
    }

    /// <summary>Reads a counter by its name; false for an unknown name or when nothing was reported.</summary>
    public bool TryGet(string counter, out long value)
    {
        value = counter switch
        {
            SetPassCallsCounter => SetPassCalls,
            DrawCallsCounter => DrawCalls,
            VerticesCounter => Vertices,
            _ => -1,
        };
        return IsAvailable && value >= 0;
    }

    /// <summary>Starts a recorder on the counter named <paramref name="counter"/>; an unknown name gives one that is never valid.</summary>
    public RenderStatsRecorder StartRecorder(string counter) => new(this, counter);
}
