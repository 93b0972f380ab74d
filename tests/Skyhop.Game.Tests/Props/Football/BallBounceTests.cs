using Skyhop.Game.Props.Football;

namespace Skyhop.Game.Tests.Props.Football;

public sealed class BallBounceTests
{
    // A ball centred at (0, 0.5, 0) with the default forces 10 and 5:
    // touch point, ball speed, impact speed, new velocity.
    [Theory]
    // from the side at ball height, ball at rest: strength 0.45, and a lift although the touch is level
    [InlineData(-0.5f, 0.5f, 0f, 0f, 3f, 4.5f, 1.125f, 0f)]
    // a touch 0.05 m above the centre still lifts
    [InlineData(-0.5f, 0.55f, 0f, 0f, 3f, 4.477667f, 1.125f, 0f)]
    // exactly 0.1 m above the centre already counts as from above
    [InlineData(-0.5f, 0.6f, 0f, 0f, 3f, 4.412613f, -0.220631f, 0f)]
    // a touch 0.15 m above the centre is from above: the vertical part follows the direction
    [InlineData(-0.5f, 0.65f, 0f, 0f, 3f, 4.310218f, -0.323266f, 0f)]
    // from on top: pressed down
    [InlineData(0f, 1f, 0f, 0f, 3f, 0f, -1.125f, 0f)]
    // from above and behind: the vertical part follows the direction, downward
    [InlineData(0.3f, 0.9f, 0.4f, 0f, 3f, -2.108345f, -0.702782f, -2.811128f)]
    // a moving ball takes the impact speed, at most 0.9
    [InlineData(-0.5f, 0.5f, 0f, 2f, 3f, 9f, 2.25f, 0f)]
    [InlineData(-0.5f, 0.5f, 0f, 2f, 0.6f, 6f, 1.5f, 0f)]
    // 0.4 m/s is already moving: a soft impact gives a soft bounce
    [InlineData(-0.5f, 0.5f, 0f, 0.4f, 0.2f, 2f, 0.5f, 0f)]
    // a touch at the centre has no direction: only the lift
    [InlineData(0f, 0.5f, 0f, 0f, 3f, 0f, 1.125f, 0f)]
    [InlineData(0.000005f, 0.5f, 0f, 0f, 3f, 0f, 1.125f, 0f)]
    public void The_bounce_points_away_from_the_touch_with_the_strength_of_the_ball_and_impact_speeds(
        float px, float py, float pz, float ballSpeed, float impactSpeed, float vx, float vy, float vz)
    {
        Vec3 v = BallBounce.Velocity(new Vec3(0f, 0.5f, 0f), new Vec3(px, py, pz), ballSpeed, impactSpeed, 10f, 5f);
        Assert.Equal(vx, v.X, 4);
        Assert.Equal(vy, v.Y, 4);
        Assert.Equal(vz, v.Z, 4);
    }

    [Fact]
    public void The_forces_scale_the_horizontal_and_vertical_parts_apart()
    {
        Vec3 v = BallBounce.Velocity(new Vec3(0f, 0.5f, 0f), new Vec3(0f, 0.5f, -0.5f), 0f, 0f, 2f, 8f);
        Assert.Equal(new Vec3(0f, 0.45f * 0.5f * 8f, 0.45f * 2f), v);
    }
}
