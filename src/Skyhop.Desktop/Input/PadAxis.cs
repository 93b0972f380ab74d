/*
 * Names the stick axes; RaylibInputSource's Axes table needs a row for each.
 */
namespace Skyhop.Desktop.Input;

public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
}
