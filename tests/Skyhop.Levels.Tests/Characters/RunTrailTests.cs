/*
 * Tests when a worn effect lays a trail, by counting the live particles under the figure's model.
 * Wearing builds a dressed character in a headless world, Go drives it for sixty frames through
 * the rig's run flag and its position, and TrailParticles gathers what the emitters hold
 * afterwards. A trail needs both the flag and a believable movement, so the tests vary the two
 * separately. The preview is the exception: its figure stands still and streams all the same.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.Player.Animation;
using Skyhop.Game.Player.Effects;
using Skyhop.Levels.Characters;
using Skyhop.Levels.Kit.Characters;

namespace Skyhop.Levels.Tests.Characters;

public sealed class RunTrailTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Index on the Effects shelf of an effect that has a trail; effect 1, used further down, has
    /// none.
    /// </summary>
    private const int Rainbow = 4;

    private static (SceneObject Root, CharacterModel Man) Wearing(World world, int effect)
    {
        SceneObject root = world.Scenes.ActiveScene.CreateObject("Character");
        SceneObject models = root.CreateChild("Models");
        CharacterModel man = CharacterModelBuilder.Build(models, CharacterLook.Man);
        CharacterModelBuilder.Build(models, CharacterLook.Woman);
        root.AddComponent(new Wardrobe { Models = models }).Dress(Outfit.Default.With(ShopCategory.Effects, effect));
        return (root, man);
    }

    /// <summary>
    /// The list is empty both when a trail lays nothing and when there is no RunTrail at all, so a
    /// test that expects no particles may need to check for the component too.
    /// </summary>
    private static List<Particle> TrailParticles(CharacterModel model) =>
        model.Root.GetComponentsInChildren<RunTrail>().SelectMany(t => t.Emitters).SelectMany(e => e.Particles).ToList();

    /// <summary>A second of frames with the rig's run flag as given, the figure moving <paramref name="step"/> metres a frame.</summary>
    private static void Go(World world, SceneObject root, CharacterModel man, bool run, float step)
    {
        for (int i = 0; i < 60; i++)
        {
            // Flag and position are both set before the step, so the frame sees them together. A
            // step of 0.13 makes 60 × 0.13 = 7.8 metres in the second.
            man.Rig.SetBool(AnimControllerPlayer.Run, run);
            root.Position += new Vec3(0f, 0f, step);
            world.Step(Frame);
        }
    }

    [Fact]
    public void A_worn_trail_lays_particles_behind_a_running_figure_and_none_while_it_stands()
    {
        using World world = HeadlessWorld.Create();
        (SceneObject root, CharacterModel man) = Wearing(world, Rainbow);
        Go(world, root, man, run: false, step: 0f);
        // Shows that the trail is there but idle, so the empty list below is not down to a missing
        // component.
        Assert.Single(man.Root.GetComponentsInChildren<RunTrail>());
        Assert.Empty(TrailParticles(man));

        Go(world, root, man, run: true, step: 0.13f);
        List<Particle> laid = TrailParticles(man);
        Assert.True(laid.Count >= 40, $"{laid.Count} trail particles after a second's run");
        // left where the figure was: behind it, strung out along its path
        Assert.All(laid, p => Assert.True(p.Position.Z < root.Position.Z, $"a particle at {p.Position} ahead of {root.Position}"));
        Assert.True(laid.Max(p => p.Position.Z) - laid.Min(p => p.Position.Z) > 2f, "the trail is a streak, not a puff");

        Go(world, root, man, run: false, step: 0f);
        // After a second of standing, the particles laid during the run must be gone too, not
        // merely no new ones added.
        Assert.Empty(TrailParticles(man));
    }

    // Carried by a platform without running, or running into a wall without moving: no trail either way.
    [Theory]
    [InlineData(false, 0.13f)]
    [InlineData(true, 0f)]
    public void Only_a_run_that_moves_the_figure_lays_a_trail(bool run, float step)
    {
        using World world = HeadlessWorld.Create();
        (SceneObject root, CharacterModel man) = Wearing(world, Rainbow);
        Go(world, root, man, run, step);
        Assert.Empty(TrailParticles(man));
    }

    [Fact]
    public void A_respawn_jump_across_the_course_is_no_run_and_lays_no_burst()
    {
        using World world = HeadlessWorld.Create();
        (SceneObject root, CharacterModel man) = Wearing(world, Rainbow);
        // Running on the spot first means the run flag is already on before the jump, so only the
        // size of the movement can hold the trail back: 50 metres in one frame against 0.13 for a
        // run.
        Go(world, root, man, run: true, step: 0f);
        man.Rig.SetBool(AnimControllerPlayer.Run, true);
        root.Position = new Vec3(0f, 0f, 50f);
        world.Step(Frame);
        // The second frame would show a burst laid one frame late.
        world.Step(Frame);
        Assert.Empty(TrailParticles(man));
    }

    [Fact]
    public void Effects_without_a_trail_lay_none()
    {
        using World world = HeadlessWorld.Create();
        (_, CharacterModel man) = Wearing(world, 1);
        Assert.Empty(man.Root.GetComponentsInChildren<RunTrail>());
    }

    [Fact]
    public void In_a_preview_the_standing_figure_streams_its_trail_backward()
    {
        using World world = HeadlessWorld.Create();
        SceneObject canvas = world.Scenes.ActiveScene.CreateObject("Canvas");
        canvas.AddComponent(new UIRect()).Stretch();
        CharacterPreview preview = CharacterPreviewBuilder.Build(canvas, "Shop Preview", CharacterLook.Man, new Vec3(300f, 300f, 300f));
        // The wardrobe sits on the view's object but dresses the preview's figure, because Models
        // is the parent of that figure's root.
        preview.View.Object.AddComponent(new Wardrobe { Models = preview.Model.Root.Parent })
            .Dress(Outfit.Default.With(ShopCategory.Effects, Rainbow));
        world.AdvanceFrames(30, Frame);

        List<Particle> shown = TrailParticles(preview.Model);
        Assert.NotEmpty(shown);
        // The figure's own backward direction in world space, so the check holds whichever way the
        // preview turns it. A positive dot product allows sideways drift as long as some of the
        // motion is backward.
        Vec3 back = preview.Model.Root.TransformDirection(-Vec3.UnitZ);
        Assert.All(shown, p => Assert.True(Vec3.Dot(p.Velocity, back) > 0f, $"a particle drifting {p.Velocity}"));
    }
}
