/*
 * Checks what SceneContents collects from a world for drawing: shapes, particles, trails, UI roots
 * and model views. Each test builds a small object tree, calls Gather once and compares the lists
 * with the components it kept hold of. Those comparisons are by order as well as content. The last
 * test covers the split between the world's own lists and those of a model view, which takes over
 * the shapes and particles below it.
 */
using Skyhop.Desktop.Rendering;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Tests.Rendering;

public sealed class SceneContentsTests
{
    [Fact]
    public void Only_shapes_and_effects_that_are_active_and_enabled_are_drawn()
    {
        using World world = HeadlessWorld.Create();
        Scene scene = world.Scenes.ActiveScene;
        ShapeRenderer shown = scene.CreateObject("Shown").AddComponent(new ShapeRenderer());
        scene.CreateObject("Disabled").AddComponent(new ShapeRenderer()).Enabled = false;
        // The child and its renderer stay switched on themselves; only the parent is inactive, so
        // Gather has to respect the state inherited from above.
        SceneObject hiddenParent = scene.CreateObject("Hidden");
        hiddenParent.CreateChild("Child").AddComponent(new ShapeRenderer());
        hiddenParent.SetActive(false);
        ParticleEmitter sparks = scene.CreateObject("Sparks").AddComponent(new ParticleEmitter());
        // The trail sits in the persistent scene while the rest is in the active one, so finding
        // it shows that both scenes are gathered.
        TrailEmitter trail = world.Scenes.PersistentScene.CreateObject("Kept").AddComponent(new TrailEmitter());
        var contents = new SceneContents();

        contents.Gather(world);

        Assert.Equal([shown], contents.Shapes);
        Assert.Equal([sparks], contents.Particles);
        Assert.Equal([trail], contents.Trails);
    }

    [Fact]
    public void A_ui_tree_is_gathered_once_by_its_topmost_rectangle()
    {
        using World world = HeadlessWorld.Create();
        Scene scene = world.Scenes.ActiveScene;
        // The holder has no UIRect, so the canvas below it is still a topmost rectangle although
        // it has a parent. The panel is not, because the canvas above it has one.
        SceneObject holder = scene.CreateObject("Holder");
        SceneObject canvas = holder.CreateChild("Canvas");
        UIRect top = canvas.AddComponent(new UIRect());
        canvas.CreateChild("Panel").AddComponent(new UIRect());
        UIRect other = scene.CreateObject("Other Canvas").AddComponent(new UIRect());
        var contents = new SceneContents();

        contents.Gather(world);

        Assert.Equal([top, other], contents.UiRoots);
    }

    [Fact]
    public void Shapes_and_particles_under_a_model_view_are_its_own_and_not_drawn_in_the_world()
    {
        using World world = HeadlessWorld.Create();
        Scene scene = world.Scenes.ActiveScene;
        ShapeRenderer ground = scene.CreateObject("Ground").AddComponent(new ShapeRenderer());
        SceneObject canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new UIRect());
        SceneObject panel = canvas.CreateChild("Preview");
        panel.AddComponent(new UIRect());
        UIModelView view = panel.AddComponent(new UIModelView());
        // The pivot carries no component, so the body and sparkles are two levels below the view
        // and must be found through a plain object.
        SceneObject pivot = panel.CreateChild("Pivot");
        ShapeRenderer body = pivot.CreateChild("Body").AddComponent(new ShapeRenderer());
        ParticleEmitter sparkles = pivot.CreateChild("Sparkles").AddComponent(new ParticleEmitter());
        pivot.CreateChild("Streak").AddComponent(new TrailEmitter());
        var contents = new SceneContents();

        contents.Gather(world);

        Assert.Equal([ground], contents.Shapes);
        Assert.Empty(contents.Particles);
        // The streak hangs under the view, so it must stay out of the world's trails just as the
        // sparkles stay out of its particles.
        Assert.Empty(contents.Trails);
        ModelViewContents shown = Assert.Single(contents.ModelViews);
        Assert.Same(view, shown.View);
        Assert.Equal([body], shown.Shapes);
        Assert.Equal([sparkles], shown.Particles);
    }
}
