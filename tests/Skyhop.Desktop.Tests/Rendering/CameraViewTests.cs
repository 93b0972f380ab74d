/*
 * Checks how a camera at the origin projects world points to pixels on a 1280 by 720 screen.
 * Looking builds the view from yaw and pitch, TryProject gives the pixel or refuses the point, and
 * Half reduces a coordinate to a side so that the rows need no exact pixels.
 */
using Skyhop.Desktop.Rendering;
using Skyhop.Engine.Core;

namespace Skyhop.Desktop.Tests.Rendering;

public sealed class CameraViewTests
{
    private static readonly Vec2 Screen = new(1280f, 720f);

    private static CameraView Looking(float yaw, float pitch = 0f) =>
        new(Vec3.Zero, Rotation.FromEuler(new Vec3(pitch, yaw, 0f)), 60f, 0.1f, 500f, Screen);

    // camera yaw, world point -> which half of the screen (x: -1 left, +1 right; y: -1 top, +1 bottom)
    [Theory]
    [InlineData(0f, 3f, 0f, 10f, 1, 0)]
    [InlineData(0f, -3f, 0f, 10f, -1, 0)]
    [InlineData(0f, 0f, 3f, 10f, 0, -1)]
    [InlineData(0f, 0f, -3f, 10f, 0, 1)]
    [InlineData(90f, 10f, 0f, -3f, 1, 0)]
    [InlineData(90f, 10f, 0f, 3f, -1, 0)]
    [InlineData(180f, 3f, 0f, -10f, -1, 0)]
    public void A_point_shows_on_the_side_of_the_screen_it_lies_on_seen_from_the_camera(float yaw, float x, float y, float z, int side, int height)
    {
        // At yaw 90 the camera looks along +X with -Z on its right, so (10, 0, -3) shows on the
        // right half.
        CameraView view = Looking(yaw);

        Assert.True(view.TryProject(new Vec3(x, y, z), out Vec2 p));

        Assert.Equal(side, Half(p.X, Screen.X));
        Assert.Equal(height, Half(p.Y, Screen.Y));
    }

    [Fact]
    public void The_point_straight_ahead_is_the_screen_centre_and_points_behind_do_not_project()
    {
        CameraView view = Looking(30f, 20f);

        // The point is built from the view's own forward vector, so the expected centre holds
        // whatever the yaw and pitch.
        Assert.True(view.TryProject(view.Position + view.Forward * 25f, out Vec2 centre));
        Assert.Equal(640f, centre.X, 1);
        Assert.Equal(360f, centre.Y, 1);
        Assert.False(view.TryProject(view.Position - view.Forward * 5f, out _));
    }

    [Fact]
    public void The_field_of_view_spans_the_screen_height()
    {
        CameraView view = Looking(0f);
        // Half of the 60 degree field is 30 degrees; at depth 10 the top edge lies at tan(30°) *
        // 10, about 5.77 up.
        float edge = MathF.Tan(30f * VectorMath.DegreesToRadians) * 10f;

        Assert.True(view.TryProject(new Vec3(0f, edge, 10f), out Vec2 top));

        Assert.Equal(0f, top.Y, 1);
    }

    /// <summary>
    /// Within one pixel of the middle counts as 0, which absorbs rounding in the projection.
    /// </summary>
    private static int Half(float value, float size) =>
        MathF.Abs(value - size / 2f) < 1f ? 0 : value > size / 2f ? 1 : -1;
}
