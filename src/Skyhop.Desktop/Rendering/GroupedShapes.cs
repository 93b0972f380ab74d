using Skyhop.Engine.Rendering;

namespace Skyhop.Desktop.Rendering;

/// <summary>A shape group found this frame and the drawn shapes that belong to it (none of a group nested inside).</summary>
public sealed class GroupedShapes
{
    public ShapeGroup Group { get; private set; } = null!;

    public List<ShapeRenderer> Shapes { get; } = new();

    internal void Reset(ShapeGroup group)
    {
        Group = group;
        Shapes.Clear();
    }
}
