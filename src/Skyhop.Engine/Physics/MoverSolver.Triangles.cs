using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

internal sealed partial class MoverSolver
{
    private readonly DynamicTree.SweepCastFilterPost frontSweep;
    private Vec3 sweepDirection;

    /// <summary>The mesh (by its place among the static meshes, and its grid) and the triangle this capsule last met; -1 before any.</summary>
    private int lastMesh = -1;
    private int lastTriangle = -1;
    private TriangleGrid? lastGrid;

    /// <summary>Turns down the back faces of one-sided mesh triangles (a two-sided mesh meets the capsule with its reversed copy).</summary>
    private DynamicTree.SweepCastFilterPost FrontSweep(Vec3 direction)
    {
        sweepDirection = direction;
        return frontSweep;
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
    /// Walking on a mesh answered without shape sweeps, in any direction: the upright capsule meets each triangle
    /// with an end sphere at its face, an edge or a corner, or with its straight part at an edge or a corner.
    /// Upright boxes and capsules around it are answered as over flat boxes. Returns false for other shapes
    /// and for a touch, where the sweep must decide.
    /// </summary>
    private bool TrySweepOverTriangles(in JBoundingBox box, Vec3 centre, Vec3 direction, float reach, List<int> filed, List<int> filedEnds, out bool found, out SweepHit hit, out float distance)
    {
        found = false;
        hit = default;
        distance = float.MaxValue;
        bool flat = direction.Y == 0f || (direction.X == 0f && direction.Z == 0f && direction.Y < 0f);
        bool down = flat && direction.Y < 0f;
        Vec3 sphere = centre - new Vec3(0f, halfLength, 0f);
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
            if (reached && gap < distance)
            {
                distance = gap;
                hit = touch with { Collider = ColliderOf(proxy) };
            }
        }
        // The triangle met last is met again first, mostly: the ground under a walker. Knowing the nearest touch
        // early lets the test pass over its neighbours before their edges are solved.
        int metMesh = -1;
        int metTriangle = -1;
        IReadOnlyList<MeshCollider> meshes = staticMeshes.All;
        int firstMesh = lastMesh >= 0 && lastMesh < filedEnds.Count && meshes[lastMesh].Grid == lastGrid ? lastMesh : -1;
        if (firstMesh >= 0 && !TryFiled(meshes[firstMesh], lastGrid!, firstMesh, lastTriangle, box, sphere, direction, reach, ref distance, ref hit, ref metMesh, ref metTriangle))
        {
            return false;
        }
        ReadOnlySpan<int> ids = CollectionsMarshal.AsSpan(filed);
        int from = 0;
        for (int m = 0; m < filedEnds.Count; m++)
        {
            MeshCollider mesh = meshes[m];
            TriangleGrid grid = mesh.Grid!;
            int skipped = m == firstMesh ? lastTriangle : -1;
            int end = filedEnds[m];
            for (int i = from; i < end; i++)
            {
                int t = ids[i];
                if (t != skipped && !TryFiled(mesh, grid, m, t, box, sphere, direction, reach, ref distance, ref hit, ref metMesh, ref metTriangle))
                {
                    return false;
                }
            }
            from = end;
        }
        if (metTriangle >= 0 && hit.Collider is MeshCollider met)
        {
            lastMesh = metMesh;
            lastTriangle = metTriangle;
            lastGrid = met.Grid;
        }
        // Every solid near was answered, triangles or none: with nothing near, a slanted sweep meets nothing.
        found = distance <= reach;
        return true;
    }

