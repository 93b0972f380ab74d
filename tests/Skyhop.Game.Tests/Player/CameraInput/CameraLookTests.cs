/*
 * Checks camera look input, recentring, sensitivity, far clip distance and a camera-following
 * constraint in a headless world. BuildRig and BuildSensitivity create the world with the
 * components under test and hand it to the calling test, which disposes it. The tests then set
 * input axes by name, call a method or step the world, and read the result from the rig, the lens
 * or the log. BuildRig steps the world once, so the look component already holds its input
 * provider when a test begins; BuildSensitivity does not step.
 */
using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.CameraInput;

namespace Skyhop.Game.Tests.Player.CameraInput;

public sealed class CameraLookTests
{
    private static (World World, OrbitCameraRig Rig, LookCamMobile Look) BuildRig()
    {
        World world = HeadlessWorld.Create();
        SceneObject rigObject = world.Scenes.ActiveScene.CreateObject("FreeLook PC");
        var rig = rigObject.AddComponent(new OrbitCameraRig());
        // The time curve rises from 1 at -1 to 3 at 1, so it yields y + 2. The constant side
        // curves make the multiplier 2 or 5 whatever the horizontal axis reads.
        var look = rigObject.AddComponent(new LookCamMobile
        {
            CameraFreeLook = rig,
            curveRecentTimeByAxicY = FloatCurve.Linear(-1f, 1f, 1f, 3f),
            curveCoeffPositiveByAxicX = FloatCurve.Constant(2f),
            curveCoeffNegativeByAxicX = FloatCurve.Constant(5f),
        });
        // Seven seconds is none of the times the curve test expects, so an untouched rig can be
        // told from a rewritten one.
        rig.RecenterToTargetHeading.Enabled = true;
        rig.RecenterToTargetHeading.RecenteringTime = 7f;
        world.Step(0.02f);
        return (world, rig, look);
    }

    // Stick (x, y), the graph's wish, whether the rig recentres: never while walking toward the camera.
    [Theory]
    [InlineData(0f, -1f, true, false)]
    [InlineData(0.5f, -1f, true, true)]
    [InlineData(-0.5f, -1f, true, true)]
    [InlineData(0.49f, -1f, true, false)]
    [InlineData(0f, -0.86f, true, true)]
    [InlineData(0f, -0.87f, true, false)]
    [InlineData(0f, 0f, true, true)]
    [InlineData(0f, 0f, false, false)]
    [InlineData(0.5f, -1f, false, false)]
    public void ChengedRecenter_follows_the_wish_unless_the_stick_is_pulled_back(float x, float y, bool enable, bool enabled)
    {
        var (world, rig, look) = BuildRig();
        using (world)
        {
            // A backward pull starts to block recentring between -0.86 and -0.87, unless the
            // sideways deflection reaches 0.5 to either side. The rig starts enabled, so each row
            // expecting false shows that the call cleared the flag.
            world.Input.SetAxis("Horizontal", x);
            world.Input.SetAxis("Vertical", y);
            look.ChengedRecenter(enable);
            Assert.Equal(enabled, rig.RecenterToTargetHeading.Enabled);
        }
    }

    // Vertical axis, expected time: the positive sideways curve from 0.1 up, the negative one below.
    [Theory]
    [InlineData(0.1f, 2f * 2.1f)]
    [InlineData(0.09f, 5f * 2.09f)]
    [InlineData(1f, 2f * 3f)]
    [InlineData(-1f, 5f * 1f)]
    public void ChengedRecenter_sets_the_recentring_time_from_the_curves(float y, float time)
    {
        var (world, rig, look) = BuildRig();
        using (world)
        {
            // At 0.1 the time curve gives 2.1 and the multiplier is 2, hence 4.2 s; at 0.09 it is
            // 2.09 times 5, hence 10.45 s.
            world.Input.SetAxis("Vertical", y);
            look.ChengedRecenter(true);
            Assert.Equal(time, rig.RecenterToTargetHeading.RecenteringTime, 4);
        }
    }

    [Fact]
    public void ChengedRecenter_without_autoRecint_changes_nothing()
    {
        var (world, rig, look) = BuildRig();
        using (world)
        {
            // With the flag left on, the false wish below would clear Enabled. Both values must
            // stay as BuildRig set them.
            look.autoRecint = false;
            world.Input.SetAxis("Vertical", -1f);
            look.ChengedRecenter(false);
            Assert.True(rig.RecenterToTargetHeading.Enabled);
            Assert.Equal(7f, rig.RecenterToTargetHeading.RecenteringTime);
        }
    }

    [Fact]
    public void The_look_component_gives_itself_a_joystick_provider_and_forwards_to_it()
    {
        var (world, _, look) = BuildRig();
        using (world)
        {
            // No test code assigned a provider: the component took one during the step in
            // BuildRig.
            Assert.True(look.HasInputProvider);
            world.Input.SetAxis("MMouse X", 0.25f);
            world.Input.SetAxis("MMouse Y", -0.5f);
            Assert.Equal(0.25f, look.GetAxisValue(0));
            Assert.Equal(-0.5f, look.GetAxisValue(1));
            // Passing index 1 with null also silences axis 0, so one provider serves both axes.
            // The mouse axis still holds 0.25, which means the 0 read below comes from the missing
            // provider and not from idle input.
            look.SetInputAxisProvider(1, null);
            Assert.False(look.HasInputProvider);
            Assert.Equal(0f, look.GetAxisValue(0));
        }
    }

    [Fact]
    public void Each_look_component_on_a_rig_gives_the_provider_to_itself()
    {
        var (world, rig, first) = BuildRig();
        using (world)
        {
            var second = rig.Object.AddComponent(new LookCamMobile { CameraFreeLook = rig });
            // The second component was added after the first step, so it needs a step of its own
            // to obtain its provider.
            world.Step(0.02f);
            Assert.True(second.HasInputProvider);
            Assert.NotSame(first.m_InputAxisProvider, second.m_InputAxisProvider);
        }
    }

