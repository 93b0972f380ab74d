using Skyhop.Engine.Core;

namespace Skyhop.Game.Props.Football;

/// <summary>The velocity a ball takes when the player touches it: away from the touch, with a lift unless touched from above.</summary>
public static class BallBounce
{
    /// <summary>Below this speed (m/s) the ball counts as at rest and always bounces with <see cref="RestStrength"/>.</summary>
    public const float RestSpeed = 0.4f;

    public const float RestStrength = 0.45f;

    /// <summary>The most a moving ball's bounce strength can reach, whatever the impact.</summary>
    public const float MaxStrength = 0.9f;

    /// <summary>A touch more than this far (m) above the ball's centre presses it down instead of lifting it.</summary>
    public const float TopTouchHeight = 0.1f;

    /// <summary>
    /// The new velocity of a ball centred at <paramref name="centre"/>, moving at <paramref name="ballSpeed"/>, touched at
    /// <paramref name="point"/> with the relative speed <paramref name="impactSpeed"/>.
    /// </summary>
    public static Vec3 Velocity(Vec3 centre, Vec3 point, float ballSpeed, float impactSpeed, float horizontalForce, float verticalForce)
    {
        Vec3 away = centre - point;
        float length = away.Length();
        Vec3 direction = length > 0.00001f ? away / length : Vec3.Zero;
        float lift = point.Y < centre.Y + TopTouchHeight ? 1f : direction.Y;
        float strength = ballSpeed < RestSpeed ? RestStrength : MathF.Min(impactSpeed, MaxStrength);
        return new Vec3(
            strength * direction.X * horizontalForce,
            strength * 0.5f * lift * verticalForce,
            strength * direction.Z * horizontalForce);
    }
}