    /// <summary>
    /// Triangle <paramref name="t"/> of <paramref name="mesh"/> (the <paramref name="m"/>th static mesh, filed in
    /// <paramref name="grid"/>) against the sweep, when its bounds meet the swept box: a touch sooner than
    /// <paramref name="distance"/> becomes the hit. False when the exact test leaves the sweep to Jitter2.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryFiled(MeshCollider mesh, TriangleGrid grid, int m, int t, in JBoundingBox box, Vec3 sphere, Vec3 direction, float reach, ref float distance, ref SweepHit hit, ref int metMesh, ref int metTriangle)
    {
        ref readonly JBoundingBox bounds = ref grid.Bounds[t];
        if (bounds.Min.X > box.Max.X || bounds.Min.Y > box.Max.Y || bounds.Min.Z > box.Max.Z
            || bounds.Max.X < box.Min.X || bounds.Max.Y < box.Min.Y || bounds.Max.Z < box.Min.Z)
        {
            return true;
        }
        ref readonly WorldTriangle triangle = ref grid.Triangles[t];
        if (PassesBy(triangle, sphere, direction, reach, distance))
        {
            return true;
        }
        if (!SphereMeetsTriangle(triangle, sphere, direction, reach, distance, out bool reached, out SweepHit touch, out float gap))
        {
            return false;
        }
        if (reached && gap < distance)
        {
            distance = gap;
            hit = touch with { Collider = mesh };
            metMesh = m;
            metTriangle = t;
        }
        return true;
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
    /// The first tests of <see cref="SphereMeetsTriangle"/>, kept small so they run in the loop over a move's
    /// triangles: most triangles near a walking capsule are behind it, clear of it along their normal, or further
    /// across than it gets before the nearest touch. True when the capsule surely neither touches the triangle
    /// nor meets it sooner than <paramref name="nearest"/> within <paramref name="reach"/>; false leaves it to the exact test.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool PassesBy(in WorldTriangle corners, Vec3 sphere, Vec3 direction, float reach, float nearest)
    {
        // in plain products: this runs for every triangle near every sweep
        Vec3 normal = corners.Normal;
        Vec3 a = corners.A;
        float span = 2f * halfLength;
        float lowHeight = (sphere.X - a.X) * normal.X + (sphere.Y - a.Y) * normal.Y + (sphere.Z - a.Z) * normal.Z;
        float topHeight = lowHeight + span * normal.Y;
        if (lowHeight < 0f && topHeight < 0f)
        {
            return true;
        }
        float height = lowHeight < topHeight ? lowHeight : topHeight;
        float across = height > 0f ? height : 0f;
        float approach = -(direction.X * normal.X + direction.Y * normal.Y + direction.Z * normal.Z);
        float toPlane = (height - radius) / approach;
        float touching = radius + TouchGap;
        if (across >= touching && (approach <= 0f || toPlane > reach))
        {
            return true;
        }
        float outside = OutsideBound(corners, sphere, span);
        float apart = across * across + outside * outside;
        if (apart < touching * touching)
        {
            return false;
        }
        float travel = nearest < reach ? nearest : reach;
        float within = radius + (travel > TouchGap ? travel : TouchGap);
        return approach <= 0f || toPlane > reach || apart > within * within || (across > 0f && toPlane >= nearest);
    }

    /// <summary>
    /// The capsule (its lower sphere's centre at <paramref name="sphere"/>) moving along <paramref name="direction"/>
    /// against the front of a triangle, solved exactly: the end spheres against the face, the edges and the corners,
    /// the straight part against the edges and the corners. False when the capsule already touches the triangle
    /// (or may: the bound below says so first), where the sweep must decide. A touch no sooner than
    /// <paramref name="nearest"/>, the closest met so far, changes nothing, so a triangle the capsule cannot reach
    /// before then is passed over after a bound on its distance.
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
        float span = 2f * halfLength;
        float lowHeight = Vec3.Dot(sphere - a, normal);
        float topHeight = lowHeight + span * normal.Y;
        if (lowHeight < 0f && topHeight < 0f)
        {
            // Behind a one-sided triangle.
            return true;
        }
        bool lowNearer = lowHeight <= topHeight;
        float height = lowNearer ? lowHeight : topHeight;
        float across = lowHeight < 0f || topHeight < 0f ? 0f : height;
        float touching = radius + TouchGap;
        float approach = -Vec3.Dot(direction, normal);
        float toPlane = (height - radius) / approach;
        if (across >= touching && (approach <= 0f || toPlane > reach))
        {
            // Clear of its plane, and moving along or away from its face or not reaching it: never met.
            return true;
        }
        // No nearer than its plane, nor than the edge line it lies beyond seen from the axis's foot on that plane.
        float outside = OutsideBound(corners, sphere, span);
        float apart = across * across + outside * outside;
        if (apart < touching * touching && AxisBound(corners, sphere, lowHeight, topHeight, span) < touching
            && AxisDistance(corners, sphere, lowHeight, topHeight) < touching)
        {
            // Touching, even while moving along or away from its face: the sweep reports that.
            return false;
        }
        float within = radius + MathF.Max(MathF.Min(nearest, reach), TouchGap);
        if (approach <= 0f || toPlane > reach || apart > within * within || (across > 0f && toPlane >= nearest))
        {
            // In front of its plane, the capsule meets no part of the triangle before it comes within the radius of the plane.
            return true;
        }
        Vec3 top = sphere + new Vec3(0f, span, 0f);
        Vec3 near = lowNearer ? sphere : top;
        Vec3 onPlane = near + direction * toPlane - normal * radius;
        if (toPlane >= 0f && corners.Holds(onPlane))
        {
            reached = true;
            gap = toPlane;
            touch = new SweepHit(null, onPlane, normal);
            return true;
        }
        float limit = MathF.Min(nearest, MathF.BitIncrement(reach));
        float t = limit;
        Vec3 point = default;
        Vec3 facing = default;
        float lowest = MathF.Min(a.Y, MathF.Min(corners.B.Y, corners.C.Y));
        float highest = MathF.Max(a.Y, MathF.Max(corners.B.Y, corners.C.Y));
        float rise = MathF.Max(0f, direction.Y * limit);
        float fall = MathF.Min(0f, direction.Y * limit);
        // Each end sphere only where the triangle reaches past its centre's height, the straight part only
        // where the triangle reaches its height.
        if (lowest < sphere.Y + rise)
        {
            SphereHits(corners, sphere, direction, ref t, ref point, ref facing);
        }
        if (span > 0f && highest > top.Y + fall)
        {
            SphereHits(corners, top, direction, ref t, ref point, ref facing);
        }
        if (span > 0f && highest > sphere.Y + fall && lowest < top.Y + rise && !PlaneBelowLowerSphere(corners, sphere, direction, limit))
        {
            StraightHit(sphere, direction, a, corners.B, ref t, ref point, ref facing);
            StraightHit(sphere, direction, corners.B, corners.C, ref t, ref point, ref facing);
            StraightHit(sphere, direction, corners.C, a, ref t, ref point, ref facing);
            CornerOnStraight(sphere, direction, a, ref t, ref point, ref facing);
            CornerOnStraight(sphere, direction, corners.B, ref t, ref point, ref facing);
            CornerOnStraight(sphere, direction, corners.C, ref t, ref point, ref facing);
        }
        if (t >= limit)
        {
            return true;
        }
        reached = true;
        gap = t;
        touch = new SweepHit(null, point, facing);
        return true;
    }

