/*
 * Checks how the orbit rig turns input into angles, places and aims the main camera, recentres,
 * snaps and limits what it follows. The Fixture puts the rig and a FixedAxes component on one
 * object, and FixedAxes answers the rig's input requests with values the test sets. Tests set up
 * axes or target, step the headless world and read the axis values or the camera. Most need a step
 * before the camera shows a change, but SnapBehind works at once.
 */
using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.CameraRig;

public sealed class OrbitCameraRigTests
{
    private sealed class FixedAxes : Component, IInputAxisProvider
    {
        public float X;
        public float Y;
        /// <summary>
        /// Keeps the axis numbers requested, so a test can tell that the rig really asked for both.
        /// </summary>
        public readonly List<int> Asked = new();

        public float GetAxisValue(int axis)
        {
            Asked.Add(axis);
            return axis == 0 ? X : Y;
        }
    }

    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            World = HeadlessWorld.Create();
            Scene scene = World.Scenes.ActiveScene;
            CameraObject = scene.CreateObject("Main Camera");
            CameraObject.Tag = Camera.MainCameraTag;
            Camera = CameraObject.AddComponent(new Camera());
            Target = scene.CreateObject("Player");
            SceneObject rigObject = scene.CreateObject("FreeLook");
            Rig = rigObject.AddComponent(new OrbitCameraRig { Target = Target, FollowDamping = 0f });
            // Sits on the rig's own object, where the rig finds it by itself. It is added after
            // the rig, so the rig cannot count on it at the moment it is added.
            Axes = rigObject.AddComponent(new FixedAxes());
        }

        public World World { get; }

        public SceneObject CameraObject { get; }

        public Camera Camera { get; }

        public SceneObject Target { get; }

        public OrbitCameraRig Rig { get; }

        public FixedAxes Axes { get; }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_rig_asks_its_own_provider_for_both_axes_and_turns_by_input_times_speed()
    {
        using var f = new Fixture();
        f.Rig.HorizontalAxis.MaxSpeed = 3f;
        f.Rig.VerticalAxis.MaxSpeed = 0.01f;
        f.Axes.X = 1f;
        f.Axes.Y = -1f;
        f.World.AdvanceFrames(10, 0.02f);
        // Speed is per frame, not per second: 10 frames at 3 give 30. The vertical axis starts in
        // the middle, so 0.5 - 10 x 0.01 = 0.4.
        Assert.Equal(30f, f.Rig.HorizontalAxis.Value, 3);
        Assert.Equal(0.4f, f.Rig.VerticalAxis.Value, 3);
        Assert.Contains(0, f.Axes.Asked);
        Assert.Contains(1, f.Axes.Asked);
    }

    // Start, input, speed, result: the horizontal axis wraps round the circle, the vertical one stops at its ends.
    [Theory]
    [InlineData(350f, 1f, 20f, 10f)]
    [InlineData(10f, -1f, 20f, 350f)]
    public void The_horizontal_axis_wraps(float start, float input, float speed, float expected)
    {
        using var f = new Fixture();
        f.Rig.HorizontalAxis.Value = start;
        f.Rig.HorizontalAxis.MaxSpeed = speed;
        f.Axes.X = input;
        // One step is enough: 350 + 20 = 370 wraps to 10, and 10 - 20 = -10 wraps to 350.
        f.World.Step(0.02f);
        Assert.Equal(expected, f.Rig.HorizontalAxis.Value, 3);
    }

    [Fact]
    public void The_vertical_axis_stops_at_the_top_ring()
    {
        using var f = new Fixture();
        f.Rig.VerticalAxis.MaxSpeed = 0.3f;
        f.Axes.Y = 1f;
        f.World.AdvanceFrames(5, 0.02f);
        // Unchecked, 0.5 + 5 x 0.3 would reach 2. The value has to be exactly 1, so that the ring
        // is the top one and not a blend near it.
        Assert.Equal(1f, f.Rig.VerticalAxis.Value);
        Assert.Equal(f.Rig.TopRing, f.Rig.CurrentRing());
    }

    [Fact]
    public void The_camera_sits_behind_the_target_at_the_horizontal_angle_and_looks_at_it()
    {
        using var f = new Fixture();
        f.Rig.HorizontalAxis.Value = 90f;
        f.Target.Position = new Vec3(2f, 0f, 3f);
        f.World.Step(0.02f);
        OrbitRing ring = f.Rig.MiddleRing;
        // At 90 degrees the rig looks along +x, so the camera stands one radius back on x and
        // level with the target on z.
        Vec3 expected = new(2f - ring.Radius, ring.Height, 3f);
        Assert.Equal(expected.X, f.CameraObject.Position.X, 3);
        Assert.Equal(expected.Y, f.CameraObject.Position.Y, 3);
        Assert.Equal(expected.Z, f.CameraObject.Position.Z, 3);
        Assert.Equal(90f, f.CameraObject.Yaw, 2);
        Vec3 toTarget = Vec3.Normalize(f.Target.Position + f.Rig.LookAtOffset - f.CameraObject.Position);
        // A dot product of 0.9999 allows an error of about 0.8 degrees between the view and the
        // line to the target.
        Assert.True(Vec3.Dot(toTarget, f.CameraObject.Forward) > 0.9999f);
    }

    [Fact]
    public void Recentring_turns_the_rig_behind_the_target_when_enabled_and_idle()
    {
        using var f = new Fixture();
        f.Target.Yaw = 300f;
        f.Rig.RecenterToTargetHeading.Enabled = true;
        f.Rig.RecenterToTargetHeading.WaitTime = 0.1f;
        f.Rig.RecenterToTargetHeading.RecenteringTime = 0.5f;
        // Two seconds, well over the wait of 0.1 s and the turn of 0.5 s together.
        f.World.AdvanceFrames(100, 0.02f);
        // The short way round: from 0 down through 360 to 300.
        Assert.Equal(300f, f.Rig.HorizontalAxis.Value, 1);
    }

    [Fact]
    public void Without_recentring_or_while_looking_the_rig_keeps_its_angle()
    {
        using var f = new Fixture();
        f.Target.Yaw = 120f;
        f.World.AdvanceFrames(100, 0.02f);
        Assert.Equal(0f, f.Rig.HorizontalAxis.Value);

        f.Rig.RecenterToTargetHeading.Enabled = true;
        // At zero speed the input cannot turn the rig, yet it still counts as looking. The angle
        // therefore stays at 0 only if the input holds recentring back.
        f.Rig.HorizontalAxis.MaxSpeed = 0f;
        f.Axes.X = 1f;
        f.World.AdvanceFrames(100, 0.02f);
        Assert.Equal(0f, f.Rig.HorizontalAxis.Value);
    }

    [Fact]
    public void The_lens_drives_the_main_camera_while_the_rig_is_enabled()
    {
        using var f = new Fixture();
        f.Rig.Lens.FarClipPlane = 321f;
        f.World.Step(0.02f);
        Assert.Equal(321f, f.Camera.FarClip);

        f.Rig.Enabled = false;
        f.Rig.Lens.FarClipPlane = 50f;
        f.World.Step(0.02f);
        // A disabled rig neither copies the new lens value nor restores an old one: the camera
        // keeps what it was last given.
        Assert.Equal(321f, f.Camera.FarClip);
    }

    [Fact]
    public void Snapping_behind_a_moved_target_places_the_camera_there_at_once_instead_of_easing_over()
    {
        using var f = new Fixture();
        // Damping is on here, unlike in the fixture, since without it the camera would jump to the
        // target anyway and the test would show nothing.
        f.Rig.FollowDamping = 0.3f;
        f.World.AdvanceFrames(10, 1f / 60f);
        f.Target.Position = new Vec3(40f, 0f, 40f);

        f.Rig.SnapBehind(90f);

        // Facing +x, the camera sits behind the target on the -x side, at the ring's distance.
        OrbitRing ring = f.Rig.CurrentRing();
        Assert.Equal(40f - ring.Radius, f.CameraObject.Position.X, 3);
        Assert.Equal(40f, f.CameraObject.Position.Z, 3);
        Assert.Equal(90f, f.Rig.HorizontalAxis.Value, 3);
        // A further step must not pull the camera back toward the old place, as a leftover easing
        // state would.
        f.World.Step(1f / 60f);
        Assert.Equal(40f - ring.Radius, f.CameraObject.Position.X, 2);
    }

    [Fact]
    public void The_follow_floor_keeps_the_followed_point_from_dropping_below_it()
    {
        using var f = new Fixture();
        f.World.AdvanceFrames(2, 1f / 60f);
        float ringHeight = f.Rig.CurrentRing().Height;
        f.Rig.FollowFloor = 0f;

        f.Target.Position = new Vec3(0f, -20f, 0f);
        f.World.AdvanceFrames(2, 1f / 60f);
        // The target is at -20, but the followed point stops at the floor of 0, so the camera's
        // height is the ring's height alone.
        Assert.Equal(ringHeight, f.CameraObject.Position.Y, 3);

        // Negative infinity means no floor, and the camera goes down to the target again.
        f.Rig.FollowFloor = float.NegativeInfinity;
        f.World.AdvanceFrames(2, 1f / 60f);
        Assert.Equal(-20f + ringHeight, f.CameraObject.Position.Y, 3);
    }
}
