using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

internal sealed partial class MoverSolver
{
    /// <summary>Ground flatter than this (the normal's height) is answered here; steeper triangles go to the sweep.</summary>
    private const float LowestAnsweredNormalY = 0.2f;

    private DynamicTree.SweepCastFilterPost? frontSweep;
    private Vec3 sweepDirection;

    /// <summary>Turns down the back faces of one-sided mesh triangles (a two-sided mesh meets the capsule with its reversed copy).</summary>
    private DynamicTree.SweepCastFilterPost FrontSweep(Vec3 direction)
    {
        sweepDirection = direction;
        return frontSweep ??= result => TriangleFaces.MetFromFront(result.Entity, sweepDirection);
    }

    /// <summary>A capsule whose centre is behind a one-sided triangle is not pushed out of it.</summary>
    private static bool Behind(IDynamicTreeProxy proxy, Vec3 centre)
    {
        if (proxy is not TriangleShape triangle)
        {
            return false;
        }
        triangle.GetWorldVertices(out JVector a, out _, out _);
        return Vec3.Dot(centre - (Vec3)a, TriangleFaces.Normal(triangle)) < 0f;
    }

    /// <summary>
    /// Walking on a mesh answered without shape sweeps, in any direction: where every triangle the move could
    /// reach lies below the centre of the capsule's lower sphere wherever it could touch the capsule, only that
    /// sphere can meet it, and a sphere meets a triangle at its face, an edge or a corner. Upright boxes and
    /// capsules around it are answered as over flat boxes. Returns false when that does not hold (steep or
    /// overhanging triangles, other shapes, a touch) and the sweep must decide.
    /// </summary>
    private bool TrySweepOverTriangles(in JBoundingBox box, Vec3 centre, Vec3 direction, float reach, out bool found, out SweepHit hit, out float distance)
    {
        found = false;
        hit = default;
        distance = float.MaxValue;
        bool flat = direction.Y == 0f || (direction.X == 0f && direction.Z == 0f && direction.Y < 0f);
        bool down = flat && direction.Y < 0f;
        Vec3 sphere = centre - new Vec3(0f, halfLength, 0f);
        bool any = false;
        foreach (IDynamicTreeProxy proxy in Nearby(box))
        {
            if (!IsSolid(proxy) || JBoundingBox.Disjoint(proxy.WorldBoundingBox, box))
            {
                continue;
            }
            bool reached;
            SweepHit touch;
            float gap;
            bool clear = proxy switch
            {
                TriangleShape triangle => SphereMeetsTriangle(Corners(triangle), sphere, direction, reach, distance, out reached, out touch, out gap),
                BoxShape shape when flat => TryUprightBox(shape, centre, direction, down, out reached, out touch, out gap),
                CapsuleShape other => TryUprightCapsule(other, centre, direction, reach, out reached, out touch, out gap),
                _ => Unanswered(out reached, out touch, out gap),
            };
            if (!clear)
            {
                return false;
            }
            any |= proxy is TriangleShape;
            if (reached && gap < distance)
            {
                distance = gap;
                hit = touch with { Collider = ColliderOf(proxy) };
            }
        }
        int from = 0;
        for (int m = 0; m < filedEnds.Count; m++)
        {
            MeshCollider mesh = staticMeshes.All[m];
            ReadOnlySpan<WorldTriangle> triangles = mesh.Grid!.Triangles;
            for (int i = from; i < filedEnds[m]; i++)
            {
                if (!SphereMeetsTriangle(triangles[filed[i]], sphere, direction, reach, distance, out bool reached, out SweepHit touch, out float gap))
                {
                    return false;
                }
                if (reached && gap < distance)
                {
                    distance = gap;
                    hit = touch with { Collider = mesh };
                }
            }
            from = filedEnds[m];
        }
        any |= filed.Count > 0;
        // Without a triangle near, the flat-box answer (already turned down) stands.
        found = distance <= reach;
        return any;
    }

