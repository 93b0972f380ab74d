using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyhop.Engine.Physics;

internal sealed partial class MoverSolver
{
    /// <summary>
    /// Another upright capsule (a mover, mostly). Moving straight up or down, one beside the axis by more than
    /// both radii is never met. Moving in any other direction with the straight sections side by side all the
    /// way (uphill or downhill too), the two meet as circles seen from above. Anything else (one capsule above
    /// the other, a touch) is left to the sweep.
    /// </summary>
    private bool TryUprightCapsule(CapsuleShape other, Vec3 centre, Vec3 direction, float reach, out bool reached, out SweepHit touch, out float distance)
    {
        reached = false;
        touch = default;
        distance = 0f;
        if (Vec3.Transform(Vec3.UnitY, (Quaternion)other.RigidBody.Orientation).Y < UprightCos)
        {
            return false;
        }
        Vec3 position = other.RigidBody.Position;
        float combined = radius + other.Radius;
        var offset = new Vec2(position.X - centre.X, position.Z - centre.Z);
        float apart = offset.LengthSquared();
        float clearance = (combined + TouchGap) * (combined + TouchGap);
        var across = new Vec2(direction.X, direction.Z);
        if (across == Vec2.Zero)
        {
            return apart >= clearance;
        }
        float otherHalf = other.Length * 0.5f;
        float endY = centre.Y + direction.Y * reach;
        if (!SideBySide(centre.Y, position.Y, otherHalf) || !SideBySide(endY, position.Y, otherHalf) || apart < clearance)
        {
            return false;
        }
        float flatness = across.Length();
        Vec2 along = across / flatness;
        float ahead = Vec2.Dot(along, offset);
        float disc = ahead * ahead - (apart - combined * combined);
        if (ahead <= 0f || disc < 0f)
        {
            return true;
        }
        float flatDistance = ahead - MathF.Sqrt(disc);
        distance = flatDistance / flatness;
        Vec2 outward = (along * flatDistance - offset) / combined;
        var normal = new Vec3(outward.X, 0f, outward.Y);
        float atY = centre.Y + direction.Y * distance;
        float height = (MathF.Max(atY - halfLength, position.Y - otherHalf) + MathF.Min(atY + halfLength, position.Y + otherHalf)) * 0.5f;
        reached = true;
        touch = new SweepHit(null, new Vec3(position.X, height, position.Z) + normal * other.Radius, normal);
        return true;
    }

    /// <summary>Whether this capsule's straight section, centred at <paramref name="y"/>, overlaps the other's in height.</summary>
    private bool SideBySide(float y, float otherY, float otherHalf) =>
        otherY + otherHalf >= y - halfLength && otherY - otherHalf <= y + halfLength;
}
