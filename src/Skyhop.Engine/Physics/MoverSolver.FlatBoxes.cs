using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Skyhop.Engine.Physics;

internal sealed partial class MoverSolver
{
    /// <summary>
    /// The common case answered without a shape sweep, which costs a few microseconds: when everything the
    /// move could reach is an upright box below the capsule, a horizontal move meets nothing and a move
    /// straight down lands on the top face under the capsule's axis; upright boxes and capsules beside it are
    /// met as seen from above. Returns false when the case does not apply (another shape, a tilted box, an
    /// edge under the capsule, a touch) and the sweep must decide.
    /// </summary>
    private bool TrySweepOverFlatBoxes(in Jitter2.LinearMath.JBoundingBox box, Vec3 centre, Vec3 direction, float reach, out bool found, out SweepHit hit, out float distance)
    {
        found = false;
        hit = default;
        distance = float.MaxValue;
        bool down = direction.X == 0f && direction.Z == 0f && direction.Y < 0f;
        if (!down && direction.Y != 0f)
        {
            return false;
        }
        List<IDynamicTreeProxy> near = Nearby(box);
        bool answered = true;
        bool reached = false;
        SweepHit touch = default;
        float gap = 0f;
        foreach (IDynamicTreeProxy proxy in near)
        {
            if (!IsSolid(proxy) || Jitter2.LinearMath.JBoundingBox.Disjoint(proxy.WorldBoundingBox, box))
            {
                continue;
            }
            bool clear = proxy switch
            {
                BoxShape shape => TryUprightBox(shape, centre, direction, down, out reached, out touch, out gap),
                CapsuleShape other => TryUprightCapsule(other, centre, direction, reach, out reached, out touch, out gap),
                _ => false,
            };
            if (!clear)
            {
                answered = false;
                break;
            }
            if (reached && gap < distance)
            {
                distance = gap;
                hit = touch with { Collider = ColliderOf(proxy) };
            }
        }
        candidates.Clear();
        found = answered && distance <= reach;
        return answered;
    }

    /// <summary>
    /// An upright box the capsule is clear of: moving down, the lowest sphere lands on its top face or on a
    /// top edge; moving sideways, see <see cref="SweepSideways"/>.
    /// </summary>
    private bool TryUprightBox(BoxShape shape, Vec3 centre, Vec3 direction, bool down, out bool reached, out SweepHit touch, out float gap)
    {
        reached = false;
        touch = default;
        gap = 0f;
        Quaternion orientation = shape.RigidBody.Orientation;
        if (Vec3.Transform(Vec3.UnitY, orientation).Y < UprightCos)
        {
            return false;
        }
        Vec3 half = (Vec3)shape.Size * 0.5f;
        Vec3 position = shape.RigidBody.Position;
        float top = position.Y + half.Y;
        float sphereY = centre.Y - halfLength;
        if (!down)
        {
            return SweepSideways(shape, centre, direction, out reached, out touch, out gap);
        }
        if (position.Y - half.Y >= centre.Y + halfLength + radius)
        {
            return true;
        }
        Vec3 local = Vec3.Transform(centre - position, Quaternion.Conjugate(orientation));
        var nearest = new Vec3(Math.Clamp(local.X, -half.X, half.X), half.Y, Math.Clamp(local.Z, -half.Z, half.Z));
        float dx = local.X - nearest.X;
        float dz = local.Z - nearest.Z;
        float across = dx * dx + dz * dz;
        if (across >= radius * radius)
        {
            return true;
        }
        float rise = MathF.Sqrt(radius * radius - across);
        gap = sphereY - (top + rise);
        if (gap < TouchGap)
        {
            return false;
        }
        reached = true;
        Vec3 normal = Vec3.Transform(new Vec3(dx, rise, dz) / radius, orientation);
        touch = new SweepHit(null, position + Vec3.Transform(nearest, orientation), normal);
        return true;
    }

