using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Kit.Characters;

/// <summary>Marks over characters' heads: a racer's number tag, and the arrow that singles out the player in a race.</summary>
public static class CharacterTags
{
    private static readonly Color Arrow = new(1f, 0.85f, 0.2f);

    /// <summary>
    /// A pennant over the head with <paramref name="text"/> on a panel in the racer's colour, kept on screen above it.
    /// The panel sits in a screen-sized frame of the HUD's design size, so on a small window it shrinks with the HUD.
    /// </summary>
    public static SceneObject Number(SceneObject root, string text, Color colour)
    {
        SceneObject pennant = root.CreateChild("Pennant");
        pennant.LocalPosition = new Vec3(0f, 2.75f, 0f);
        pennant.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere, Size = new Vec3(0.22f), Color = colour });
        SceneObject frame = pennant.CreateChild("Number Tag");
        frame.AddComponent(new UIRect { ReferenceScreen = UiStyle.ReferenceScreen }).Stretch();
        SceneObject tag = frame.CreateChild("Number");
        tag.AddComponent(new UIRect { SizeDelta = new Vec2(56f, 44f), AnchoredPosition = new Vec2(0f, -30f) });
        UiWidgets.Panel(tag, colour, 0.4f);
        UiWidgets.Label(tag, text, UiStyle.BodyText, Color.White);
        return pennant;
    }

    /// <summary>A small bobbing arrow over the player's head pointing down at it.</summary>
    public static SceneObject PlayerMarker(SceneObject root)
    {
        SceneObject marker = root.CreateChild("Player Marker");
        marker.LocalPosition = new Vec3(0f, 3f, 0f);
        marker.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = new Vec3(0.2f, 0.42f, 0.2f), Offset = new Vec3(0f, 0.3f, 0f), Color = Arrow });
        SceneObject head = marker.CreateChild("Arrow Head");
        head.LocalRotation = Rotation.FromEuler(new Vec3(0f, 45f, 45f));
        head.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = new Vec3(0.36f, 0.36f, 0.36f), Color = Arrow });
        marker.AddComponent(new Motion.PickupSpin { DegreesPerSecond = 120f, BobHeight = 0.12f });
        return marker;
    }
}