    /// <summary>
    /// Whether a face turned up stays below the lower sphere's centre everywhere within the capsule's radius of
    /// its axis over the first <paramref name="travel"/> metres of the move, so the straight part cannot touch it.
    /// </summary>
    private bool PlaneBelowLowerSphere(in WorldTriangle corners, Vec3 sphere, Vec3 direction, float travel)
    {
        if (corners.Normal.Y <= 0f)
        {
            return false;
        }
        Vec3 end = sphere + direction * travel;
        float lowest = MathF.Min(sphere.Y, end.Y);
        float rise = radius * corners.Slope;
        return corners.HeightAt(sphere.X, sphere.Z) + rise <= lowest && corners.HeightAt(end.X, end.Z) + rise <= lowest;
    }

    /// <summary>
    /// A lower bound on how far outside the triangle the foot on its plane of the axis (up by <paramref name="span"/>
    /// from <paramref name="low"/>) runs: along a segment, the distance beyond each edge line is least at an end,
    /// and the distance outside is no less than the largest of them. The directions across the edges lie in the
    /// plane, so the foot's distance beyond a line is the point's own, and the axis's top end adds the direction's
    /// rise over the span.
    /// </summary>
    private static float OutsideBound(in WorldTriangle corners, Vec3 low, float span)
    {
        float ab = Beyond(corners.InsideAb, corners.A, low, span);
        float bc = Beyond(corners.InsideBc, corners.B, low, span);
        float ca = Beyond(corners.InsideCa, corners.C, low, span);
        float most = ab > bc ? ab : bc;
        most = most > ca ? most : ca;
        return most > 0f ? most : 0f;
    }

    /// <summary>How far the nearer end of the axis lies beyond the edge line through <paramref name="corner"/> whose inside is <paramref name="inside"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Beyond(Vec3 inside, Vec3 corner, Vec3 low, float span)
    {
        float rise = span * inside.Y;
        return -((low.X - corner.X) * inside.X + (low.Y - corner.Y) * inside.Y + (low.Z - corner.Z) * inside.Z + (rise > 0f ? rise : 0f));
    }

