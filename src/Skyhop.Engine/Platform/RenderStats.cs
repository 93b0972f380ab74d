namespace Skyhop.Engine;

/// <summary>
/// Render statistics of the last frame, filled in by the renderer. Headless there is no renderer and
/// <see cref="IsAvailable"/> stays false.
/// </summary>
public sealed class RenderStats
{
    public const string SetPassCallsCounter = "SetPass Calls Count";
    public const string DrawCallsCounter = "Draw Calls Count";
    public const string VerticesCounter = "Vertices Count";

    public bool IsAvailable { get; private set; }

    public long SetPassCalls { get; private set; }

    public long DrawCalls { get; private set; }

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
}
