using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Engine.UI;

/// <summary>An image: a picture drawn from primitives by name ("coin", "crystal", "lock", ...) tinted by its colour.</summary>
public sealed class UIImage : Component
{
    public string Icon = "";

    public Color Color = Color.White;
}