    /// <summary>
    /// Sideways, an upright box wholly below or above the capsule is never met, and one that spans part of
    /// the capsule's straight section or only its lower sphere is met as a circle meets the box's rectangle
    /// seen from above. A box reaching only the upper sphere is left to the sweep.
    /// </summary>
    private bool SweepSideways(BoxShape shape, Vec3 centre, Vec3 direction, out bool reached, out SweepHit touch, out float distance)
    {
        reached = false;
        touch = default;
        distance = 0f;
        Quaternion orientation = shape.RigidBody.Orientation;
        Vec3 half = (Vec3)shape.Size * 0.5f;
        Vec3 position = shape.RigidBody.Position;
        float top = position.Y + half.Y;
        float bottom = position.Y - half.Y;
        float lowSphere = centre.Y - halfLength;
        float highSphere = centre.Y + halfLength;
        if (lowSphere - radius - top >= TouchGap || bottom - (highSphere + radius) >= TouchGap)
        {
            return true;
        }
        if (bottom > highSphere)
        {
            return false;
        }
        // A low box reaches only the lower sphere, which meets its top edges as the circle it cuts at their height.
        float below = lowSphere - top;
        float circle = below > 0f ? MathF.Sqrt(MathF.Max(radius * radius - below * below, 0f)) : radius;
        if (circle < ThinnestCircle)
        {
            return false;
        }
        Quaternion toLocal = Quaternion.Conjugate(orientation);
        Vec3 start = Vec3.Transform(centre - position, toLocal);
        Vec3 heading = Vec3.Transform(direction, toLocal);
        var from = new Vec2(start.X, start.Z);
        var along = Vec2.Normalize(new Vec2(heading.X, heading.Z));
        var extent = new Vec2(half.X, half.Z);
        Vec2 nearest = Vec2.Clamp(from, -extent, extent);
        if (Vec2.DistanceSquared(from, nearest) < (circle + TouchGap) * (circle + TouchGap))
        {
            return false;
        }
        if (!CircleMeetsRectangle(from, along, extent, circle, out float t, out Vec2 point, out Vec2 normal))
        {
            return true;
        }
        reached = true;
        distance = t;
        Vec3 facing = below > 0f
            ? new Vec3(normal.X * circle, below, normal.Y * circle) / radius
            : new Vec3(normal.X, 0f, normal.Y);
        // On a face the capsule touches a whole strip: report its top, the height the step-up test must judge.
        float contactY = below > 0f ? half.Y : MathF.Min(top, highSphere) - position.Y;
        touch = new SweepHit(
            null,
            position + Vec3.Transform(new Vec3(point.X, contactY, point.Y), orientation),
            Vec3.Transform(facing, orientation));
        return true;
    }

    /// <summary>A circle of radius <paramref name="circle"/> moving from <paramref name="from"/> along <paramref name="along"/> against a rectangle centred on the origin.</summary>
    private static bool CircleMeetsRectangle(Vec2 from, Vec2 along, Vec2 extent, float circle, out float t, out Vec2 point, out Vec2 normal)
    {
        t = 0f;
        point = default;
        normal = default;
        Vec2 grown = extent + new Vec2(circle);
        float enter = 0f;
        float exit = float.MaxValue;
        Vec2 enterNormal = default;
        for (int axis = 0; axis < 2; axis++)
        {
            float s = axis == 0 ? from.X : from.Y;
            float d = axis == 0 ? along.X : along.Y;
            float g = axis == 0 ? grown.X : grown.Y;
            if (MathF.Abs(d) < ParallelDirection)
            {
                if (MathF.Abs(s) > g)
                {
                    return false;
                }
                continue;
            }
            float t1 = (-g - s) / d;
            float t2 = (g - s) / d;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                enterNormal = axis == 0 ? new Vec2(sign, 0f) : new Vec2(0f, sign);
            }
            exit = MathF.Min(exit, t2);
        }
        if (enter > exit || exit < 0f)
        {
            return false;
        }
        // Starting inside the grown rectangle but clear of the box means starting off a corner.
        Vec2 at = from + along * enter;
        if (enterNormal != Vec2.Zero && (MathF.Abs(at.X) <= extent.X || MathF.Abs(at.Y) <= extent.Y))
        {
            t = enter;
            normal = enterNormal;
            point = at - enterNormal * circle;
            return true;
        }
        var corner = new Vec2(MathF.CopySign(extent.X, at.X), MathF.CopySign(extent.Y, at.Y));
        Vec2 offset = from - corner;
        float b = Vec2.Dot(offset, along);
        float c = offset.LengthSquared() - circle * circle;
        float discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }
        t = -b - MathF.Sqrt(discriminant);
        if (t < 0f)
        {
            return false;
        }
        point = corner;
        normal = (from + along * t - corner) / circle;
        return true;
    }
}
