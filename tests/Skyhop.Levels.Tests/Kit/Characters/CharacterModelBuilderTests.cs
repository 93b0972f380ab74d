/*
 * Builds the man and the woman in one headless world and checks their parts by object name, shape
 * and size, and how the man's pose reacts to a rig parameter. Build puts both models under one
 * "Models" object, and Shapes gathers the renderers that the tests then filter. The names, such as
 * "Body" and "Skirt" or the endings "Leg End" and "Pupil", are therefore part of what is tested:
 * renaming a part breaks a test even if the model looks the same.
 */
using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Animation;
using Skyhop.Levels.Kit.Characters;

namespace Skyhop.Levels.Tests.Kit.Characters;

public sealed class CharacterModelBuilderTests
{
    /// <summary>
    /// The caller owns the returned world and has to dispose it, which each test does with a using
    /// block.
    /// </summary>
    private static (World World, CharacterModel Man, CharacterModel Woman) Build()
    {
        World world = HeadlessWorld.Create();
        SceneObject models = world.Scenes.ActiveScene.CreateObject("Models");
        return (world, CharacterModelBuilder.Build(models, CharacterLook.Man), CharacterModelBuilder.Build(models, CharacterLook.Woman));
    }

    /// <summary>
    /// Inactive children count too, so a hidden part still shows up in the counts and the
    /// single-match checks.
    /// </summary>
    private static IEnumerable<ShapeRenderer> Shapes(CharacterModel model) => model.Root.GetComponentsInChildren<ShapeRenderer>(includeInactive: true);

    [Fact]
    public void Each_model_is_a_rig_of_primitives_with_a_rounded_torso_a_big_head_with_eyes_four_limbs_hands_and_shoes()
    {
        var (world, man, woman) = Build();
        using (world)
        {
            foreach (CharacterModel model in new[] { man, woman })
            {
                Assert.Same(model.Rig, model.Root.GetComponent<AnimParams>());
                ShapeRenderer[] shapes = Shapes(model).ToArray();
                ShapeRenderer body = Assert.Single(shapes, s => s.Object.Name == "Body");
                Assert.Equal(ShapeKind.Sphere, body.Shape);
                // hands round, shoes longer than wide
                Assert.All(shapes.Where(s => s.Object.Name.EndsWith("Arm End")), s => Assert.Equal(s.Size.X, s.Size.Z));
                Assert.All(shapes.Where(s => s.Object.Name.EndsWith("Leg End")), s => Assert.True(s.Size.Z > s.Size.X));
                // Assert.All passes on an empty sequence, so this count is what proves that there
                // are shoes to measure.
                Assert.Equal(2, shapes.Count(s => s.Object.Name.EndsWith("Leg End")));
                Assert.NotNull(model.Root.GetComponent<FaceLife>());
                ShapeRenderer face = Assert.Single(shapes, s => s.Object.Name == "Face");
                Assert.Equal(ShapeKind.Sphere, face.Shape);
                Assert.True(face.Size.X > body.Size.X, "the head is bigger than the body is wide");
                Assert.Equal(2, shapes.Count(s => s.Object.Name.EndsWith("Pupil")));
                // Contains also matches the "Arm End" and "Leg End" parts, so the total of four
                // holds only while those are not capsules.
                Assert.Equal(4, shapes.Count(s => s.Shape == ShapeKind.Capsule && (s.Object.Name.Contains("Arm") || s.Object.Name.Contains("Leg"))));
            }
            Assert.Equal(new[] { "Man", "Woman" }, world.Scenes.ActiveScene.Find("Models")!.Children.Select(c => c.Name));
        }
    }

    [Fact]
    public void The_man_and_the_woman_differ_in_silhouette_and_colours()
    {
        var (world, man, woman) = Build();
        using (world)
        {
            ShapeRenderer Body(CharacterModel m) => Shapes(m).Single(s => s.Object.Name == "Body");
            Assert.NotEqual(Body(man).Color, Body(woman).Color);
            Assert.NotEqual(Body(man).Size, Body(woman).Size);
            Assert.DoesNotContain(Shapes(man), s => s.Object.Name == "Skirt");
            Assert.Contains(Shapes(woman), s => s.Object.Name == "Skirt");
        }
    }

    [Fact]
    public void The_pose_follows_the_rig_parameters()
    {
        var (world, man, _) = Build();
        using (world)
        {
            SceneObject leg = man.Root.FindChild("Left Leg")!;
            man.Rig.SetBool("Jump", true);
            // Thirty frames make half a second; the test asks only that the leg is off the
            // identity rotation, not for a given angle.
            world.AdvanceFrames(30, 1f / 60f);
            Assert.NotEqual(System.Numerics.Quaternion.Identity, leg.LocalRotation);
        }
    }
}
