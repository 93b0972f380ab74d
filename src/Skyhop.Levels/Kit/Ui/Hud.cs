using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>
/// The HUD's root and its spots. The root covers the screen above the band the on-screen stick and buttons
/// take, and shrinks its contents on windows smaller than the style's reference size, so nothing it holds
/// ever sits under the controls.
/// </summary>
public static class Hud
{
    /// <summary>A HUD root drawn in <paramref name="order"/> (screens over the HUD take a higher one).</summary>
    public static SceneObject Root(Scene scene, string name = "HUD", int order = 0)
    {
        SceneObject root = scene.CreateObject(name);
        root.AddComponent(new UIRect
        {
            AnchorMin = Vec2.Zero,
            AnchorMax = Vec2.One,
            Pivot = new Vec2(0.5f, 0f),
            SizeDelta = new Vec2(0f, -UiStyle.ControlsBand),
            ReferenceScreen = UiStyle.ReferenceScreen - new Vec2(0f, UiStyle.ControlsBand),
            Order = order,
        });
        return root;
    }

    /// <summary>A new element of <paramref name="size"/> at <paramref name="spot"/>, moved by <paramref name="offset"/> (away from the edge is positive).</summary>
    public static SceneObject At(SceneObject root, string name, HudSpot spot, Vec2 size, Vec2 offset = default)
    {
        (Vec2 anchor, Vec2 inward) = spot switch
        {
            HudSpot.TopLeft => (new Vec2(0f, 0f), new Vec2(1f, 1f)),
            HudSpot.TopCentre => (new Vec2(0.5f, 0f), new Vec2(1f, 1f)),
            HudSpot.TopRight => (new Vec2(1f, 0f), new Vec2(-1f, 1f)),
            HudSpot.Centre => (new Vec2(0.5f, 0.5f), new Vec2(1f, 1f)),
            HudSpot.BottomCentre => (new Vec2(0.5f, 1f), new Vec2(1f, -1f)),
            _ => (new Vec2(1f, 1f), new Vec2(-1f, -1f)),
        };
        Vec2 margin = spot switch
        {
            HudSpot.Centre => Vec2.Zero,
            HudSpot.TopCentre or HudSpot.BottomCentre => new Vec2(0f, UiStyle.Margin),
            _ => new Vec2(UiStyle.Margin, UiStyle.Margin),
        };
        return UiWidgets.Element(root, name, anchor, (margin + offset) * inward, size);
    }
}
