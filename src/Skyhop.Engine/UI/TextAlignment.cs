/*
 * Lists the choices for placing text horizontally: left, centred or right.
 */
namespace Skyhop.Engine.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
