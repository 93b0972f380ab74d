using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Rendering;

/// <summary>A model view found this frame and the shapes under it, which it draws instead of the world.</summary>
public sealed record ModelViewContents(UIModelView View)
{
    public List<ShapeRenderer> Shapes { get; } = new();
}
