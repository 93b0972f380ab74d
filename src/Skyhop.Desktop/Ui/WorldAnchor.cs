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
/// </summary>
public static class WorldAnchor
{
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
