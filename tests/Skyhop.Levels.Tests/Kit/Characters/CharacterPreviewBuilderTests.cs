/*
 * Builds a character preview on a canvas and checks how its pivot is scaled and placed and whether
 * the pointer may turn it. The world is stepped once before anything is measured, and the rotation
 * test steps it again after setting the pointer axis, so that the change can take effect.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Characters;

namespace Skyhop.Levels.Tests.Kit.Characters;

public sealed class CharacterPreviewBuilderTests
{
    [Fact]
    public void The_model_hangs_by_its_middle_from_a_pivot_scaled_to_the_screen_at_the_panel_centre()
    {
        using World world = HeadlessWorld.Create();
        SceneObject canvas = world.Scenes.ActiveScene.CreateObject("Canvas");
        canvas.AddComponent(new UIRect()).Stretch();

        CharacterPreview preview = CharacterPreviewBuilder.Build(canvas, "Shop Preview", CharacterLook.Woman, new Vec3(300f, 300f, 300f));
        world.Step(0.02f);

        // 1280 × 720 against 1920 × 1080: two thirds of the reference size
        SceneObject pivot = preview.Viewer.pivotTransform!;
        // 300 × 720 / 1080 = 200.
        Assert.Equal(200f, pivot.LocalScale.Y, 3);
        Assert.Same(preview.View.Object, pivot.Parent);
        Assert.Same(preview.Area, preview.View.GetComponent<UIRect>());
        // The root hangs 1.15 model units below the pivot, and the pivot's scale turns that into
        // 230.
        Assert.Equal(-1.15f * 200f, preview.Model.Root.Position.Y - pivot.Position.Y, 2);
        Assert.False(preview.Viewer.CanRotation);
    }

    [Fact]
    public void With_CanRotation_set_the_pointer_turns_the_model_on_the_spot()
    {
        using World world = HeadlessWorld.Create();
        SceneObject canvas = world.Scenes.ActiveScene.CreateObject("Canvas");
        CharacterPreview preview = CharacterPreviewBuilder.Build(canvas, "Hub Preview", CharacterLook.Man, new Vec3(350f, 350f, 350f));
        preview.Viewer.CanRotation = true;
        world.Step(0.02f);
        Vec3 middle = preview.Viewer.pivotTransform!.Position;

        world.Input.SetPointerAxis("Mouse X", 90f);
        world.Step(0.02f);

        // The pointer axis was set to 90, so axis and yaw go one for one.
        Assert.Equal(90f, preview.Model.Root.Yaw, 2);
        Assert.Equal(middle, preview.Viewer.pivotTransform.Position);
    }
}
