using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

/// <summary>What a query sweeps: a ray (no radius), a sphere, or a capsule with its axis and half its straight length.</summary>
internal readonly record struct CastShape(Vec3 Origin, Vec3 Direction, float MaxDistance, float Radius, float HalfLength, JQuaternion Orientation)
{
    public bool IsRay => Radius <= 0f;

    public bool IsCapsule => HalfLength > 0f;

    /// <summary>The box the whole sweep stays inside.</summary>
    public JBoundingBox SweptBox()
    {
        Vec3 axis = Vec3.Transform(Vec3.UnitY, (System.Numerics.Quaternion)Orientation) * HalfLength;
        Vec3 reach = new Vec3(Radius) + Vec3.Abs(axis);
        Vec3 end = Origin + Direction * MaxDistance;
        return new JBoundingBox(Vec3.Min(Origin, end) - reach, Vec3.Max(Origin, end) + reach);
    }
}
