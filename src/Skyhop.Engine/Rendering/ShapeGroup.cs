using Skyhop.Engine.Core;

namespace Skyhop.Engine.Rendering;

/// <summary>
/// Marks an object whose shapes below it (down to the next object marked in turn) keep still relative to
/// it, as the parts of a figure's torso or head do: the renderer may draw them as one mesh placed by this
/// object's transform, built again only when one of them is added, taken away, recoloured or moved on it.
/// A part that moves on its own (an eye that blinks) sits under a group of its own.
/// </summary>
public sealed class ShapeGroup : Component
{
}
