using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Characters;

namespace Skyhop.Levels.Preview;

/// <summary>
/// A look at the character previews the menus use: the man and the woman side by side on cards, each
/// turned by dragging the pointer sideways across the window.
/// </summary>
public static class PreviewScene
{
    public const string Name = "Preview";

    /// <summary>Pixels per metre of the model on a 1920 × 1080 screen.</summary>
    private static readonly Vec3 PivotSize = new(230f, 230f, 230f);

    private static readonly Color Card = new(1f, 1f, 1f, 0.55f);

    public static void Build(Scene scene)
    {
        SceneObject canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new UIRect()).Stretch();
        Place(CardPanel(canvas, "Man Card", -1f), CharacterLook.Man, 30f);
        Place(CardPanel(canvas, "Woman Card", 1f), CharacterLook.Woman, -30f);
    }

    private static SceneObject CardPanel(SceneObject canvas, string name, float side)
    {
        SceneObject card = canvas.CreateChild(name);
        card.AddComponent(new UIRect { AnchoredPosition = new Vec2(side * 230f, 0f), SizeDelta = new Vec2(400f, 560f) });
        card.AddComponent(new UIPanel { Color = Card, Roundness = 0.12f, Outline = new Color(0.55f, 0.7f, 1f) });
        return card;
    }

    private static void Place(SceneObject card, CharacterLook look, float yaw)
    {
        CharacterPreview preview = CharacterPreviewBuilder.Build(card, "Preview", look, PivotSize);
        preview.Area.Stretch();
        preview.Viewer.CanRotation = true;
        preview.Viewer.pivotTransform!.EulerAngles = new Vec3(0f, yaw, 0f);
    }
}
