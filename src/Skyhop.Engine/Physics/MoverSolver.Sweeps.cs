using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

internal sealed partial class MoverSolver
{
    private enum SlideMode
    {
        /// <summary>Walkable surfaces turn the move uphill; steeper ones only deflect it sideways.</summary>
        Horizontal,

        /// <summary>Walkable ground stops the fall; steeper surfaces are slid down.</summary>
        Down,

        Up,
    }

    /// <summary>How a slide ended: stopped by a steep surface (sideways), or landed on walkable ground (downward).</summary>
    private readonly record struct SlideResult(bool BlockedBySteep, Vec3 SteepPoint, bool Landed);

    private readonly record struct SweepHit(Collider? Collider, Vec3 Point, Vec3 Normal);

    private SlideResult Slide(ref Vec3 centre, Vec3 delta, SlideMode mode)
    {
        Vec3 remaining = delta;
        bool blocked = false;
        bool landed = false;
        Vec3 steepPoint = default;
        for (int i = 0; i < MaxSlides; i++)
        {
            float length = remaining.Length();
            if (length < SlideRest)
            {
                break;
            }
            Vec3 before = centre;
            if (!Sweep(ref centre, remaining, out SweepHit hit, record: true))
            {
                break;
            }
            float travelled = Vec3.Dot(centre - before, remaining) / length;
            remaining *= MathF.Max(0f, 1f - travelled / length);
            Vec3 normal = hit.Normal;
            bool walkable = normal.Y >= walkableNormalY;
            if (mode == SlideMode.Down && walkable)
            {
                landed = true;
                break;
            }
            if (mode == SlideMode.Horizontal && !walkable)
            {
                if (!blocked)
                {
                    steepPoint = hit.Point;
                }
                blocked = true;
                normal = VectorMath.Normalised(new Vec3(normal.X, 0f, normal.Z));
                if (VectorMath.IsZero(normal))
                {
                    break;
                }
            }
            float into = Vec3.Dot(remaining, normal);
            if (into < 0f)
            {
                remaining -= normal * into;
            }
        }
        return new SlideResult(blocked, steepPoint, landed);
    }

