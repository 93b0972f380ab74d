using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.UI;

namespace Skyhop.Levels.Kit.Characters;

/// <summary>
/// A UI panel that previews a character model: a model view over the panel's rectangle, a pivot at its
/// centre carrying the model (its middle on the pivot), the <see cref="ModelViewer"/> that scales the
/// pivot to the screen and turns it by the pointer while its <see cref="ModelViewer.CanRotation"/> is set,
/// and the <see cref="PreviewUnitFit"/> that keeps that scale to the units the panel is laid out in.
/// Items dressed onto <see cref="CharacterPreview.Model"/> show in the preview as they are added.
/// </summary>
public static class CharacterPreviewBuilder
{
    /// <summary>Half the model's height: the pivot holds it by its middle so it turns on the spot.</summary>
    private const float ModelMiddle = 1.15f;

    /// <summary>Builds the preview under <paramref name="parent"/>; the caller places its <see cref="UIRect"/>.</summary>
    public static CharacterPreview Build(SceneObject parent, string name, CharacterLook look, Vec3 pivotSize)
    {
        SceneObject panel = parent.CreateChild(name);
        UIRect area = panel.AddComponent(new UIRect());
        UIModelView view = panel.AddComponent(new UIModelView());
        SceneObject pivot = panel.CreateChild("Pivot");
        SceneObject holder = pivot.CreateChild("Models");
        holder.LocalPosition = new Vec3(0f, -ModelMiddle, 0f);
        CharacterModel model = CharacterModelBuilder.Build(holder, look);
        ModelViewer viewer = panel.AddComponent(new ModelViewer
        {
            pivotTransform = pivot,
            viewAreaRectTransform = area,
            targetPivotSize = pivotSize,
        });
        panel.AddComponent(new PreviewUnitFit { Viewer = viewer, Area = area });
        return new CharacterPreview(area, view, viewer, model);
    }
}
