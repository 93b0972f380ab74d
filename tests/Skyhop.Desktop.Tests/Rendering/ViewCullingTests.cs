/*
 * Checks that ViewCulling.MaySee rejects a shape only when no part of it can be in view. The tests
 * place boxes around a fixed camera and ask for each whether it may be seen, with cases close to
 * the edges and shapes whose centre is behind the camera but whose body is not.
 */
using Skyhop.Desktop.Rendering;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;

namespace Skyhop.Desktop.Tests.Rendering;

public sealed class ViewCullingTests
{
    // A camera at the origin looking along +z, 60° high, 16:9: about ±53° across, ±30° up and down.
    private static readonly CameraView View = new(Vec3.Zero, System.Numerics.Quaternion.Identity, 60f, 0.1f, 300f, new Vec2(1280f, 720f));

    // where a 1 m box stands -> drawn
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(0f, 0f, 0.3f, true)]
    [InlineData(10f, 0f, 10f, true)]
    [InlineData(12f, 0f, 10f, false)]
    [InlineData(0f, 7f, 10f, false)]
    [InlineData(0f, 5.3f, 10f, true)]
    [InlineData(0f, 0f, 310f, false)]
    public void A_shape_is_left_out_only_when_it_lies_wholly_outside_the_view(float x, float y, float z, bool drawn)
    {
        using World world = HeadlessWorld.Create();
        SceneObject o = world.Scenes.ActiveScene.CreateObject("Box");
        // At 10 m the view reaches about 5.8 m up. A box at 5.3 m is in, while one at 7 m has its
        // underside at 6.5 m and is out. At z = 0.3 the box surrounds the camera and must be kept.
        o.Position = new Vec3(x, y, z);
        var box = o.AddComponent(new ShapeRenderer { Size = Vec3.One });

        Assert.Equal(drawn, ViewCulling.MaySee(View, box));
    }

    [Fact]
    public void A_large_or_scaled_shape_whose_centre_is_behind_the_camera_is_still_drawn_where_it_reaches_into_view()
    {
        using World world = HeadlessWorld.Create();
        SceneObject deck = world.Scenes.ActiveScene.CreateObject("Deck");
        deck.Position = new Vec3(0f, -1f, -10f);
        // Its 30 m length runs from z = -25 to z = 5, so the last 5 m lie ahead of the camera.
        var floor = deck.AddComponent(new ShapeRenderer { Size = new Vec3(10f, 1f, 30f) });
        SceneObject scaled = world.Scenes.ActiveScene.CreateObject("Scaled");
        scaled.Position = new Vec3(0f, 0f, -3f);
        // Scaled by 8 the box reaches from z = -7 to z = 1. By Size alone it would end at -2.5 and
        // be dropped.
        scaled.LocalScale = new Vec3(8f);
        var small = scaled.AddComponent(new ShapeRenderer { Size = Vec3.One });

        Assert.True(ViewCulling.MaySee(View, floor));
        Assert.True(ViewCulling.MaySee(View, small));
    }
}
