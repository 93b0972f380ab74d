using Skyhop.Engine.Core;

namespace Skyhop.Engine.UI;

/// <summary>
/// A container that places its active children's rectangles inside its own, after the frame tick. It works in
/// the units its children are laid out in (the reference screen's pixels, shrunk with a small window), so a
/// screen built from containers reads the same at every window size. Each child is placed by its top-left
/// corner; a child that is itself a container is arranged by this one once its size is known (one that fits its
/// content is measured before it is placed).
/// </summary>
public abstract class UILayoutGroup : Component
{
    /// <summary>Room kept between the container's edges and its children.</summary>
    public UIPadding Padding;

    /// <summary>
    /// Sets the container's own size along the axis its content grows in (a stack's axis, a flow's or a grid's
    /// height) to what the content needs, padding included. For a container not stretched along that axis.
    /// </summary>
    public bool FitContent;

    /// <summary>Places the children on a screen of the device's size.</summary>
    public void Arrange() => Arrange(World.Device.ScreenSize);

    /// <summary>Places the children on a screen of <paramref name="screen"/> pixels.</summary>
    public void Arrange(Vec2 screen)
    {
        List<UIRect> items = Items();
        // Containers inside that fit their content are measured first, so they are placed at their size.
        ArrangeInner(items, screen, fittingOnly: true);
        UIRect? own = Object.GetComponent<UIRect>();
        ScreenRect area = own?.Layout(screen) ?? new ScreenRect(0f, 0f, screen.X, screen.Y);
        float scale = own?.ContentScale(screen) ?? 1f;
        if (scale <= 0f)
        {
            return;
        }
        var inner = new Vec2(Math.Max(0f, area.Width / scale - Padding.Horizontal), Math.Max(0f, area.Height / scale - Padding.Vertical));
        Vec2 content = Place(items, new Vec2(Padding.Left, Padding.Top), inner);
        if (FitContent && own is not null)
        {
            own.SizeDelta = GrowsVertically
                ? own.SizeDelta with { Y = content.Y + Padding.Vertical }
                : own.SizeDelta with { X = content.X + Padding.Horizontal };
        }
        ArrangeInner(items, screen, fittingOnly: false);
    }

    /// <summary>Runs the layout each frame, so a resized window is followed at once; a container inside another is arranged by it.</summary>
    protected internal sealed override void LateFrameTick()
    {
        bool placedByParent = Object.GetComponent<UIRect>() is not null && Object.Parent?.GetComponent<UILayoutGroup>() is { IsActiveAndEnabled: true };
        if (!placedByParent)
        {
            Arrange();
        }
    }

    /// <summary>Whether <see cref="FitContent"/> sets the height (otherwise the width).</summary>
    protected abstract bool GrowsVertically { get; }

    /// <summary>
    /// Places <paramref name="items"/> in the room of <paramref name="inner"/> units whose top-left corner is
    /// at <paramref name="origin"/>; returns the size the content takes, without the padding.
    /// </summary>
    protected abstract Vec2 Place(IReadOnlyList<UIRect> items, Vec2 origin, Vec2 inner);

    /// <summary>Puts <paramref name="item"/> at <paramref name="topLeft"/> with <paramref name="size"/>, in the container's units.</summary>
    protected static void Put(UIRect item, Vec2 topLeft, Vec2 size)
    {
        item.AnchorMin = item.AnchorMax = Vec2.Zero;
        item.Pivot = Vec2.Zero;
        item.AnchoredPosition = topLeft;
        item.SizeDelta = size;
    }

    private List<UIRect> Items()
    {
        var items = new List<UIRect>();
        foreach (SceneObject child in Object.Children)
        {
            if (child.ActiveSelf && child.GetComponent<UIRect>() is { } rect)
            {
                items.Add(rect);
            }
        }
        return items;
    }

    private static void ArrangeInner(List<UIRect> items, Vec2 screen, bool fittingOnly)
    {
        foreach (UIRect item in items)
        {
            if (item.Object.GetComponent<UILayoutGroup>() is { } inner && (inner.FitContent || !fittingOnly))
            {
                inner.Arrange(screen);
            }
        }
    }
}
