using Skyhop.Engine.Core;

namespace Skyhop.Levels.Football;

/// <summary>
/// Where to run to send a ball toward an aim by running into it: through the ball when already behind it
/// on the line to the aim; otherwise round it to the spot behind, passing on the side the runner is on,
/// so the ball is never pushed the wrong way on the way there.
/// </summary>
public static class KickLine
{
    /// <summary>How far off the line (m) a runner behind the ball may be and still run through it, unless told otherwise.</summary>
    public const float LineWidth = 0.15f;

    /// <summary>How far behind the ball the runner lines up, and how wide it passes the ball on the way.</summary>
    public const float Runup = 1.4f;
    public const float PassingWidth = 1.6f;

    /// <summary>Where a runner at <paramref name="runner"/> runs to send <paramref name="ball"/> toward <paramref name="aim"/>; a wider <paramref name="lineWidth"/> is sloppier and quicker.</summary>
    public static Vec3 RunTo(Vec3 runner, Vec3 ball, Vec3 aim, float lineWidth = LineWidth)
    {
        Vec3 flatBall = VectorMath.Horizontal(ball);
        Vec3 toAim = Direction(flatBall, VectorMath.Horizontal(aim));
        Vec3 fromBall = VectorMath.Horizontal(runner) - flatBall;
        Vec3 across = new(toAim.Z, 0f, -toAim.X);
        float behind = -Vec3.Dot(fromBall, toAim);
        float aside = Vec3.Dot(fromBall, across);
        if (behind > 0.3f && MathF.Abs(aside) < lineWidth)
        {
            return flatBall + toAim * 2f;
        }
        Vec3 spot = flatBall - toAim * Runup;
        return behind > 0f ? spot : spot + across * (aside >= 0f ? PassingWidth : -PassingWidth);
    }

    private static Vec3 Direction(Vec3 from, Vec3 to)
    {
        Vec3 d = to - from;
        return d.LengthSquared() < 1e-6f ? Vec3.UnitZ : Vec3.Normalize(d);
    }
}
