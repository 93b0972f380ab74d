using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Engine.UI;

/// <summary>A filled, rounded rectangle drawn in its object's <see cref="UIRect"/>: panels and images.</summary>
public sealed class UIPanel : Component
{
    public Color Color = new(0f, 0f, 0f, 0.45f);

    /// <summary>Corner roundness from 0 (square) to 1 (pill).</summary>
    public float Roundness = 0.3f;

    /// <summary>Outline colour; fully transparent for none.</summary>
    public Color Outline = Color.Clear;
}