    /// <summary>
    /// Moves the capsule by <paramref name="delta"/>, stopping a skin short of the first solid.
    /// A capsule already touching is pushed out first.
    /// </summary>
    private bool Sweep(ref Vec3 centre, Vec3 delta, out SweepHit hit, bool record)
    {
        hit = default;
        float length = delta.Length();
        if (length < ShortestSweep)
        {
            return false;
        }
        Vec3 direction = delta / length;
        if (FastPath && TrySweepFast(centre, direction, length, out bool found, out hit, out float distance))
        {
            if (found && record)
            {
                Record(hit);
            }
            centre += direction * (found ? Travel(direction, hit.Normal, distance, length) : length);
            return found;
        }
        for (int attempt = 0; attempt < 2; attempt++)
        {
            NeedTriangles(centre, direction, length + skin);
            JVector position = centre;
            JVector sweep = delta;
            JQuaternion upright = JQuaternion.Identity;
            found = tree.SweepCastCapsule(radius, halfLength, upright, position, sweep, 1f + skin / length,
                solidSweep, FrontSweep(direction), out IDynamicTreeProxy? proxy, out JVector _, out JVector pointB, out JVector normalIn, out float lambda);
            if (!found)
            {
                centre += delta;
                return false;
            }
            Vec3 surface = -(Vec3)normalIn;
            if (surface.LengthSquared() < NoNormalSquared)
            {
                // Already touching: the sweep cannot tell a direction, so push out and sweep again.
                if (attempt == 0 && Depenetrate(ref centre, record))
                {
                    continue;
                }
                hit = new SweepHit(ColliderOf(proxy), pointB, -direction);
                Record(hit);
                return true;
            }
            surface = Vec3.Normalize(surface);
            hit = new SweepHit(ColliderOf(proxy), pointB, surface);
            if (record)
            {
                Record(hit);
            }
            centre += direction * Travel(direction, surface, lambda * length, length);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The sweep answered without Jitter2's shape sweeps, from what stands in the box the capsule sweeps through:
    /// over flat boxes where no mesh triangle is near, else over the triangles.
    /// </summary>
    private bool TrySweepFast(Vec3 centre, Vec3 direction, float length, out bool found, out SweepHit hit, out float distance)
    {
        float reach = length + skin;
        JBoundingBox box = SweptBox(centre, direction, reach);
        if (staticMeshes.Count != 0)
        {
            return TrySweepNearMeshes(box, centre, direction, reach, out found, out hit, out distance);
        }
        return TrySweepOverFlatBoxes(box, centre, direction, reach, out found, out hit, out distance)
            || TrySweepOverTriangles(box, centre, direction, reach, moveFiled, moveFiledEnds, out found, out hit, out distance);
    }

    /// <summary>
    /// <see cref="TrySweepFast"/> where the world has static meshes; kept apart so the sweep of a world without
    /// them stays small and quick.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool TrySweepNearMeshes(in JBoundingBox box, Vec3 centre, Vec3 direction, float reach, out bool found, out SweepHit hit, out float distance)
    {
        Filed(box, out List<int> triangles, out List<int> ends);
        if (triangles.Count == 0 && TrySweepOverFlatBoxes(box, centre, direction, reach, out found, out hit, out distance))
        {
            return true;
        }
        return TrySweepOverTriangles(box, centre, direction, reach, triangles, ends, out found, out hit, out distance);
    }

    /// <summary>Jitter2's own sweep meets static mesh triangles only where they stand in the tree.</summary>
    private void NeedTriangles(Vec3 centre, Vec3 direction, float reach) => staticMeshes.Need(SweptBox(centre, direction, reach));

    /// <summary>The box the capsule stays inside while it moves <paramref name="reach"/> along <paramref name="direction"/>.</summary>
    private JBoundingBox SweptBox(Vec3 centre, Vec3 direction, float reach)
    {
        var extent = new Vec3(radius, halfLength + radius, radius);
        Vec3 end = centre + direction * reach;
        return new JBoundingBox(Vec3.Min(centre, end) - extent, Vec3.Max(centre, end) + extent);
    }

    /// <summary>How far to go toward a surface met at <paramref name="distance"/>: a skin short of it, measured along its normal.</summary>
    private float Travel(Vec3 direction, Vec3 surface, float distance, float length)
    {
        float approach = MathF.Max(-Vec3.Dot(direction, surface), GrazingApproach);
        return Math.Clamp(distance - skin / approach, 0f, length);
    }

    /// <summary>Pushes the capsule a skin clear of every solid it overlaps or nearly touches.</summary>
    private bool Depenetrate(ref Vec3 centre, bool record)
    {
        bool moved = false;
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        JQuaternion upright = JQuaternion.Identity;
        float reach = radius + skin * 2f;
        var box = new JBoundingBox(
            centre - new Vec3(reach, halfLength + reach, reach),
            centre + new Vec3(reach, halfLength + reach, reach));
        staticMeshes.Need(box);
        candidates.Clear();
        tree.Query(candidates, box);
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            if (!IsSolid(proxy) || Behind(proxy, centre))
            {
                continue;
            }
            var shape = (RigidBodyShape)proxy;
            JQuaternion orientation = shape.RigidBody.Orientation;
            JVector at = centre;
            JVector shapeAt = shape.RigidBody.Position;
            if (!NarrowPhase.Collision(capsule, shape, upright, orientation, at, shapeAt,
                    out JVector pointA, out JVector pointB, out JVector normal, out float penetration) || penetration <= -skin)
            {
                continue;
            }
            Vec3 surface = -(Vec3)normal;
            centre += surface * (penetration + skin);
            moved = true;
            if (record)
            {
                Record(new SweepHit(ColliderOf(proxy), pointB, surface));
            }
        }
        candidates.Clear();
        return moved;
    }

    private void Record(in SweepHit hit)
    {
        if (hit.Normal.Y > BelowNormalY)
        {
            TouchedBelow = true;
        }
        if (hit.Collider is null)
        {
            return;
        }
        foreach (MoverHit known in Hits)
        {
            if (known.Collider == hit.Collider)
            {
                return;
            }
        }
        Hits.Add(new MoverHit(hit.Collider, hit.Point, hit.Normal, moveDirection, moveLength));
    }

    private static Collider? ColliderOf(IDynamicTreeProxy? proxy) =>
        (proxy as RigidBodyShape)?.RigidBody.Tag as Collider;
}
