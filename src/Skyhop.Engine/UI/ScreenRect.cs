namespace Skyhop.Engine.UI;

/// <summary>A rectangle in screen pixels: x to the right, y downward from the top-left corner.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vec2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public Vec2 Center => new(X + Width / 2f, Y + Height / 2f);
}