    [Fact]
    public void An_invalid_axis_reads_0_with_one_error_line_per_request()
    {
        using World world = HeadlessWorld.Create();
        var provider = new JoystickAxisProvider(world);
        // With axis 0 at full deflection, an index wrongly clamped to 0 would read 1 instead of 0.
        world.Input.SetAxis("MMouse X", 1f);
        Assert.Equal(0f, provider.GetAxisValue(2));
        Assert.Equal(0f, provider.GetAxisValue(-1));
        // Two bad requests leave two identical lines: repeated errors are not merged.
        Assert.Equal(new[] { "Invalid axis index provided", "Invalid axis index provided" }, world.Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The world is not stepped here, so a test may call the sensitivity component before its first
    /// frame.
    /// </summary>
    private static (World World, OrbitCameraRig Pc, OrbitCameraRig Mobile, SensativeMouse Sensitivity) BuildSensitivity()
    {
        World world = HeadlessWorld.Create();
        Scene scene = world.Scenes.ActiveScene;
        var pc = scene.CreateObject("PC").AddComponent(new OrbitCameraRig());
        var mobile = scene.CreateObject("Mobile").AddComponent(new OrbitCameraRig());
        var sensitivity = scene.CreateObject("Settings").AddComponent(new SensativeMouse { freeLookPC = pc, freeLookMobil = mobile });
        return (world, pc, mobile, sensitivity);
    }

    [Fact]
    public void SetSansativ_scales_the_stored_defaults_and_does_not_compound()
    {
        var (world, pc, mobile, sensitivity) = BuildSensitivity();
        using (world)
        {
            sensitivity.SetSansativ(2f);
            // If the factor were applied to the current speed, this second call would double 10.5
            // to 21.
            sensitivity.SetSansativ(2f);
            Assert.Equal(10.5f, mobile.HorizontalAxis.MaxSpeed, 5);
            Assert.Equal(0.105f, mobile.VerticalAxis.MaxSpeed, 5);
            Assert.Equal(2f, pc.HorizontalAxis.MaxSpeed, 5);
            Assert.Equal(0.02f, pc.VerticalAxis.MaxSpeed, 5);
        }
    }

    [Fact]
    public void A_sensitivity_of_0_stops_the_rig_turning_by_input()
    {
        var (world, pc, _, sensitivity) = BuildSensitivity();
        using (world)
        {
            pc.Object.AddComponent(new LookCamMobile());
            sensitivity.SetSansativ(0f);
            // Both axes are held at full deflection for five frames, so values that stay at 0 and
            // 0.5 can be put down to the zero sensitivity.
            world.Input.SetAxis("MMouse X", 1f);
            world.Input.SetAxis("MMouse Y", 1f);
            world.AdvanceFrames(5, 0.02f);
            Assert.Equal(0f, pc.HorizontalAxis.Value);
            Assert.Equal(0.5f, pc.VerticalAxis.Value);
        }
    }

    [Fact]
    public void SetFarClipPlane_reaches_both_lenses_and_the_main_camera()
    {
        var (world, pc, mobile, sensitivity) = BuildSensitivity();
        using (world)
        {
            SceneObject camera = world.Scenes.ActiveScene.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            var lens = camera.AddComponent(new Camera());
            pc.Target = world.Scenes.ActiveScene.CreateObject("Player");
            // A disabled rig must still take the new distance, so that switching rigs later does
            // not bring back an old one.
            mobile.Enabled = false;
            sensitivity.SetFarClipPlane(250f);
            // The main camera's own far clip is read after this step, which gives the enabled rig
            // a frame to drive it.
            world.Step(0.02f);
            Assert.Equal(250f, pc.Lens.FarClipPlane);
            Assert.Equal(250f, mobile.Lens.FarClipPlane);
            Assert.Equal(250f, lens.FarClip);
        }
    }

    [Fact]
    public void Without_a_main_camera_the_constraint_gets_no_source_and_the_log_says_so()
    {
        using World world = HeadlessWorld.Create();
        SceneObject o = world.Scenes.ActiveScene.CreateObject("Compass");
        var constraint = o.AddComponent(new RotationConstraint());
        // The constraint is already on the object when this component, which supplies its source,
        // is added.
        o.AddComponent(new AddSourceToRotationConstraints());
        world.Step(0.02f);
        Assert.Equal(0, constraint.SourceCount);
        Assert.Equal(new[] { "MainCam not found" }, world.Log.Messages(LogLevel.Information));
    }

    [Fact]
    public void With_a_main_camera_the_object_turns_with_it()
    {
        using World world = HeadlessWorld.Create();
        SceneObject camera = world.Scenes.ActiveScene.CreateObject("Main Camera");
        // The camera exists and carries its tag before the compass components are added, so the
        // search can find it whenever it runs.
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent(new Camera());
        SceneObject o = world.Scenes.ActiveScene.CreateObject("Compass");
        var constraint = o.AddComponent(new RotationConstraint());
        o.AddComponent(new AddSourceToRotationConstraints());
        world.Step(0.02f);
        Assert.Equal(new ConstraintSource(camera, 1f), Assert.Single(constraint.Sources));
        camera.Yaw = 120f;
        // The constraint copies the camera's yaw during a step, so the new angle shows on the
        // compass after this one.
        world.Step(0.02f);
        Assert.Equal(120f, o.Yaw, 3);
        // The "MainCam not found" line must be absent once a source was added.
        Assert.Empty(world.Log.Messages(LogLevel.Information));
    }
}
