using Skyhop.Engine.Rendering;

namespace Skyhop.Engine.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
