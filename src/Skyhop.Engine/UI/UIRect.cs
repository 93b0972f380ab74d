using Skyhop.Engine.Core;

namespace Skyhop.Engine.UI;

/// <summary>
/// The rectangle of a UI element, laid out inside its parent element's rectangle (or the screen):
/// anchors are fractions of the parent (0,0 top-left; 1,1 bottom-right); the anchored position moves the
/// pivot from the anchors' reference point; the size adds to the anchors' span.
/// </summary>
public sealed class UIRect : Component
{
    public Vec2 AnchorMin = new(0.5f, 0.5f);

    public Vec2 AnchorMax = new(0.5f, 0.5f);

    public Vec2 Pivot = new(0.5f, 0.5f);

    public Vec2 AnchoredPosition = Vec2.Zero;

    public Vec2 SizeDelta = new(100f, 100f);

    /// <summary>Drawing order among siblings' trees: higher draws later (on top).</summary>
    public int Order;

    /// <summary>
    /// The size this element's contents are designed for; when the element's own rectangle is smaller, its
    /// children (sizes, positions and text) shrink by the same factor so they still fit. Zero never scales;
    /// nothing grows.
    /// </summary>
    public Vec2 ReferenceScreen = Vec2.Zero;

    /// <summary>How opaque the element and everything under it draw, from 0 (unseen) to 1; nested opacities multiply.</summary>
    public float Opacity = 1f;

    /// <summary>The element's own opacity times that of every element above it: how opaque it draws.</summary>
    public float EffectiveOpacity
    {
        get
        {
            float opacity = OpacityUnder(1f);
            for (SceneObject? p = Object.Parent; p is not null; p = p.Parent)
            {
                if (p.GetComponent<UIRect>() is { } rect)
                {
                    opacity = rect.OpacityUnder(opacity);
                }
            }
            return opacity;
        }
    }

    /// <summary>How opaque the element draws under a parent drawn at <paramref name="parentOpacity"/>.</summary>
    public float OpacityUnder(float parentOpacity) => parentOpacity * Math.Clamp(Opacity, 0f, 1f);

    /// <summary>The element's rectangle on a screen of the device's size.</summary>
    public ScreenRect ScreenRect => Layout(World.Device.ScreenSize);

    /// <summary>The element's rectangle on a screen of <paramref name="screen"/> pixels.</summary>
    public ScreenRect Layout(Vec2 screen) => Resolve(screen).Rect;

    /// <summary>The factor by which this element's contents shrink on a screen of <paramref name="screen"/> pixels (1 at full size).</summary>
    public float ContentScale(Vec2 screen) => Resolve(screen).ContentScale;

    // The rectangle and the contents' scale come from one walk up the parents: asked for apart, each level
    // asked its parent twice and a deep screen (the shop's shelves) took exponential time to lay out.
    private (ScreenRect Rect, float ContentScale) Resolve(Vec2 screen)
    {
        (ScreenRect parent, float scale) = ParentOf() is { } up ? up.Resolve(screen) : (new ScreenRect(0f, 0f, screen.X, screen.Y), 1f);
        Vec2 sizeDelta = SizeDelta * scale;
        Vec2 anchoredPosition = AnchoredPosition * scale;
        float minX = parent.X + parent.Width * AnchorMin.X;
        float maxX = parent.X + parent.Width * AnchorMax.X;
        float minY = parent.Y + parent.Height * AnchorMin.Y;
        float maxY = parent.Y + parent.Height * AnchorMax.Y;
        float width = maxX - minX + sizeDelta.X;
        float height = maxY - minY + sizeDelta.Y;
        float pivotX = minX + (maxX - minX) * Pivot.X + anchoredPosition.X;
        float pivotY = minY + (maxY - minY) * Pivot.Y + anchoredPosition.Y;
        var own = new ScreenRect(pivotX - width * Pivot.X, pivotY - height * Pivot.Y, width, height);
        return (own, scale * OwnShrink(own));
    }

    /// <summary>Stretches the element over its whole parent.</summary>
    public UIRect Stretch()
    {
        AnchorMin = Vec2.Zero;
        AnchorMax = Vec2.One;
        SizeDelta = Vec2.Zero;
        AnchoredPosition = Vec2.Zero;
        return this;
    }

    /// <summary>Stretches the element over its parent less <paramref name="room"/> on each side (in the parent's units).</summary>
    public UIRect Inset(UIPadding room)
    {
        AnchorMin = Vec2.Zero;
        AnchorMax = Vec2.One;
        Pivot = Vec2.Zero;
        AnchoredPosition = new Vec2(room.Left, room.Top);
        SizeDelta = new Vec2(-room.Horizontal, -room.Vertical);
        return this;
    }

    // Measured on the element's own rectangle, so a root that leaves part of the screen to something else fits what it has.
    private float OwnShrink(ScreenRect own) =>
        ReferenceScreen.X <= 0f || ReferenceScreen.Y <= 0f ? 1f : Math.Min(1f, Math.Min(own.Width / ReferenceScreen.X, own.Height / ReferenceScreen.Y));

    /// <summary>The nearest rectangle above this one, which it is laid out in.</summary>
    private UIRect? ParentOf()
    {
        for (SceneObject? p = Object.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<UIRect>() is { } rect)
            {
                return rect;
            }
        }
        return null;
    }
}
