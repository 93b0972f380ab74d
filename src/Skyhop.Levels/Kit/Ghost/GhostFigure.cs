/*
 * Builds a pale copy of the man's character model under a new scene object, fades its shapes, and
 * returns the root to move with the rig to pose.
 */
using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Kit.Characters;

namespace Skyhop.Levels.Kit.Ghost;

/// <summary>A see-through, pale blue character model with no collider: the ghost of a past run.</summary>
public static class GhostFigure
{
    public const float Opacity = 0.42f;

    private static readonly CharacterLook Look = CharacterLook.Man with
    {
        Name = "Ghost",
        Shirt = new Color(0.75f, 0.9f, 1f),
        Trousers = new Color(0.6f, 0.78f, 1f),
        Skin = new Color(0.9f, 0.96f, 1f),
        Hair = new Color(0.7f, 0.85f, 1f),
        Shoes = new Color(0.55f, 0.7f, 0.95f),
    };

    public static (SceneObject Root, AnimParams Rig) Build(Scene scene)
    {
        SceneObject root = scene.CreateObject("Ghost");
        CharacterModel model = CharacterModelBuilder.Build(root, Look);
        // Inactive parts are included, so one switched on later is not opaque.
        foreach (ShapeRenderer shape in root.GetComponentsInChildren<ShapeRenderer>(includeInactive: true))
        {
            // Only alpha is replaced: the shirt keeps 0.75, 0.9, 1 and gets 0.42.
            shape.Color = shape.Color with { A = Opacity };
            shape.CastsShadow = false;
        }
        return (root, model.Rig);
    }
}
