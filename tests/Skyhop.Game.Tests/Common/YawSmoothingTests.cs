/*
 * Checks YawSmoothing.Step, which moves a heading toward a goal and carries its turning velocity
 * from call to call through a ref argument. Results are not wrapped to 0..360, so the expected
 * values may lie below 0 or above 360.
 */
using Skyhop.Game.Common;

namespace Skyhop.Game.Tests.Common;

public sealed class YawSmoothingTests
{
    // current, target: the turn takes the short way round, across 0/360 when that is shorter.
    [Theory]
    [InlineData(350f, 10f, 350f, 370f)]
    [InlineData(10f, 350f, -10f, 10f)]
    [InlineData(0f, 180f, 0f, 180f)]
    [InlineData(0f, 181f, -179f, 0f)]
    [InlineData(270f, -90f, 270f, 270f)]
    public void Turn_takes_the_shortest_way(float current, float target, float low, float high)
    {
        float velocity = 0f;
        float result = YawSmoothing.Step(current, target, 0.1f, ref velocity, 0.02f);
        Assert.InRange(result, low, high);
        // The row 270 to -90 names the same heading twice, so its range is a single value and no
        // turn is expected.
        if (low < high)
        {
            Assert.NotEqual(current, result);
        }
    }

    [Fact]
    public void One_step_from_rest_follows_the_critically_damped_formula()
    {
        float velocity = 0f;
        float result = YawSmoothing.Step(0f, 90f, 0.1f, ref velocity, 0.02f);
        // omega 20, x 0.4, k = 1 / 1.49184: r = 90 - 126k, v = 720k.
        Assert.Equal(5.5406f, result, 3);
        Assert.Equal(482.63f, velocity, 1);
    }

    [Theory]
    [InlineData(0f, 10f, 2000f)]
    [InlineData(20f, 10f, -2000f)]
    [InlineData(355f, 5f, 5000f)]
    public void A_step_that_would_pass_the_goal_stops_on_it_and_clears_the_velocity(float current, float target, float velocity)
    {
        // At 2000 degrees per second a 0.02 s step could cover 40 degrees, well past a goal 10
        // away.
        float result = YawSmoothing.Step(current, target, 0.1f, ref velocity, 0.02f);
        // Wraps the difference into -180 up to 180. From 355 to 5: -350 + 540 = 190, less 180 is
        // 10, so the goal is 365.
        float goal = current + ((target - current) % 360f + 540f) % 360f - 180f;
        Assert.Equal(goal, result, 4);
        Assert.Equal(0f, velocity);
    }

    [Fact]
    public void A_zero_smooth_time_turns_all_the_way_in_one_step()
    {
        float velocity = 0f;
        Assert.Equal(45f, YawSmoothing.Step(0f, 45f, 0f, ref velocity, 0.02f), 2);
    }

    [Fact]
    public void Half_a_second_of_steps_settles_on_the_heading()
    {
        float velocity = 0f;
        float yaw = 300f;
        for (int i = 0; i < 25; i++)
        {
            yaw = YawSmoothing.Step(yaw, 30f, 0.1f, ref velocity, 0.02f);
        }
        // From 300 the short way to 30 is +90, so the yaw ends at 390, not 30.
        Assert.Equal(390f, yaw, 1);
    }
}