    /// <summary>
    /// A lower bound on how far the capsule's axis (up by <paramref name="span"/> from <paramref name="low"/>, its ends
    /// at the given heights over the plane) is from the triangle, cheaper than <see cref="AxisDistance"/>: a point
    /// at a height over the plane and a distance beyond an edge line is no nearer the triangle than the corner of
    /// that height and distance, and along the axis both change evenly. Seen across each edge in turn, the axis
    /// is a segment that must come near the half-line of the plane's inside.
    /// </summary>
    internal static float AxisBound(in WorldTriangle corners, Vec3 low, float lowHeight, float topHeight, float span)
    {
        float ab = AcrossEdge(-Vec3.Dot(corners.InsideAb, low - corners.A), corners.InsideAb.Y * span, lowHeight, topHeight);
        float bc = AcrossEdge(-Vec3.Dot(corners.InsideBc, low - corners.B), corners.InsideBc.Y * span, lowHeight, topHeight);
        float ca = AcrossEdge(-Vec3.Dot(corners.InsideCa, low - corners.C), corners.InsideCa.Y * span, lowHeight, topHeight);
        return MathF.Max(ab, MathF.Max(bc, ca));
    }

    /// <summary>
    /// How far the segment from (<paramref name="beyond"/>, <paramref name="lowHeight"/>) to (beyond − rise,
    /// <paramref name="topHeight"/>) is from the half-line of points at height zero and no distance beyond.
    /// </summary>
    private static float AcrossEdge(float beyond, float rise, float lowHeight, float topHeight)
    {
        float beyondTop = beyond - rise;
        if ((lowHeight < 0f) != (topHeight < 0f))
        {
            float crossing = beyond + (beyondTop - beyond) * (lowHeight / (lowHeight - topHeight));
            if (crossing <= 0f)
            {
                return 0f;
            }
        }
        float nearest = MathF.Min(FromInside(beyond, lowHeight), FromInside(beyondTop, topHeight));
        // the half-line's end, at no height on the edge line itself, against the segment between
        float db = beyondTop - beyond;
        float dh = topHeight - lowHeight;
        float length = db * db + dh * dh;
        if (length > 1e-12f)
        {
            float s = Math.Clamp(-(beyond * db + lowHeight * dh) / length, 0f, 1f);
            float b = beyond + db * s;
            float h = lowHeight + dh * s;
            nearest = MathF.Min(nearest, MathF.Sqrt(b * b + h * h));
        }
        return nearest;
    }

    /// <summary>How far the point at <paramref name="height"/> over the plane and <paramref name="beyond"/> past an edge line is from the plane's inside of that line.</summary>
    private static float FromInside(float beyond, float height) =>
        beyond <= 0f ? MathF.Abs(height) : MathF.Sqrt(beyond * beyond + height * height);

    /// <summary>How far the capsule's axis (up from <paramref name="low"/>, its ends at the given heights over the plane) is from the triangle.</summary>
    internal float AxisDistance(in WorldTriangle corners, Vec3 low, float lowHeight, float topHeight)
    {
        float span = 2f * halfLength;
        Vec3 top = low + new Vec3(0f, span, 0f);
        if ((lowHeight < 0f) != (topHeight < 0f) && corners.Holds(low + (top - low) * (lowHeight / (lowHeight - topHeight))))
        {
            return 0f;
        }
        float best = MathF.Min(ClosestOnTriangle(low, corners), span > 0f ? ClosestOnTriangle(top, corners) : float.MaxValue);
        if (span > 0f)
        {
            best = MathF.Min(best, SegmentsApart(low, top, corners.A, corners.B));
            best = MathF.Min(best, SegmentsApart(low, top, corners.B, corners.C));
            best = MathF.Min(best, SegmentsApart(low, top, corners.C, corners.A));
        }
        return best;
    }

    /// <summary>Distance from <paramref name="p"/> to the triangle.</summary>
    private static float ClosestOnTriangle(Vec3 p, in WorldTriangle corners)
    {
        Vec3 normal = corners.Normal;
        float height = Vec3.Dot(p - corners.A, normal);
        if (corners.Holds(p - normal * height))
        {
            return MathF.Abs(height);
        }
        float best = Vec3.DistanceSquared(p, ClosestOnSegment(p, corners.A, corners.B));
        best = MathF.Min(best, Vec3.DistanceSquared(p, ClosestOnSegment(p, corners.B, corners.C)));
        best = MathF.Min(best, Vec3.DistanceSquared(p, ClosestOnSegment(p, corners.C, corners.A)));
        return MathF.Sqrt(best);
    }

