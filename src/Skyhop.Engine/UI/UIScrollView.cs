using Skyhop.Engine.Core;

namespace Skyhop.Engine.UI;

/// <summary>A viewport that shows part of a larger content element, scrolled by a normalised position.</summary>
public sealed class UIScrollView : Component
{
    public SceneObject? Content;

    public SceneObject? Viewport;

    /// <summary>Horizontal and vertical scroll position in [0, 1]: 0 shows the start, 1 the end.</summary>
    public Vec2 NormalizedPosition = Vec2.Zero;

    public bool Horizontal = true;

    public bool Vertical = true;
}
