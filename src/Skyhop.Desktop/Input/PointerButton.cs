/*
 * Names the mouse buttons; RaylibInputSource reads any value except Left as right.
 */
namespace Skyhop.Desktop.Input;

public enum PointerButton
{
    Left,
    Right,
}
