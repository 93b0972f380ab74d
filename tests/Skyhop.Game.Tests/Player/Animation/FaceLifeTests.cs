/*
 * Checks that FaceLife blinks at intervals and shifts the pupils towards the side the head turns
 * to. A lone head with one eye and one pupil is enough, as the component runs without its
 * right-hand parts. The blink is measured over twelve still seconds first, then the head is turned
 * and read at once.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Animation;

namespace Skyhop.Game.Tests.Player.Animation;

public sealed class FaceLifeTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void The_eyes_blink_now_and_then_and_the_pupils_lead_a_turn()
    {
        World world = HeadlessWorld.Create();
        using (world)
        {
            SceneObject head = world.Scenes.ActiveScene.CreateObject("Head");
            SceneObject pupil = head.CreateChild("Left Pupil");
            pupil.LocalPosition = new Vec3(-0.1f, 0f, 0.35f);
            var face = head.AddComponent(new FaceLife { LeftEye = head.CreateChild("Left Eye"), LeftPupil = pupil });

            int shut = 0;
            for (int i = 0; i < 60 * 12; i++)
            {
                world.AdvanceFrames(1, Frame);
                // Adds one for each frame spent mostly shut, so a single blink counts several
                // times; eyes that never open would reach 720 and fail the upper limit.
                shut += face.Openness < 0.5f ? 1 : 0;
            }
            // twelve seconds at a blink every 2.2 to 4.8 s, each a few frames long
            Assert.InRange(shut, 4, 40);

            // Rising yaw must push the look towards positive x. Both the computed look and the
            // pupil's own position are checked, so a look that never reaches the scene object
            // fails.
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
