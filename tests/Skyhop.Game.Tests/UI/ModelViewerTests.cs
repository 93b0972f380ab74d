/*
 * Checks that ModelViewer scales a preview model to the screen and turns it with the pointer. The
 * constructor builds one panel with a pivot child for every test, and the tests change the screen,
 * the pointer axis or the viewer's settings before stepping the world. Scale and rotation are then
 * read from the pivot, since the viewer acts on that object and not on its own panel. Rescaling
 * waits for a timed beat, while turning happens in the frame that carries the pointer travel.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.UI;

namespace Skyhop.Game.Tests.UI;

public sealed class ModelViewerTests : IDisposable
{
    private readonly World world = HeadlessWorld.Create();
    private readonly SceneObject pivot;
    private readonly ModelViewer viewer;

    /// <summary>A preview panel whose pivot carries the model; the viewer sits on the panel.</summary>
    public ModelViewerTests()
    {
        SceneObject panel = world.Scenes.ActiveScene.CreateObject("Preview");
        var area = panel.AddComponent(new UIRect { SizeDelta = new Vec2(600f, 800f) });
        panel.AddComponent(new UIModelView());
        pivot = panel.CreateChild("Pivot");
        viewer = panel.AddComponent(new ModelViewer { pivotTransform = pivot, viewAreaRectTransform = area });
    }

    public void Dispose() => world.Dispose();

    private void Screen(int width, int height)
    {
        world.Device.ScreenWidth = width;
        world.Device.ScreenHeight = height;
    }

    // Screen, expected scale on each axis: the short side against the reference decides.
    [Theory]
    [InlineData(1920, 1080, 350f)]
    [InlineData(1080, 1920, 196.875f)]
    [InlineData(3840, 2160, 700f)]
    [InlineData(1280, 1024, 233.333f)]
    [InlineData(2560, 1080, 350f)]
    [InlineData(1920, 540, 175f)]
    public void The_pivot_is_scaled_by_the_smaller_screen_ratio(int width, int height, float scale)
    {
        // The size is set before the first step because that frame already scales the pivot. For
        // 1280 by 1024 the ratios to 1920 by 1080 are 0.667 and 0.948, and the smaller one times
        // 350 gives 233.333.
        Screen(width, height);

        world.Step(0.02f);

        Assert.Equal(scale, pivot.LocalScale.X, 3);
        Assert.Equal(scale, pivot.LocalScale.Y, 3);
        Assert.Equal(scale, pivot.LocalScale.Z, 3);
    }

    [Fact]
    public void Each_axis_follows_its_own_reference_size_and_the_tenth_second_beat()
    {
        viewer.targetPivotSize = new Vec3(100f, 200f, 300f);
        Screen(960, 1080);
        world.Step(0.02f);
        // The width ratio 960 / 1920 = 0.5 is the smaller, so each axis of the target size is
        // halved.
        Assert.Equal(new Vec3(50f, 100f, 150f), pivot.LocalScale);

        Screen(1920, 1080);
        // four 0.02 s frames after the first: short of the 0.1 s beat
        world.AdvanceFrames(3, 0.02f);
        // The frames so far add up to 0.08 s, so the old scale must still stand.
        Assert.Equal(new Vec3(50f, 100f, 150f), pivot.LocalScale);
        // Two more frames reach 0.12 s, past the beat.
        world.AdvanceFrames(2, 0.02f);
        Assert.Equal(new Vec3(100f, 200f, 300f), pivot.LocalScale);
    }

    // Pointer travel per frame, degrees per unit, starting yaw, yaw after one frame.
    [Theory]
    [InlineData(30f, 1f, 0f, 30f)]
    [InlineData(30f, 2f, 10f, 70f)]
    [InlineData(20f, 1f, 350f, 10f)]
    [InlineData(-30f, 1f, 10f, 340f)]
    [InlineData(0f, 5f, 90f, 90f)]
    public void Pointer_travel_turns_the_model_about_the_vertical_axis(float pointer, float speed, float startYaw, float expected)
    {
        viewer.CanRotation = true;
        viewer.speedRotationMouse = speed;
        pivot.EulerAngles = new Vec3(0f, startYaw, 0f);

        // The new yaw is the start plus travel times speed, wrapped into 0 to 360: 350 + 20 gives
        // 10, and 10 - 30 gives 340.
        world.Input.SetPointerAxis("Mouse X", pointer);
        world.Step(0.02f);

        Assert.Equal(expected, pivot.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_tilted_model_keeps_its_tilt_and_turns_by_the_same_amount_whatever_the_frame_length()
    {
        viewer.CanRotation = true;
        pivot.EulerAngles = new Vec3(20f, 0f, 0f);

        // The axis is set anew before each step. Two travels of 15 must add up to 30 degrees
        // although one frame is ten times as long as the other, so the turn may not be multiplied
        // by frame time.
        world.Input.SetPointerAxis("Mouse X", 15f);
        world.Step(0.01f);
        world.Input.SetPointerAxis("Mouse X", 15f);
        world.Step(0.1f);

        Assert.Equal(20f, pivot.EulerAngles.X, 2);
        Assert.Equal(30f, pivot.EulerAngles.Y, 2);
        Assert.Equal(0f, pivot.EulerAngles.Z, 2);
    }

    [Fact]
    public void Without_CanRotation_pointer_travel_leaves_the_model_unturned()
    {
        pivot.EulerAngles = new Vec3(0f, 45f, 0f);

        // With rotation on, five frames of 40 would turn the model by 200 degrees at speed 1, so
        // any leak would show clearly against the starting 45.
        for (int i = 0; i < 5; i++)
        {
            world.Input.SetPointerAxis("Mouse X", 40f);
            world.Step(0.02f);
        }

        Assert.Equal(45f, pivot.EulerAngles.Y, 3);
    }
}
