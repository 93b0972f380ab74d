using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Engine.UI;

/// <summary>A text element drawn in its object's <see cref="UIRect"/>.</summary>
public sealed class UIText : Component
{
    public string Text = "";

    public float FontSize = 28f;

    public Color Color = Color.White;

    public TextAlignment Alignment = TextAlignment.Center;
}
