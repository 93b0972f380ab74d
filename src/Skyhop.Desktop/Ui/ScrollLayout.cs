using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Ui;

/// <summary>How a scroll view shifts its content: by its normalised position over the part that does not fit.</summary>
public static class ScrollLayout
{
    /// <summary>How far the content reaches past the viewport, per axis (never negative).</summary>
    public static Vec2 Range(ScreenRect viewport, ScreenRect content, IEnumerable<ScreenRect> children)
    {
        float right = content.X + content.Width;
        float bottom = content.Y + content.Height;
        foreach (ScreenRect child in children)
        {
            right = Math.Max(right, child.X + child.Width);
            bottom = Math.Max(bottom, child.Y + child.Height);
        }
        return new Vec2(
            Math.Max(0f, right - content.X - viewport.Width),
            Math.Max(0f, bottom - content.Y - viewport.Height));
    }

    /// <summary>The shift applied to the content: 0 shows its start, 1 its end, on the axes the view scrolls.</summary>
    public static Vec2 Offset(UIScrollView view, Vec2 range)
    {
        Vec2 position = Vec2.Clamp(view.NormalizedPosition, Vec2.Zero, Vec2.One);
        return new Vec2(view.Horizontal ? -position.X * range.X : 0f, view.Vertical ? -position.Y * range.Y : 0f);
    }

    public static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        float x = Math.Max(a.X, b.X);
        float y = Math.Max(a.Y, b.Y);
        float right = Math.Min(a.X + a.Width, b.X + b.Width);
        float bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new ScreenRect(x, y, Math.Max(0f, right - x), Math.Max(0f, bottom - y));
    }

    public static ScreenRect Shift(ScreenRect r, Vec2 by) => r with { X = r.X + by.X, Y = r.Y + by.Y };
}
