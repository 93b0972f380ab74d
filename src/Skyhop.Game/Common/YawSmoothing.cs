using Skyhop.Engine.Core;

namespace Skyhop.Game.Common;

/// <summary>
/// The shortest-angle, critically damped turn of a body about the vertical axis that every character
/// (player, bots, workers) uses to face where it is going.
/// </summary>
public static class YawSmoothing
{
    /// <summary>
    /// One step from <paramref name="current"/> toward <paramref name="target"/> (degrees) with smooth time
    /// <paramref name="smoothTime"/>; <paramref name="velocity"/> carries the smoothing state between steps.
    /// Returns the new yaw, which is never past the goal.
    /// </summary>
    public static float Step(float current, float target, float smoothTime, ref float velocity, float deltaTime)
    {
        float delta = target - current;
        delta = Math.Clamp(delta - MathF.Floor(delta / 360f) * 360f, 0f, 360f);
        if (delta > 180f)
        {
            delta -= 360f;
        }
        float goal = current + delta;

        smoothTime = Math.Max(smoothTime, 0.0001f);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float error = current - goal;
        float t = (velocity + omega * error) * deltaTime;
        velocity = (velocity - omega * t) * k;
        float result = goal + (error + t) * k;
        if ((goal > current && result > goal) || (goal <= current && result <= goal))
        {
            result = goal;
            velocity = 0f;
        }
        return result;
    }

    /// <summary>Turns <paramref name="body"/> one step toward <paramref name="heading"/>, leaving it a pure yaw.</summary>
    public static void Turn(SceneObject body, float heading, float smoothTime, ref float velocity, float deltaTime)
    {
        float yaw = Step(body.Yaw, heading, smoothTime, ref velocity, deltaTime);
        body.Rotation = Rotation.FromYaw(yaw);
    }
}
