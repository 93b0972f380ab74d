/*
 * Answers ray, sphere and capsule casts with the nearest hit or a sorted list of hits. First and
 * All both start with Begin, which stores the normalised cast and the filter in fields; the tree
 * callbacks and helpers read them from there, so no search may run before Begin succeeds, and two
 * casts can't overlap on one instance. Solids come from the tree and triggers from a loop over
 * their volumes. All collects both in one shared list, then InsertNearest sorts and merges it;
 * First takes one solid and lets nearer triggers replace it.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Ray, sphere and capsule casts: solids through the broadphase tree and Jitter2's shape tests, trigger
/// volumes (kept out of the tree) one by one. The filters are made once and the hits gathered in a list
/// kept between calls, so a cast allocates nothing once the list has grown.
/// </summary>
internal sealed class SceneQueries
{
    private readonly DynamicTree tree;
    private readonly TriggerVolumes triggers;
    private readonly StaticMeshes staticMeshes;
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayGather;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepFront;
    private readonly DynamicTree.SweepCastFilterPost sweepGather;
    private readonly List<RaycastHit> gathered = new();
    private QueryFilter filter;
    private CastShape cast;

    public SceneQueries(DynamicTree tree, TriggerVolumes triggers, StaticMeshes staticMeshes)
    {
        this.tree = tree;
        this.triggers = triggers;
        this.staticMeshes = staticMeshes;
        rayPre = Accepts;
        sweepPre = Accepts;
        rayGather = GatherRay;
        // Refuses a triangle swept from behind, so the tree looks on for another hit. The cast
        // field is read when the delegate runs, so one delegate serves every cast.
        sweepFront = result => TriangleFaces.MetFromFront(result.Entity, cast.Direction);
        sweepGather = GatherSweep;
    }

    /// <summary>The nearest hit of the cast, solids and (unless filtered out) triggers.</summary>
    public bool First(in CastShape shape, QueryFilter with, out RaycastHit hit)
    {
        hit = default;
        if (!Begin(shape, with))
        {
            return false;
        }
        bool found = Solid(out hit);
        if (!filter.SkipTriggers)
        {
            gathered.Clear();
            // A solid already found shortens the search: with a wall at 4, a trigger at 6 is
            // dropped and one at 3 replaces the wall.
            Triggers(found ? hit.Distance : cast.MaxDistance);
            foreach (RaycastHit h in gathered)
            {
                // Before anything is found, hit.Distance is the default 0, so found has to be
                // tested first. On a tie the earlier hit stays, which favours the solid.
                if (!found || h.Distance < hit.Distance)
                {
                    hit = h;
                    found = true;
                }
            }
            gathered.Clear();
        }
        return found;
    }

    /// <summary>Every collider the cast meets, nearest first, as many as <paramref name="results"/> holds; returns how many.</summary>
    public int All(in CastShape shape, QueryFilter with, Span<RaycastHit> results)
    {
        gathered.Clear();
        if (results.Length == 0 || !Begin(shape, with))
        {
            return 0;
        }
        if (cast.IsRay)
        {
            // The outputs are ignored because GatherRay refuses every hit; what was met is in the
            // gathered list.
            tree.RayCast(cast.Origin, cast.Direction, cast.MaxDistance, rayPre, rayGather, out _, out _, out _);
        }
        else
        {
            Sweep(sweepGather, out _, out _, out _, out _);
        }
        if (!filter.SkipTriggers)
        {
            Triggers(cast.MaxDistance);
        }
        int count = 0;
        // Hits arrive in no useful order and a mesh may appear several times; inserting them one
        // by one sorts and merges them.
        foreach (RaycastHit h in gathered)
        {
            count = InsertNearest(results, count, h);
        }
        gathered.Clear();
        return count;
    }

    private bool Begin(in CastShape shape, QueryFilter with)
    {
        // The negated comparison also rejects a NaN distance. An infinite length would give a box
        // without bounds, and a zero direction can't be normalised.
        if (!(shape.MaxDistance > 0f) || float.IsInfinity(shape.MaxDistance) || !float.IsFinite(shape.Radius) || Core.VectorMath.IsZero(shape.Direction))
        {
            return false;
        }
        // A unit direction makes the cast parameter a distance: direction (0, 0, 2) with
        // MaxDistance 5 still reaches 5 units, not 10.
        cast = shape with { Direction = Vec3.Normalize(shape.Direction) };
        filter = with;
        // Has to come before the tree is searched: static mesh triangles are normally kept out of
        // it, and the cast would pass through those not yet added. A cast therefore changes the
        // tree.
        staticMeshes.Need(cast.SweptBox());
        return true;
    }

    private bool Solid(out RaycastHit hit)
    {
        hit = default;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float distance;
        Vec3 point;
        if (cast.IsRay)
        {
            // With no post filter, the tree keeps the nearest hit among the proxies that rayPre
            // lets through.
            if (!tree.RayCast(cast.Origin, cast.Direction, cast.MaxDistance, rayPre, null, out proxy, out normal, out distance))
            {
                return false;
            }
            point = cast.Origin + cast.Direction * distance;
        }
        else if (!Sweep(sweepFront, out proxy, out JVector pointB, out normal, out distance))
        {
            return false;
        }
        else
        {
            point = pointB;
            // The sweep's normal points away from the caster, so it is turned round to match
            // RaycastHit.
            normal = -normal;
        }
        // Accepts has already refused proxies without a collider, so this mainly unwraps the
        // nullable result.
        if (ColliderOf(proxy) is not { } collider)
        {
            return false;
        }
        hit = new RaycastHit(collider, point, Facing(normal), distance);
        return true;
    }

    private bool Sweep(DynamicTree.SweepCastFilterPost post, out IDynamicTreeProxy? proxy, out JVector pointB, out JVector normal, out float distance)
    {
        JVector origin = cast.Origin;
        JVector direction = cast.Direction;
        if (cast.IsCapsule)
        {
            JQuaternion orientation = cast.Orientation;
            return tree.SweepCastCapsule(cast.Radius, cast.HalfLength, orientation, origin, direction, cast.MaxDistance,
                sweepPre, post, out proxy, out _, out pointB, out normal, out distance);
        }
        return tree.SweepCastSphere(cast.Radius, origin, direction, cast.MaxDistance,
            sweepPre, post, out proxy, out _, out pointB, out normal, out distance);
    }

    /// <summary>
    /// Runs before the shape test, so a filtered collider can't hide one behind it.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy) => ColliderOf(proxy) is { } collider && filter.Accepts(collider);

    private bool GatherRay(DynamicTree.RayCastResult result)
    {
        if (ColliderOf(result.Entity) is { } collider)
        {
            Vec3 point = cast.Origin + cast.Direction * result.Lambda;
            gathered.Add(new RaycastHit(collider, point, Facing(result.Normal), result.Lambda));
        }
        // Turned down, so the tree goes on to the hits behind this one.
        return false;
    }

    private bool GatherSweep(DynamicTree.SweepCastResult result)
    {
        // The front-face test is repeated here because this callback takes the place of
        // sweepFront.
        if (TriangleFaces.MetFromFront(result.Entity, cast.Direction) && ColliderOf(result.Entity) is { } collider)
        {
            gathered.Add(new RaycastHit(collider, result.PointB, Facing(-result.Normal), result.Lambda));
        }
        return false;
    }

    /// <summary>Gathers the trigger volumes the cast meets within <paramref name="reach"/>.</summary>
    private void Triggers(float reach)
    {
        if (triggers.Volumes.Count == 0)
        {
            return;
        }
        // The box covers only the part of the cast within reach, so volumes beyond it fall out at
        // the cheap box test below.
        JBoundingBox swept = (cast with { MaxDistance = reach }).SweptBox();
        IReadOnlyList<TriggerVolumes.Volume> volumes = triggers.Volumes;
        for (int i = 0; i < volumes.Count; i++)
        {
            TriggerVolumes.Volume volume = volumes[i];
            if (!filter.Accepts(volume.Trigger))
            {
                continue;
            }
            // The pose is read from the object at the time of the cast, so a trigger moved since
            // the last step is met where it now stands.
            JVector position = volume.Trigger.Object.Position;
            JQuaternion rotation = volume.Trigger.Object.Rotation;
            volume.Shape.CalculateBoundingBox(rotation, position, out JBoundingBox box);
            if (JBoundingBox.Disjoint(box, swept) || !MeetsVolume(volume.Shape, rotation, position, reach, out RaycastHit hit, volume.Trigger))
            {
                continue;
            }
            gathered.Add(hit);
        }
    }

    private bool MeetsVolume(RigidBodyShape shape, in JQuaternion rotation, in JVector position, float reach, out RaycastHit hit, Collider trigger)
    {
        hit = default;
        JVector origin = cast.Origin;
        JVector direction = cast.Direction;
        JVector normal;
        float distance;
        JVector point;
        if (cast.IsRay)
        {
            if (!NarrowPhase.RayCast(shape, rotation, position, origin, direction, out distance, out normal))
            {
                return false;
            }
            point = origin + direction * distance;
        }
        else
        {
            JQuaternion orientation = cast.Orientation;
            // The volume is given no motion of its own, so the sweep's result is the distance
            // travelled by the cast shape alone.
            JVector still = JVector.Zero;
            bool met = cast.IsCapsule
                ? NarrowPhase.Sweep(SupportPrimitives.CreateCapsule(cast.Radius, cast.HalfLength), shape, orientation, rotation, origin, position,
                    direction, still, out _, out point, out normal, out distance)
                : NarrowPhase.Sweep(SupportPrimitives.CreateSphere(cast.Radius), shape, orientation, rotation, origin, position,
                    direction, still, out _, out point, out normal, out distance);
            if (!met)
            {
                return false;
            }
            normal = -normal;
        }
        // The narrow phase calls take no length limit, so hits past the end are cut here. One
        // exactly at reach still counts.
        if (distance > reach || distance < 0f)
        {
            return false;
        }
        hit = new RaycastHit(trigger, point, Facing(normal), distance);
        return true;
    }

    /// <summary>The surface normal, or the way back along the cast where the cast starts inside and Jitter2 gives none.</summary>
    private Vec3 Facing(Vec3 normal) =>
        normal.LengthSquared() < 1e-12f ? -cast.Direction : Vec3.Normalize(normal);

    /// <summary>
    /// Keeps <paramref name="results"/> sorted by distance, one hit per collider (a mesh is met at several
    /// triangles: its nearest counts), dropping the farthest once it is full.
    /// </summary>
    private static int InsertNearest(Span<RaycastHit> results, int count, in RaycastHit hit)
    {
        for (int known = 0; known < count; known++)
        {
            if (results[known].Collider != hit.Collider)
            {
                continue;
            }
            // The hit already kept for this collider is as near or nearer, so the new one adds
            // nothing.
            if (results[known].Distance <= hit.Distance)
            {
                return count;
            }
            // Closes the gap left by the farther hit. The last slot keeps a stale copy, which the
            // lower count hides, and the nearer hit is then inserted as if new.
            results[(known + 1)..count].CopyTo(results[known..]);
            count--;
            break;
        }
        // Searches from the far end, so hits at equal distance stay in the order they came.
        int at = count;
        while (at > 0 && results[at - 1].Distance > hit.Distance)
        {
            at--;
        }
        if (at >= results.Length)
        {
            return count;
        }
        // When full, the shift overwrites the farthest hit. With room for three and distances 1,
        // 4, 6, a hit at 3 gets slot 1, 4 moves to slot 2, 6 is lost and the count stays 3.
        int last = Math.Min(count, results.Length - 1);
        for (int i = last; i > at; i--)
        {
            results[i] = results[i - 1];
        }
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }

    /// <summary>The collider a tree proxy belongs to: a body's own shape, or the one of its object's colliders that made it.</summary>
    internal static Collider? ColliderOf(IDynamicTreeProxy? proxy)
    {
        if (proxy is not RigidBodyShape shape || shape.RigidBody.Tag is not Collider tagged)
        {
            return null;
        }
        // The tag names a single collider. That is the answer if the shape is its own, or if its
        // object has no simulated body whose other colliders could have made the shape.
        if (tagged.Shape == shape || DynamicBodies.Of(tagged.Object) is not { } body)
        {
            return tagged;
        }
        IReadOnlyList<Collider> colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Shape == shape)
            {
                return colliders[i];
            }
        }
        // No collider claims this shape as its own, so the hit is credited to the tagged one.
        return tagged;
    }
}
