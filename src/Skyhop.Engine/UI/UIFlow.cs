using Skyhop.Engine.Core;

namespace Skyhop.Engine.UI;

/// <summary>
/// Places its children left to right at their own sizes and starts a new line below when the next one
/// would pass the right edge, like words in a paragraph; each line sits as <see cref="LineAlign"/> says.
/// </summary>
public sealed class UIFlow : UILayoutGroup
{
    /// <summary>Room between neighbours on a line (x) and between lines (y).</summary>
    public Vec2 Spacing = Vec2.Zero;

    /// <summary>Where each line sits across the width (Stretch reads as Start).</summary>
    public LayoutAlign LineAlign = LayoutAlign.Start;

    protected override bool GrowsVertically => true;

    protected override Vec2 Place(IReadOnlyList<UIRect> items, Vec2 origin, Vec2 inner)
    {
        var lines = new List<List<UIRect>>();
        var line = new List<UIRect>();
        float width = 0f;
        foreach (UIRect item in items)
        {
            float next = line.Count == 0 ? item.SizeDelta.X : width + Spacing.X + item.SizeDelta.X;
            if (line.Count > 0 && next > inner.X)
            {
                lines.Add(line);
                line = new List<UIRect>();
                next = item.SizeDelta.X;
            }
            line.Add(item);
            width = next;
        }
        if (line.Count > 0)
        {
            lines.Add(line);
        }
        float y = 0f;
        float widest = 0f;
        foreach (List<UIRect> row in lines)
        {
            float length = row.Sum(i => i.SizeDelta.X) + Spacing.X * (row.Count - 1);
            float height = row.Max(i => i.SizeDelta.Y);
            float x = LineAlign switch
            {
                LayoutAlign.Center => (inner.X - length) / 2f,
                LayoutAlign.End => inner.X - length,
                _ => 0f,
            };
            foreach (UIRect item in row)
            {
                Put(item, origin + new Vec2(x, y), item.SizeDelta);
                x += item.SizeDelta.X + Spacing.X;
            }
            widest = Math.Max(widest, length);
            y += height + Spacing.Y;
        }
        return new Vec2(widest, Math.Max(0f, y - Spacing.Y));
    }
}
