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

    /// <summary>The shift to apply to the tree; null when its anchor is behind the camera.</summary>
    public static Vec2? Shift(UIRect root, CameraView view)
    {
        if (!IsOnBody(root.Object))
        {
            return Vec2.Zero;
        }
        if (!view.TryProject(root.Object.Position, out Vec2 point))
        {
            return null;
        }
        Vec2 reference = view.Screen * (root.AnchorMin + root.AnchorMax) / 2f;
        return point - reference;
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
