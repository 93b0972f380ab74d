/*
 * Checks that the camera made for a UIModelView draws the view's preview space flat into a
 * picture, and that its light turns with the view's object. Each test puts a view into its own
 * headless world and asks PreviewCamera for a camera or a sun direction. Points are given in
 * preview space, taken to the world with TransformPoint and then projected, so the view's own
 * placement has to cancel out.
 */
using Skyhop.Desktop.Rendering;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Tests.Rendering;

public sealed class PreviewCameraTests
{
    private static readonly Vec2 Picture = new(400f, 600f);

    private static UIModelView View(World world, Vec3 position, float yaw = 0f, float scale = 1f)
    {
        SceneObject panel = world.Scenes.ActiveScene.CreateObject("Preview");
        panel.LocalPosition = position;
        panel.Yaw = yaw;
        panel.LocalScale = new Vec3(scale);
        panel.AddComponent(new UIRect());
        return panel.AddComponent(new UIModelView());
    }

    // A point of the preview space, where it lands in the 400 × 600 picture: one unit a pixel, y up, +x on the left.
    [Theory]
    [InlineData(0f, 0f, 0f, 200f, 300f)]
    [InlineData(0f, 100f, 0f, 200f, 200f)]
    [InlineData(0f, -300f, 0f, 200f, 600f)]
    [InlineData(50f, 0f, 0f, 150f, 300f)]
    [InlineData(-200f, 0f, 0f, 400f, 300f)]
    [InlineData(0f, 100f, 900f, 200f, 200f)]
    [InlineData(0f, 100f, -900f, 200f, 200f)]
    public void Preview_space_maps_to_picture_pixels_without_perspective(float x, float y, float z, float px, float py)
    {
        using World world = HeadlessWorld.Create();
        // The off-origin position must not show in the result: x = 50 lands at 200 - 50 = 150, y =
        // 100 at 300 - 100 = 200, and z = ±900 changes neither.
        UIModelView view = View(world, new Vec3(5f, -3f, 12f));
        CameraView camera = PreviewCamera.For(view, Picture);

        Assert.True(camera.TryProject(view.Object.TransformPoint(new Vec3(x, y, z)), out Vec2 at));

        Assert.Equal(px, at.X, 2);
        Assert.Equal(py, at.Y, 2);
    }

    [Fact]
    public void A_turned_and_scaled_view_object_carries_its_preview_space_with_it()
    {
        using World world = HeadlessWorld.Create();
        UIModelView view = View(world, new Vec3(1f, 2f, 3f), yaw: 70f, scale: 0.01f);
        CameraView camera = PreviewCamera.For(view, Picture);

        Assert.True(camera.TryProject(view.Object.TransformPoint(new Vec3(0f, 250f, 1000f)), out Vec2 top));
        Assert.True(camera.TryProject(view.Object.TransformPoint(new Vec3(-100f, 0f, -1000f)), out Vec2 side));

        // The mapping is the same despite the 70° turn and the 0.01 scale: 300 - 250 = 50 down for
        // the first point, 200 + 100 = 300 across for the second.
        Assert.Equal(new Vec2(200f, 50f), top, new VecTolerance(0.05f));
        Assert.Equal(new Vec2(300f, 300f), side, new VecTolerance(0.05f));
    }

    [Fact]
    public void The_light_comes_from_the_view_objects_own_direction()
    {
        using World world = HeadlessWorld.Create();
        UIModelView view = View(world, Vec3.Zero, yaw: 90f);
        // The length of 5 has to drop out, and the 90° turn has to bring +z round to +x.
        view.LightDirection = new Vec3(0f, 0f, 5f);

        Vec3 sun = PreviewCamera.SunDirection(view);

        Assert.Equal(1f, sun.X, 4);
        Assert.Equal(0f, sun.Y, 4);
        Assert.Equal(0f, sun.Z, 4);
    }

    private sealed class VecTolerance(float tolerance) : IEqualityComparer<Vec2>
    {
        public bool Equals(Vec2 a, Vec2 b) => Vec2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that compare equal must share a hash code, and with a tolerance only a constant
        /// keeps that for any pair.
        /// </summary>
        public int GetHashCode(Vec2 v) => 0;
    }
}
