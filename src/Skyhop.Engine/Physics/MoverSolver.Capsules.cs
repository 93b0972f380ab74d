using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyhop.Engine.Physics;

internal sealed partial class MoverSolver
{
    /// <summary>
    /// Another upright capsule (a mover, mostly). Moving vertically, one beside the axis by more than both
    /// radii is never met. Moving sideways with the straight sections side by side, the two meet as circles
    /// seen from above. Anything else (one capsule above the other, a touch) is left to the sweep.
    /// </summary>
    private bool TryUprightCapsule(CapsuleShape other, Vec3 centre, Vec3 direction, out bool reached, out SweepHit touch, out float distance)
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
        if (direction.Y != 0f)
        {
            return apart >= clearance;
        }
        float otherHalf = other.Length * 0.5f;
        if (position.Y + otherHalf < centre.Y - halfLength || position.Y - otherHalf > centre.Y + halfLength || apart < clearance)
        {
            return false;
        }
        var along = Vec2.Normalize(new Vec2(direction.X, direction.Z));
        float ahead = Vec2.Dot(along, offset);
        float disc = ahead * ahead - (apart - combined * combined);
        if (ahead <= 0f || disc < 0f)
        {
            return true;
        }
        distance = ahead - MathF.Sqrt(disc);
        Vec2 outward = (along * distance - offset) / combined;
        var normal = new Vec3(outward.X, 0f, outward.Y);
        float height = (MathF.Max(centre.Y - halfLength, position.Y - otherHalf) + MathF.Min(centre.Y + halfLength, position.Y + otherHalf)) * 0.5f;
        reached = true;
        touch = new SweepHit(null, new Vec3(position.X, height, position.Z) + normal * other.Radius, normal);
        return true;
    }
}