    private static Vec3 ClosestOnSegment(Vec3 p, Vec3 a, Vec3 b)
    {
        Vec3 ab = b - a;
        float t = Math.Clamp(Vec3.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The distance between the segments <paramref name="p0"/>–<paramref name="p1"/> and <paramref name="q0"/>–<paramref name="q1"/>.</summary>
    private static float SegmentsApart(Vec3 p0, Vec3 p1, Vec3 q0, Vec3 q1)
    {
        Vec3 d1 = p1 - p0;
        Vec3 d2 = q1 - q0;
        Vec3 r = p0 - q0;
        float a = Vec3.Dot(d1, d1);
        float e = Vec3.Dot(d2, d2);
        float f = Vec3.Dot(d2, r);
        float c = Vec3.Dot(d1, r);
        float b = Vec3.Dot(d1, d2);
        float denominator = a * e - b * b;
        float s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
        float t = (b * s + f) / MathF.Max(e, 1e-12f);
        if (t < 0f)
        {
            t = 0f;
            s = Math.Clamp(-c / MathF.Max(a, 1e-12f), 0f, 1f);
        }
        else if (t > 1f)
        {
            t = 1f;
            s = Math.Clamp((b - c) / MathF.Max(a, 1e-12f), 0f, 1f);
        }
        return Vec3.Distance(p0 + d1 * s, q0 + d2 * t);
    }

    /// <summary>An end sphere (centre <paramref name="centre"/>) against the triangle's edges and corners.</summary>
    private void SphereHits(in WorldTriangle corners, Vec3 centre, Vec3 direction, ref float best, ref Vec3 point, ref Vec3 facing)
    {
        float before = best;
        EdgeHit(centre, direction, corners.A, corners.B, ref best, ref point);
        EdgeHit(centre, direction, corners.B, corners.C, ref best, ref point);
        EdgeHit(centre, direction, corners.C, corners.A, ref best, ref point);
        if (best < before)
        {
            facing = (centre + direction * best - point) / radius;
        }
    }

    /// <summary>
    /// The first time the capsule's straight part (the vertical segment up from <paramref name="low"/>) comes
    /// within the radius of the edge from <paramref name="a"/> to <paramref name="b"/> between both ends:
    /// the two lines are the radius apart there. Elsewhere an end sphere or a corner meets it first.
    /// </summary>
    private void StraightHit(Vec3 low, Vec3 direction, Vec3 a, Vec3 b, ref float best, ref Vec3 point, ref Vec3 facing)
    {
        Vec3 edge = b - a;
        float flat = edge.X * edge.X + edge.Z * edge.Z;
        if (flat < 1e-12f)
        {
            return;
        }
        // across both lines: the up axis crossed with the edge, level and of unit length
        float scale = 1f / MathF.Sqrt(flat);
        var across = new Vec3(edge.Z * scale, 0f, -edge.X * scale);
        float now = Vec3.Dot(low - a, across);
        float closing = Vec3.Dot(direction, across);
        float t;
        if (now > radius && closing < 0f)
        {
            t = (radius - now) / closing;
        }
        else if (now < -radius && closing > 0f)
        {
            t = (-radius - now) / closing;
        }
        else
        {
            return;
        }
        if (t < 0f || t >= best)
        {
            return;
        }
        Vec3 offset = low + direction * t - a;
        float along = (offset.X * edge.X + offset.Z * edge.Z) / flat;
        float up = edge.Y * along - offset.Y;
        if (along < 0f || along > 1f || up < 0f || up > 2f * halfLength)
        {
            return;
        }
        best = t;
        point = a + edge * along;
        facing = (low + direction * t + new Vec3(0f, up, 0f) - point) / radius;
    }

    /// <summary>The first time the capsule's straight part, between its ends, comes within the radius of a corner.</summary>
    private void CornerOnStraight(Vec3 low, Vec3 direction, Vec3 corner, ref float best, ref Vec3 point, ref Vec3 facing)
    {
        float ox = low.X - corner.X;
        float oz = low.Z - corner.Z;
        float qa = direction.X * direction.X + direction.Z * direction.Z;
        float qb = ox * direction.X + oz * direction.Z;
        float qc = ox * ox + oz * oz - radius * radius;
        if (qa < 1e-12f || qb >= 0f || qc <= 0f)
        {
            return;
        }
        float disc = qb * qb - qa * qc;
        if (disc < 0f)
        {
            return;
        }
        float t = (-qb - MathF.Sqrt(disc)) / qa;
        if (t < 0f || t >= best)
        {
            return;
        }
        float up = corner.Y - (low.Y + direction.Y * t);
        if (up < 0f || up > 2f * halfLength)
        {
            return;
        }
        best = t;
        point = corner;
        facing = (low + direction * t + new Vec3(0f, up, 0f) - corner) / radius;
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