    /// <summary>A static mesh's triangle, which the mesh's grid hands over instead.</summary>
    private static bool IsFiled(IDynamicTreeProxy proxy) =>
        proxy is TriangleShape { RigidBody.Tag: MeshCollider { Grid: not null } };

    private static WorldTriangle Corners(TriangleShape triangle)
    {
        triangle.GetWorldVertices(out JVector a, out JVector b, out JVector c);
        return new WorldTriangle(a, b, c);
    }

    private static bool Unanswered(out bool reached, out SweepHit touch, out float gap)
    {
        reached = false;
        touch = default;
        gap = 0f;
        return false;
    }

    /// <summary>
    /// The lower sphere (centre <paramref name="sphere"/>) moving along <paramref name="direction"/> against the
    /// front of a triangle. False when the triangle could meet the capsule above that sphere, or already touches it.
    /// A touch no sooner than <paramref name="nearest"/>, the closest met so far, changes nothing, so a triangle
    /// the sphere cannot reach before then is only looked at as far as the capsule's straight part is concerned.
    /// </summary>
    private bool SphereMeetsTriangle(in WorldTriangle corners, Vec3 sphere, Vec3 direction, float reach, float nearest, out bool reached, out SweepHit touch, out float gap)
    {
        reached = false;
        touch = default;
        gap = 0f;
        Vec3 normal = corners.Normal;
        if (normal == Vec3.Zero)
        {
            return true;
        }
        Vec3 a = corners.A;
        float height = Vec3.Dot(sphere - a, normal);
        float approach = -Vec3.Dot(direction, normal);
        if (approach <= 0f)
        {
            // Moving along or away from its face: never met.
            return true;
        }
        if (height < 0f)
        {
            // Behind a one-sided triangle, unless the capsule's axis reaches in front of it.
            return height + 2f * halfLength * normal.Y < 0f;
        }
        if (normal.Y < LowestAnsweredNormalY)
        {
            return false;
        }
        float toPlane = (height - radius) / approach;
        if (toPlane > reach)
        {
            return true;
        }
        // The triangle is no nearer than its plane, nor than the edge line it lies beyond seen from the sphere's
        // foot on that plane. Out of the sphere's reach until after the nearest touch so far (or beyond the
        // move), with the straight part clear of it, it changes nothing.
        float outside = corners.Outside(sphere - normal * height);
        float apart = height * height + outside * outside;
        float within = radius + MathF.Max(MathF.Min(nearest, reach), TouchGap);
        if (apart > within * within && LowBelowSphere(corners, sphere, direction, reach))
        {
            return true;
        }
        float touching = radius + TouchGap;
        if (height < touching && apart < touching * touching && ClosestOnTriangle(sphere, corners, out _) < touching)
        {
            return false;
        }
        Vec3 onPlane = sphere + direction * toPlane - normal * radius;
        float t;
        Vec3 point;
        Vec3 facing;
        bool clear;
        if (toPlane >= 0f && corners.Holds(onPlane))
        {
            t = MathF.Max(toPlane, 0f);
            point = onPlane;
            facing = normal;
            clear = false;
        }
        else
        {
            // Only an edge met within reach counts; where the straight part stays clear anyway, only one met
            // sooner than the nearest touch so far, and the plane is reached no sooner than any edge.
            clear = LowBelowSphere(corners, sphere, direction, reach);
            if (clear && toPlane >= nearest)
            {
                return true;
            }
            float limit = clear && nearest <= reach ? nearest : MathF.BitIncrement(reach);
            t = limit;
            point = default;
            EdgeHit(sphere, direction, a, corners.B, ref t, ref point);
            EdgeHit(sphere, direction, corners.B, corners.C, ref t, ref point);
            EdgeHit(sphere, direction, corners.C, a, ref t, ref point);
            if (t >= limit)
            {
                return clear;
            }
            facing = (sphere + direction * t - point) / radius;
        }
        if (!clear && !LowBelowSphere(corners, sphere, direction, MathF.Min(t, reach)))
        {
            return false;
        }
        reached = true;
        gap = t;
        touch = new SweepHit(null, point, facing);
        return true;
    }

