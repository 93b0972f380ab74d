using System.Numerics;

namespace Skyhop.Engine.Core;

/// <summary>
/// Degree-based rotation helpers. The world is y-up with +z forward and +x to the right;
/// a positive yaw turns +z toward +x (clockwise seen from above), a positive pitch looks down.
/// </summary>
public static class Rotation
{
    /// <summary>A pure turn of <paramref name="degrees"/> about the vertical axis.</summary>
    public static Quaternion FromYaw(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vec3.UnitY, degrees * VectorMath.DegreesToRadians);

    /// <summary>Rotation from Euler angles in degrees: roll about z, then pitch about x, then yaw about y.</summary>
    public static Quaternion FromEuler(Vec3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            degrees.Y * VectorMath.DegreesToRadians,
            degrees.X * VectorMath.DegreesToRadians,
            degrees.Z * VectorMath.DegreesToRadians);

    /// <summary>Euler angles in degrees (pitch, yaw, roll), each in [0, 360).</summary>
    public static Vec3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vec3(WrapDegrees(pitch * VectorMath.RadiansToDegrees),
                        WrapDegrees(yaw * VectorMath.RadiansToDegrees),
                        WrapDegrees(roll * VectorMath.RadiansToDegrees));
    }

    /// <summary>The yaw of <paramref name="q"/> in degrees, in [0, 360): the heading of its forward axis.</summary>
    public static float YawOf(Quaternion q)
    {
        Vec3 forward = Vec3.Transform(Vec3.UnitZ, q);
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-12f)
        {
            return ToEuler(q).Y;
        }
        return WrapDegrees(MathF.Atan2(forward.X, forward.Z) * VectorMath.RadiansToDegrees);
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float WrapDegrees(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }
        return wrapped >= 360f ? 0f : wrapped;
    }
}
