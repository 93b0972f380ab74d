/*
 * Keeps only the two corners and works out centre, size and containment from them on each call.
 */
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vec3 Min, Vec3 Max)
{
    public Vec3 Center => (Min + Max) * 0.5f;

    public Vec3 Size => Max - Min;

    /// <summary>
    /// Points on the faces count as inside; if Min exceeds Max on any axis, no point is.
    /// </summary>
    public bool Contains(Vec3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z &&
        point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;
}
