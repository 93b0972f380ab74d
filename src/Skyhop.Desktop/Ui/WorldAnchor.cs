using Skyhop.Desktop.Rendering;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Ui;

/// <summary>
/// Interface attached to the world: a UI tree whose top element sits under a body of the world (an object
/// with a shape, a collider or a rigid body above it, such as a name over a bot's head) is laid out as if
/// its anchors' point were where that element's position shows. Every other tree stays in screen space.
/// World labels draw under the HUD and fade out with distance, so far-off name tags do not clutter the screen.
/// </summary>
public static class WorldAnchor
{
    /// <summary>Up to this far from the camera a world label shows fully, metres.</summary>
    public const float FadeFrom = 18f;

    /// <summary>From this far on a world label is gone.</summary>
    public const float FadeTo = 40f;

    /// <summary>The trees in drawing order: those in the world first (under the HUD), then by their order.</summary>
    public static IEnumerable<UIRect> InDrawOrder(IEnumerable<UIRect> roots) =>
        roots.OrderBy(r => IsInWorld(r) ? 0 : 1).ThenBy(r => r.Order);

    /// <summary>The screen room kept between world labels nudged apart, pixels.</summary>
    public const float Spacing = 4f;

    /// <summary>
    /// The trees to draw, in drawing order, into <paramref name="placed"/>. Where world labels would lie over each
    /// other (bots bunched up), the nearer keeps its place and the farther moves up over it, so every number reads.
    /// </summary>
    public static void Place(IEnumerable<UIRect> roots, CameraView view, List<PlacedTree> placed)
    {
        placed.Clear();
        var labels = new List<(int Index, float Distance, ScreenRect Rect)>();
        foreach (UIRect root in InDrawOrder(roots))
        {
            float opacity = Opacity(root, view);
            if (opacity > 0.01f && Shift(root, view, out ScreenRect? drawn) is { } shift)
            {
                if (drawn is { } bounds)
                {
                    labels.Add((placed.Count, Vec3.Distance(root.Object.Position, view.Position), ScrollLayout.Shift(bounds, shift)));
                }
                placed.Add(new PlacedTree(root, shift, opacity));
            }
        }
        Spread(placed, labels);
    }

    /// <summary>Moves the farther of the world labels (each with its shifted bounds) up off the nearer ones they lie over.</summary>
    private static void Spread(List<PlacedTree> placed, List<(int Index, float Distance, ScreenRect Rect)> labels)
    {
        labels.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        for (int n = 1; n < labels.Count; n++)
        {
            ScreenRect rect = labels[n].Rect;
            // Each move clears one label; a few in a pile need as many moves.
            for (int move = 0; move < n && Overlapped(rect, labels, n) is { } over; move++)
            {
                rect = rect with { Y = over.Y - Spacing - rect.Height };
            }
            PlacedTree tree = placed[labels[n].Index];
            placed[labels[n].Index] = tree with { Shift = tree.Shift + new Vec2(0f, rect.Y - labels[n].Rect.Y) };
            labels[n] = labels[n] with { Rect = rect };
        }
    }

    /// <summary>The first of the labels settled before <paramref name="count"/> that <paramref name="rect"/> lies over.</summary>
    private static ScreenRect? Overlapped(ScreenRect rect, List<(int Index, float Distance, ScreenRect Rect)> labels, int count)
    {
        for (int i = 0; i < count; i++)
        {
            ScreenRect o = labels[i].Rect;
            if (rect.X < o.X + o.Width && o.X < rect.X + rect.Width && rect.Y < o.Y + o.Height && o.Y < rect.Y + rect.Height)
            {
                return o;
            }
        }
        return null;
    }

    /// <summary>Whether the tree sits on a body of the world.</summary>
    public static bool IsInWorld(UIRect root) => IsOnBody(root.Object);

    /// <summary>How opaque the tree draws: 1 on screen and near the camera, down to 0 at <see cref="FadeTo"/>.</summary>
    public static float Opacity(UIRect root, CameraView view)
    {
        if (!IsOnBody(root.Object))
        {
            return 1f;
        }
        float distance = Vec3.Distance(root.Object.Position, view.Position);
        return Math.Clamp((FadeTo - distance) / (FadeTo - FadeFrom), 0f, 1f);
    }

    /// <summary>
    /// The shift to apply to the tree; null when its anchor is behind the camera or off the window. A label whose
    /// anchor shows near an edge slides inward to show whole rather than cut (a price tag over a pad at the side).
    /// </summary>
    public static Vec2? Shift(UIRect root, CameraView view) => Shift(root, view, out _);

    /// <summary>The tree's shift, with <paramref name="drawn"/> the unshifted bounds of a world label's shown parts (null for a tree in screen space).</summary>
    private static Vec2? Shift(UIRect root, CameraView view, out ScreenRect? drawn)
    {
        drawn = null;
        if (!IsOnBody(root.Object))
        {
            return Vec2.Zero;
        }
        if (!view.TryProject(root.Object.Position, out Vec2 point) || !new ScreenRect(0f, 0f, view.Screen.X, view.Screen.Y).Contains(point))
        {
            return null;
        }
        Vec2 reference = view.Screen * (root.AnchorMin + root.AnchorMax) / 2f;
        Vec2 shift = point - reference;
        drawn = Drawn(root, view.Screen);
        return drawn is { } bounds ? shift + Inward(ScrollLayout.Shift(bounds, shift), view.Screen) : shift;
    }

    /// <summary>What moves <paramref name="r"/> into the window, its left and top edges first when it is wider or taller.</summary>
    private static Vec2 Inward(ScreenRect r, Vec2 screen) =>
        new(Into(r.X, r.Width, screen.X), Into(r.Y, r.Height, screen.Y));

    private static float Into(float start, float length, float room) =>
        start < 0f || length > room ? -start : Math.Min(0f, room - (start + length));

    /// <summary>The bounds of the tree's shown parts (panels, texts, images), unshifted; null when none shows.</summary>
    private static ScreenRect? Drawn(UIRect root, Vec2 screen)
    {
        ScreenRect? bounds = null;
        foreach (SceneObject o in root.Object.SelfAndDescendants())
        {
            if (!o.ActiveInScene || o.GetComponent<UIRect>() is not { } rect
                || (o.GetComponent<UIPanel>() is null && o.GetComponent<UIText>() is null && o.GetComponent<UIImage>() is null))
            {
                continue;
            }
            ScreenRect r = rect.Layout(screen);
            bounds = bounds is { } b ? Union(b, r) : r;
        }
        return bounds;
    }

    private static ScreenRect Union(ScreenRect a, ScreenRect b)
    {
        float left = Math.Min(a.X, b.X);
        float top = Math.Min(a.Y, b.Y);
        return new ScreenRect(left, top, Math.Max(a.X + a.Width, b.X + b.Width) - left, Math.Max(a.Y + a.Height, b.Y + b.Height) - top);
    }

    private static bool IsOnBody(SceneObject element)
    {
        for (SceneObject? o = element.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ShapeRenderer>() is not null || o.GetComponent<Collider>() is not null || o.GetComponent<PhysicsBody>() is not null)
            {
                return true;
            }
        }
        return false;
    }
}
