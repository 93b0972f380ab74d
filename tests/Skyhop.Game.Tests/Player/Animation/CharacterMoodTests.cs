/*
 * Checks the expressive side of the character: leaning, cheering, slumping and fidgeting in
 * ProceduralPose, and blinking and glancing in FaceLife. Build makes a model whose AnimParams the
 * tests set by hand, standing in for the player controller; the pose component on the same object
 * reads them each frame. The face test builds its own head, since it needs no rig. Poses ease
 * towards their targets, so every test runs many frames and asserts ranges and not exact angles.
 */
using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Animation;

namespace Skyhop.Game.Tests.Player.Animation;

public sealed class CharacterMoodTests
{
    /// <summary>
    /// Fixed at 60 frames a second, so 30 frames are half a second and 60 are one.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The world is handed over open, and the caller must dispose it; the tests do so with a using
    /// block.
    /// </summary>
    private static (World World, SceneObject Model, AnimParams Rig, ProceduralPose Pose) Build()
    {
        World world = HeadlessWorld.Create();
        SceneObject model = world.Scenes.ActiveScene.CreateObject("Man");
        var rig = model.AddComponent(new AnimParams());
        var pose = model.AddComponent(new ProceduralPose
        {
            Torso = model.CreateChild("Torso"),
            LeftArm = model.CreateChild("Left Arm"),
            RightArm = model.CreateChild("Right Arm"),
            LeftLeg = model.CreateChild("Left Leg"),
            RightLeg = model.CreateChild("Right Leg"),
        });
        return (world, model, rig, pose);
    }

    [Fact]
    public void Running_round_a_turn_leans_into_it_and_standing_straightens_up()
    {
        var (world, model, rig, pose) = Build();
        using (world)
        {
            rig.SetBool("Run", true);
            rig.SetFloat("SpeedMove", 8f);
            // turning left at 120° a second for half a second
            for (int i = 0; i < 30; i++)
            {
                model.Yaw -= 2f;
                world.AdvanceFrames(1, Frame);
            }
            // Falling yaw is a left turn and gives a positive lean; the opposite turn below must
            // give a negative one.
            Assert.True(pose.Lean > 4f, $"lean {pose.Lean} turning left");
            // The same half second in reverse has to carry the lean from above 4 through zero to
            // below -4, so a lean that responds too slowly fails here.
            for (int i = 0; i < 30; i++)
            {
                model.Yaw += 2f;
                world.AdvanceFrames(1, Frame);
            }
            Assert.True(pose.Lean < -4f, $"lean {pose.Lean} turning right");

            // SpeedMove stays at 8; clearing Run by itself must be enough to bring the lean back
            // to within half a degree of upright.
            rig.SetBool("Run", false);
            world.AdvanceFrames(30, Frame);
            Assert.Equal(0f, pose.Lean, 0.5f);
        }
    }

    [Fact]
    public void A_win_raises_the_arms_and_a_loss_bows_the_torso()
    {
        var (world, _, rig, pose) = Build();
        using (world)
        {
            rig.SetBool(AnimControllerPlayer.Cheer, true);
            world.AdvanceFrames(30, Frame);
            // Indices 1 and 2 are the arms and 0 is the torso. Strongly negative arm angles mean
            // raised, so both arms must have passed -120.
            Assert.True(pose.Angle(1) < -120f && pose.Angle(2) < -120f, $"arms at {pose.Angle(1)}, {pose.Angle(2)}");

            // Cheer is cleared before Slump is set, so the second half also shows that the raised
            // arms come back down past zero.
            rig.SetBool(AnimControllerPlayer.Cheer, false);
            rig.SetBool(AnimControllerPlayer.Slump, true);
            world.AdvanceFrames(30, Frame);
            Assert.True(pose.Angle(0) > 25f, $"torso at {pose.Angle(0)}");
            Assert.True(pose.Angle(1) > 0f, "the arms hang");
        }
    }

    [Fact]
    public void Standing_idle_the_figure_fidgets_after_a_while()
    {
        var (world, _, _, pose) = Build();
        using (world)
        {
            // The first second must stay still, so a fidget that starts at once fails.
            world.AdvanceFrames(60, Frame);
            Assert.Equal(0f, pose.Angle(1), 0.01f);
            float most = 0f;
            for (int i = 0; i < 180; i++)
            {
                world.AdvanceFrames(1, Frame);
                // A fidget comes and goes, so its peak over the next three seconds is kept; the
                // angle in the last frame could be near zero again.
                most = MathF.Max(most, MathF.Abs(pose.Angle(1)));
            }
            Assert.True(most > 5f, $"the arm moved at most {most}°");
        }
    }

    [Fact]
    public void The_eyes_blink_now_and_then_and_the_pupils_lead_a_turn()
    {
        World world = HeadlessWorld.Create();
        using (world)
        {
            SceneObject head = world.Scenes.ActiveScene.CreateObject("Head");
            SceneObject pupil = head.CreateChild("Left Pupil");
            // The starting x of -0.1 is what the final assertion measures against, so the two must
            // be changed together.
            pupil.LocalPosition = new Vec3(-0.1f, 0f, 0.35f);
            var face = head.AddComponent(new FaceLife { LeftEye = head.CreateChild("Left Eye"), LeftPupil = pupil });

            int shut = 0;
            for (int i = 0; i < 60 * 12; i++)
            {
                world.AdvanceFrames(1, Frame);
                // Counts frames with the eyes more than half shut, not blinks. Twelve seconds hold
                // at least two blinks at 4.8 s apart and at most five at 2.2 s, so 4 to 40 allows
                // about two to eight frames for each.
                shut += face.Openness < 0.5f ? 1 : 0;
            }
            // twelve seconds at a blink every 2.2 to 4.8 s, each a few frames long
            Assert.InRange(shut, 4, 40);

            // Three degrees a frame is 180° a second, 60° in all; the checks come straight after
            // the last turning frame, before the gaze can settle back.
            for (int i = 0; i < 20; i++)
            {
                head.Yaw += 3f;
                world.AdvanceFrames(1, Frame);
            }
            Assert.True(face.Look.X > 0.3f, $"looking {face.Look}");
            Assert.True(pupil.LocalPosition.X > -0.1f, $"pupil at {pupil.LocalPosition}");
        }
    }
}
