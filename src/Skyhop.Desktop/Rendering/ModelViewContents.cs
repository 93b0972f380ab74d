using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Rendering;

/// <summary>A model view found this frame and the shapes and particles under it, which it draws instead of the world.</summary>
public sealed record ModelViewContents(UIModelView View)
{
    public List<ShapeRenderer> Shapes { get; } = new();

    /// <summary>The figure's effects (an item's sparkles), so a preview shows what a run will.</summary>
    public List<ParticleEmitter> Particles { get; } = new();

    /// <summary>The shape groups under the view, each with its shapes (which are in <see cref="Shapes"/> as well).</summary>
    public List<GroupedShapes> Groups { get; } = new();
}
