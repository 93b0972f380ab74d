namespace Skyhop.Desktop.Rendering;

/// <summary>What one frame cost: state changes, draw submissions and vertices sent.</summary>
public sealed class RenderCounters
{
    public long SetPassCalls { get; private set; }

    public long DrawCalls { get; private set; }

    public long Vertices { get; private set; }

    public void Reset()
    {
        SetPassCalls = 0;
        DrawCalls = 0;
        Vertices = 0;
    }

    public void CountPass() => SetPassCalls++;

    public void CountDraw() => DrawCalls++;

    public void CountVertices(int count) => Vertices += count;
}