    /// <summary>
    /// Whether the triangle's plane stays below the lower sphere's centre everywhere within the capsule's radius
    /// of its axis, over the first <paramref name="travel"/> metres of the move, so the capsule's straight part can
    /// never touch it. What holds over a longer travel holds over a shorter one.
    /// </summary>
    private bool LowBelowSphere(in WorldTriangle corners, Vec3 sphere, Vec3 direction, float travel)
    {
        Vec3 end = sphere + direction * travel;
        float lowest = MathF.Min(sphere.Y, end.Y);
        float rise = radius * corners.Slope;
        return corners.HeightAt(sphere.X, sphere.Z) + rise <= lowest && corners.HeightAt(end.X, end.Z) + rise <= lowest;
    }

    /// <summary>Distance from <paramref name="p"/> to the triangle, and the closest point.</summary>
    private static float ClosestOnTriangle(Vec3 p, in WorldTriangle corners, out Vec3 closest)
    {
        Vec3 normal = corners.Normal;
        Vec3 projected = p - normal * Vec3.Dot(p - corners.A, normal);
        if (corners.Holds(projected))
        {
            closest = projected;
            return Vec3.Distance(p, projected);
        }
        closest = ClosestOnSegment(p, corners.A, corners.B);
        float best = Vec3.DistanceSquared(p, closest);
        Vec3 onBc = ClosestOnSegment(p, corners.B, corners.C);
        if (Vec3.DistanceSquared(p, onBc) < best)
        {
            closest = onBc;
            best = Vec3.DistanceSquared(p, onBc);
        }
        Vec3 onCa = ClosestOnSegment(p, corners.C, corners.A);
        if (Vec3.DistanceSquared(p, onCa) < best)
        {
            closest = onCa;
            best = Vec3.DistanceSquared(p, onCa);
        }
        return MathF.Sqrt(best);
    }

    private static Vec3 ClosestOnSegment(Vec3 p, Vec3 a, Vec3 b)
    {
        Vec3 ab = b - a;
        float t = Math.Clamp(Vec3.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The first time the sphere's centre, moving from <paramref name="from"/>, comes within the radius of the edge from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private void EdgeHit(Vec3 from, Vec3 direction, Vec3 a, Vec3 b, ref float best, ref Vec3 point)
    {
        Vec3 edge = b - a;
        float edgeLength2 = edge.LengthSquared();
        Vec3 offset = from - a;
        // the cylinder round the edge: the motion and the offset with their parts along the edge taken off
        float de = Vec3.Dot(direction, edge);
        float oe = Vec3.Dot(offset, edge);
        float qa = edgeLength2 - de * de;
        float qb = edgeLength2 * Vec3.Dot(offset, direction) - oe * de;
        float qc = edgeLength2 * (offset.LengthSquared() - radius * radius) - oe * oe;
        if (qa > 1e-12f)
        {
            float disc = qb * qb - qa * qc;
            if (disc < 0f)
            {
                // never within the radius of the edge's line, so nor of its corners
                return;
            }
            float t = (-qb - MathF.Sqrt(disc)) / qa;
            if (t >= best)
            {
                // the corners lie on the line too: not met sooner
                return;
            }
            float along = oe + t * de;
            if (t >= 0f && along >= 0f && along <= edgeLength2)
            {
                best = t;
                point = a + edge * (along / edgeLength2);
                return;
            }
        }
        CornerHit(from, direction, a, ref best, ref point);
        CornerHit(from, direction, b, ref best, ref point);
    }

    private void CornerHit(Vec3 from, Vec3 direction, Vec3 corner, ref float best, ref Vec3 point)
    {
        Vec3 offset = from - corner;
        float qb = Vec3.Dot(offset, direction);
        float qc = offset.LengthSquared() - radius * radius;
        float disc = qb * qb - qc;
        if (qb >= 0f || disc < 0f)
        {
            return;
        }
        float t = -qb - MathF.Sqrt(disc);
        if (t >= 0f && t < best)
        {
            best = t;
            point = corner;
        }
    }
}
