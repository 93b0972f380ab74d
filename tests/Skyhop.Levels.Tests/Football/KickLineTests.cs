using Skyhop.Levels.Football;

namespace Skyhop.Levels.Tests.Football;

public sealed class KickLineTests
{
    private static readonly Vec3 Ball = new(0f, 0.5f, 0f);
    private static readonly Vec3 Aim = new(0f, 0f, 20f);

    [Theory]
    // runner (x, z) → where it runs (x, z), with the ball at the centre and the aim straight ahead along +z
    [InlineData(0f, -3f, 0f, 2f)]        // behind, on the line: through the ball
    [InlineData(0.1f, -1.2f, 0f, 2f)]    // a little off the line still counts
    [InlineData(0.5f, -3f, 0f, -1.4f)]   // behind but off the line: to the run-up spot first
    [InlineData(2f, 0f, 1.6f, -1.4f)]    // level with the ball on the right: round the right side
    [InlineData(-2f, 3f, -1.6f, -1.4f)]  // in front on the left: back round the left side, never through the ball
    public void The_runner_goes_through_the_ball_only_from_behind_on_the_line(float x, float z, float toX, float toZ)
    {
        Vec3 to = KickLine.RunTo(new Vec3(x, 0f, z), Ball, Aim);

        Assert.Equal(toX, to.X, 0.01f);
        Assert.Equal(0f, to.Y);
        Assert.Equal(toZ, to.Z, 0.01f);
    }

    [Fact]
    public void The_line_turns_with_the_aim()
    {
        // Aiming along +x from behind the ball on that line.
        Vec3 to = KickLine.RunTo(new Vec3(-3f, 0f, 0f), Ball, new Vec3(20f, 0f, 0f));

        Assert.Equal(new Vec3(2f, 0f, 0f), to);
    }
}
