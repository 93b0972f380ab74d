/*
 * Checks the limb angles that ProceduralPose works out each frame from the rig's parameters and
 * the model's turning. Build creates the model, its AnimParams and five limb objects; tests set
 * parameters, advance time and read the result through Angle, Lean and Sway. Two tests also
 * compare the limb's real rotation with the reported angle, tying the numbers to what is drawn.
 * Limbs ease into a pose, so time has to pass between setting a state and asserting it.
 */
using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Animation;

namespace Skyhop.Game.Tests.Player.Animation;

public sealed class ProceduralPoseTests
{
    /// <summary>
    /// Limb indices as Angle takes them. They must match the order used by the component; the right
    /// leg is index 4 and is reached only through the 0 to 4 range below.
    /// </summary>
    private const int Torso = 0;
    private const int LeftArm = 1;
    private const int RightArm = 2;
    private const int LeftLeg = 3;

    /// <summary>
    /// Returns an undisposed world that the calling test has to dispose; the pose and its
    /// AnimParams sit on the same model object.
    /// </summary>
    private static (World World, AnimParams Rig, ProceduralPose Pose) Build()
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
        return (world, rig, pose);
    }

    [Fact]
    public void Running_swings_the_legs_back_and_forth_with_the_arms_against_them()
    {
        var (world, rig, pose) = Build();
        using (world)
        {
            rig.SetBool("Run", true);
            rig.SetFloat("SpeedMove", 8f);
            // Both start at zero, so the leg has to swing past 20 degrees on each side of upright
            // for the later check to pass.
            float lowest = 0f, highest = 0f;
            for (int i = 0; i < 60; i++)
            {
                world.Step(1f / 60f);
                lowest = Math.Min(lowest, pose.Angle(LeftLeg));
                highest = Math.Max(highest, pose.Angle(LeftLeg));
                // Arm and leg on the same side must have opposite signs. Within 5 degrees of
                // upright the rule is waived, since the two need not cross zero in the same frame.
                Assert.True(MathF.Sign(pose.Angle(LeftArm)) != MathF.Sign(pose.Angle(LeftLeg)) || MathF.Abs(pose.Angle(LeftLeg)) < 5f);
            }
            Assert.True(lowest < -20f && highest > 20f, $"{lowest} .. {highest}");
            // Turns a vector pointing down the leg by its actual rotation. Turned about the x axis
            // by an angle a, it gets z = -sin(a), so at 30 degrees the foot is at z = -0.5 and a
            // negative angle swings it towards positive z.
            Vec3 foot = Vec3.Transform(-Vec3.UnitY, pose.LeftLeg!.LocalRotation);
            Assert.Equal(-MathF.Sin(pose.Angle(LeftLeg) * VectorMath.DegreesToRadians), foot.Z, 3);
        }
    }

    // Rig state, then which limb ends up where after half a second.
    [Theory]
    [InlineData("Jump", LeftLeg, -60f, -30f)]
    [InlineData("Climb", RightArm, -190f, -140f)]
    [InlineData("Dash", Torso, 20f, 30f)]
    public void Each_state_has_its_pose(string state, int limb, float low, float high)
    {
        var (world, rig, pose) = Build();
        using (world)
        {
            rig.SetBool(state, true);
            // Half a second for the limb to ease from rest into the pose; the ranges leave room
            // for what remains of the easing and for any motion within the pose.
            world.AdvanceFrames(30, 1f / 60f);
            Assert.InRange(pose.Angle(limb), low, high);
        }
    }

    [Fact]
    public void Standing_still_relaxes_every_limb()
    {
        var (world, rig, pose) = Build();
        using (world)
        {
            // Puts the limbs into a pose away from rest first; a figure that had never moved would
            // pass the final check for nothing.
            rig.SetBool("Jump", true);
            world.AdvanceFrames(30, 1f / 60f);
            rig.SetBool("Jump", false);
            // One second is long enough to relax and still too short for the idle fidget, which
            // would move an arm out of the half-degree range.
            world.AdvanceFrames(60, 1f / 60f);
            Assert.All(Enumerable.Range(0, 5), i => Assert.InRange(pose.Angle(i), -0.5f, 0.5f));
        }
    }

    [Fact]
    public void Running_round_a_turn_leans_into_it_and_standing_straightens_up()
    {
        var (world, rig, pose) = Build();
        // Build does not return the model, so it is taken from the pose component that sits on it.
        SceneObject model = pose.Object;
        using (world)
        {
            rig.SetBool("Run", true);
            rig.SetFloat("SpeedMove", 8f);
            // turning left at 120° a second for half a second
            for (int i = 0; i < 30; i++)
            {
                // The lean comes from the change in the model's yaw between frames, so the turn is
                // spread over the frames and not set in one jump.
                model.Yaw -= 2f;
                world.AdvanceFrames(1, 1f / 60f);
            }
            Assert.True(pose.Lean > 4f, $"lean {pose.Lean} turning left");
            for (int i = 0; i < 30; i++)
            {
                model.Yaw += 2f;
                world.AdvanceFrames(1, 1f / 60f);
            }
            Assert.True(pose.Lean < -4f, $"lean {pose.Lean} turning right");

            rig.SetBool("Run", false);
            // Yaw no longer changes and Run is off; half a second must bring the lean to within
            // half a degree of zero.
            world.AdvanceFrames(30, 1f / 60f);
            Assert.Equal(0f, pose.Lean, 0.5f);
        }
    }

    [Fact]
    public void Riding_a_platform_sways_the_torso_both_ways_and_a_still_deck_does_not()
    {
        var (world, rig, pose) = Build();
        using (world)
        {
            for (int i = 0; i < 120; i++)
            {
                world.AdvanceFrames(1, 1f / 60f);
                // Compared without a tolerance: off a platform the sway must be exactly zero, even
                // in the second second, when an idle figure may fidget.
                Assert.Equal(0f, pose.Sway);
            }

            rig.SetBool(AnimControllerPlayer.Ride, true);
            // The extremes of both directions are kept over two seconds, because the sway swings
            // and a single reading could catch it near the middle.
            float left = 0f, right = 0f;
            for (int i = 0; i < 120; i++)
            {
                world.AdvanceFrames(1, 1f / 60f);
                left = MathF.Max(left, pose.Sway);
                right = MathF.Min(right, pose.Sway);
            }
            Assert.True(left > 3f && right < -3f, $"sway {right} .. {left}");
            Assert.True(left < 10f && right > -10f, "a wobble, not a fall");
            // Turns the torso's up vector by its actual rotation: x = -sin(sway), so a positive
            // sway of 5 degrees tips the head about 0.087 towards negative x, the side called left
            // here.
            Vec3 up = Vec3.Transform(Vec3.UnitY, pose.Torso!.LocalRotation);
            Assert.Equal(-MathF.Sin(pose.Sway * VectorMath.DegreesToRadians), up.X, 3);

            rig.SetBool(AnimControllerPlayer.Ride, false);
            world.AdvanceFrames(60, 1f / 60f);
            // The sway fades out after the ride and does not stop dead, hence the second of
            // waiting and the small tolerance.
            Assert.Equal(0f, pose.Sway, 0.05f);
        }
    }

    [Fact]
    public void A_win_raises_the_arms_and_a_loss_bows_the_torso()
    {
        var (world, rig, pose) = Build();
        using (world)
        {
            rig.SetBool(AnimControllerPlayer.Cheer, true);
            world.AdvanceFrames(30, 1f / 60f);
            // Raised arms have large negative angles, the same direction as the climbing reach;
            // both must pass -120 within half a second.
            Assert.True(pose.Angle(1) < -120f && pose.Angle(2) < -120f, $"arms at {pose.Angle(1)}, {pose.Angle(2)}");

            rig.SetBool(AnimControllerPlayer.Cheer, false);
            rig.SetBool(AnimControllerPlayer.Slump, true);
            world.AdvanceFrames(30, 1f / 60f);
            Assert.True(pose.Angle(0) > 25f, $"torso at {pose.Angle(0)}");
            // From below -120 the arm has to swing back beyond zero, so this also fails if the
            // cheer pose lingers after its flag is cleared.
            Assert.True(pose.Angle(1) > 0f, "the arms hang");
        }
    }

    [Fact]
    public void Standing_idle_the_figure_fidgets_after_a_while()
    {
        var (world, _, pose) = Build();
        using (world)
        {
            world.AdvanceFrames(60, 1f / 60f);
            // With no parameter set the arm is still at rest after one second, which places the
            // start of the fidget later than that.
            Assert.Equal(0f, pose.Angle(1), 0.01f);
            float most = 0f;
            for (int i = 0; i < 180; i++)
            {
                world.AdvanceFrames(1, 1f / 60f);
                // Takes the largest swing in either direction over three more seconds, so neither
                // the fidget's sign nor its exact moment matters.
                most = MathF.Max(most, MathF.Abs(pose.Angle(1)));
            }
            Assert.True(most > 5f, $"the arm moved at most {most}°");
        }
    }
}
