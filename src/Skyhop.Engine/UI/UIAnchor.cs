/*
 * Supplies shared constants for the nine corner, edge and middle points of a rectangle.
 */
namespace Skyhop.Engine.UI;

/// <summary>Named anchor points of a parent rectangle, as fractions (0,0 top-left; 1,1 bottom-right).</summary>
public static class UIAnchor
{
    public static readonly Vec2 TopLeft = new(0f, 0f);
    public static readonly Vec2 Top = new(0.5f, 0f);
    public static readonly Vec2 TopRight = new(1f, 0f);
    public static readonly Vec2 Left = new(0f, 0.5f);
    public static readonly Vec2 Center = new(0.5f, 0.5f);
    public static readonly Vec2 Right = new(1f, 0.5f);
    public static readonly Vec2 BottomLeft = new(0f, 1f);
    /// <summary>
    /// In a 200 by 100 parent this is 100 across and 100 down, since y grows downward.
    /// </summary>
    public static readonly Vec2 Bottom = new(0.5f, 1f);
    public static readonly Vec2 BottomRight = new(1f, 1f);
}
