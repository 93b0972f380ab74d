using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Lit corners caught from the painter instead of being sent to the screen: triangles for a mesh that is
/// uploaded once, and the outline lines beside them, both without fog (the fog follows the camera).
/// </summary>
public sealed class RecordedGeometry
{
    public List<Vec3> TrianglePositions { get; } = new();

    public List<EngineColor> TriangleColors { get; } = new();

    public List<Vec3> LinePositions { get; } = new();

    public List<EngineColor> LineColors { get; } = new();

    /// <summary>True while corners go to the lines, false while they go to the triangles.</summary>
    public bool InLines { get; set; }

    public void Add(Vec3 position, EngineColor lit)
    {
        (InLines ? LinePositions : TrianglePositions).Add(position);
        (InLines ? LineColors : TriangleColors).Add(lit);
    }

    public void Clear()
    {
        TrianglePositions.Clear();
        TriangleColors.Clear();
        LinePositions.Clear();
        LineColors.Clear();
        InLines = false;
    }
}
