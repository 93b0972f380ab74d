using Skyhop.Engine.Core;

namespace Skyhop.Engine.UI;

/// <summary>
/// Lines its children up one after another, top to bottom or left to right, with <see cref="Spacing"/>
/// between them. Each keeps its own size along the axis unless it has a <see cref="UILayoutItem"/> that
/// grows into the room left over; across the axis each sits as <see cref="Align"/> says.
/// </summary>
public sealed class UIStack : UILayoutGroup
{
    public LayoutAxis Axis = LayoutAxis.Vertical;

    /// <summary>Room between two neighbours along the axis.</summary>
    public float Spacing;

    /// <summary>Where the children sit across the axis.</summary>
    public LayoutAlign Align = LayoutAlign.Start;

    /// <summary>Where the row of children sits along the axis when none grows and room is left (Stretch reads as Start).</summary>
    public LayoutAlign Justify = LayoutAlign.Start;

    protected override bool GrowsVertically => Axis == LayoutAxis.Vertical;

    protected override Vec2 Place(IReadOnlyList<UIRect> items, Vec2 origin, Vec2 inner)
    {
        bool vertical = Axis == LayoutAxis.Vertical;
        float room = vertical ? inner.Y : inner.X;
        float across = vertical ? inner.X : inner.Y;
        float weights = 0f;
        float taken = Spacing * Math.Max(0, items.Count - 1);
        float widest = 0f;
        foreach (UIRect item in items)
        {
            UILayoutItem? rule = item.Object.GetComponent<UILayoutItem>();
            weights += rule is { Grow: > 0f } ? rule.Grow : 0f;
            taken += rule is { Grow: > 0f } ? rule.Basis : Along(item.SizeDelta, vertical);
            widest = Math.Max(widest, Across(item.SizeDelta, vertical));
        }
        float spare = Math.Max(0f, room - taken);
        float at = weights > 0f ? 0f : Justify switch
        {
            LayoutAlign.Center => spare / 2f,
            LayoutAlign.End => spare,
            _ => 0f,
        };
        foreach (UIRect item in items)
        {
            UILayoutItem? rule = item.Object.GetComponent<UILayoutItem>();
            float length = rule is { Grow: > 0f } ? rule.Basis + spare * rule.Grow / weights : Along(item.SizeDelta, vertical);
            LayoutAlign align = rule?.Align ?? Align;
            float breadth = align == LayoutAlign.Stretch ? across : Across(item.SizeDelta, vertical);
            float offset = align switch
            {
                LayoutAlign.Center => (across - breadth) / 2f,
                LayoutAlign.End => across - breadth,
                _ => 0f,
            };
            Put(item, origin + (vertical ? new Vec2(offset, at) : new Vec2(at, offset)), vertical ? new Vec2(breadth, length) : new Vec2(length, breadth));
            at += length + Spacing;
        }
        return vertical ? new Vec2(widest, taken) : new Vec2(taken, widest);
    }

    private static float Along(Vec2 size, bool vertical) => vertical ? size.Y : size.X;

    private static float Across(Vec2 size, bool vertical) => vertical ? size.X : size.Y;
}
