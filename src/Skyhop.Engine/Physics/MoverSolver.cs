using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Collide-and-slide for one upright capsule through the broadphase tree: sweeps, depenetration,
/// step-up and ground snapping. Holds its filters and lists so a move allocates nothing.
/// </summary>
internal sealed partial class MoverSolver
{
    private const int MaxSlides = 4;

    /// <summary>A touch counts as ground below when the surface faces up at least this much.</summary>
    private const float BelowNormalY = 0.1f;

    /// <summary>Radius and skin are never taken thinner than this.</summary>
    private const float Thinnest = 1e-3f;

    /// <summary>Closer than this two shapes touch: the fast path leaves the move to Jitter2, whose sweep reports touches itself.</summary>
    private const float TouchGap = 1e-4f;

    /// <summary>A shape whose up axis leans more than about a quarter of a degree is not upright to the fast path.</summary>
    private const float UprightCos = 0.99999f;

    /// <summary>A slide ends once less than this is left of the move.</summary>
    private const float SlideRest = 1e-6f;

    /// <summary>Sweeps shorter than this are not cast: the capsule stays put.</summary>
    private const float ShortestSweep = 1e-7f;

    /// <summary>A sweep normal shorter than this (squared) is Jitter2's answer for shapes already touching.</summary>
    private const float NoNormalSquared = 1e-8f;

    /// <summary>The skin is kept along the surface normal, but a grazing move backs off at most five skins.</summary>
    private const float GrazingApproach = 0.2f;

    /// <summary>A low box's top edges are met as the circle the lower sphere cuts at their height; a thinner one is left to the sweep.</summary>
    private const float ThinnestCircle = 1e-3f;

    /// <summary>A direction this close to zero along an axis runs parallel to that axis's faces.</summary>
    private const float ParallelDirection = 1e-9f;

    /// <summary>A step-up is kept only when it gets this much further than the plain slide.</summary>
    private const float StepGain = 1e-4f;

    private readonly DynamicTree tree;
    private readonly RigidBody self;
    private readonly DynamicTree.SweepCastFilterPre solidSweep;
    private readonly DynamicTree.RayCastFilterPre solidRay;
    private readonly List<IDynamicTreeProxy> candidates;
    private readonly List<IDynamicTreeProxy> nearby;
    private readonly StaticMeshes staticMeshes;
    private readonly List<int> filed;
    private readonly List<int> filedEnds;
    private readonly List<int> moveFiled;
    private readonly List<int> moveFiledEnds;
    private readonly Predicate<IDynamicTreeProxy> isFiled = IsFiled;
    private JBoundingBox nearbyBox;
    private JBoundingBox trianglesBox;
    private float radius;
    private float halfLength;
    private float skin;
    private float stepOffset;
    private float walkableNormalY;
    private Vec3 moveDirection;
    private float moveLength;

    public MoverSolver(DynamicTree tree, RigidBody self, StaticMeshes staticMeshes, MoverScratch scratch)
    {
        this.tree = tree;
        this.self = self;
        this.staticMeshes = staticMeshes;
        candidates = scratch.Candidates;
        nearby = scratch.Nearby;
        filed = scratch.Filed;
        filedEnds = scratch.FiledEnds;
        moveFiled = scratch.MoveFiled;
        moveFiledEnds = scratch.MoveFiledEnds;
        solidSweep = IsSolid;
        solidRay = IsSolid;
        // made up front, as the first sweep left to Jitter2 may come long after a crowd has warmed up
        frontSweep = result => TriangleFaces.MetFromFront(result.Entity, sweepDirection);
    }

    /// <summary>Answers sweeps among upright boxes and capsules without Jitter2's shape sweeps; switched off only to compare the two.</summary>
    internal bool FastPath { get; set; } = true;

    /// <summary>Colliders touched during the last move, one entry each; room for a crowd's worth, so a move never grows it.</summary>
    public List<MoverHit> Hits { get; } = new(16);

    /// <summary>The last move touched ground below.</summary>
    public bool TouchedBelow { get; private set; }

    public void Configure(float capsuleRadius, float capsuleHeight, float skinWidth, float step, float slopeLimit)
    {
        radius = MathF.Max(capsuleRadius, Thinnest);
        halfLength = MathF.Max(0f, capsuleHeight * 0.5f - radius);
        skin = MathF.Max(skinWidth, Thinnest);
        stepOffset = MathF.Max(0f, step);
        walkableNormalY = MathF.Cos(Math.Clamp(slopeLimit, 0f, 90f) * VectorMath.DegreesToRadians);
    }

    /// <summary>Moves a capsule centred at <paramref name="centre"/> by <paramref name="displacement"/> and returns where it ends.</summary>
    public Vec3 Move(Vec3 centre, Vec3 displacement, bool wasGrounded)
    {
        Hits.Clear();
        TouchedBelow = false;
        moveLength = displacement.Length();
        moveDirection = VectorMath.Normalised(displacement);
        if (VectorMath.IsZero(displacement))
        {
            // A zero move touches nothing, so it clears the grounded flag; it only pushes the capsule out of what moved into it.
            Depenetrate(ref centre, record: false);
            return centre;
        }
        GatherNearby(centre);
        var horizontal = new Vec3(displacement.X, 0f, displacement.Z);
        float vertical = displacement.Y;
        bool onGround = wasGrounded || vertical < 0f;
        if (!VectorMath.IsZero(horizontal))
        {
            centre = MoveHorizontally(centre, horizontal, onGround);
        }
        if (vertical != 0f)
        {
            Slide(ref centre, new Vec3(0f, vertical, 0f), vertical < 0f ? SlideMode.Down : SlideMode.Up);
        }
        if (wasGrounded && vertical <= 0f && !TouchedBelow)
        {
            SnapDown(ref centre);
        }
        return centre;
    }

    /// <summary>
    /// One tree query for the whole move: no sweep, step-up or snap of it leaves the capsule grown by the
    /// move's length, the step offset and the skin. Static meshes' triangles are left out: their grids answer,
    /// once for the slides and the snap of the move, which stay within its length across and the snap's reach
    /// below (a step-up or a snap sliding off an edge looks again).
    /// </summary>
    private void GatherNearby(Vec3 centre)
    {
        float reach = moveLength + stepOffset + 2f * skin;
        var extent = new Vec3(radius + reach, halfLength + radius + reach, radius + reach);
        nearbyBox = new JBoundingBox(centre - extent, centre + extent);
        nearby.Clear();
        tree.Query(nearby, nearbyBox);
        nearby.RemoveAll(isFiled);
        moveFiled.Clear();
        moveFiledEnds.Clear();
        if (staticMeshes.Count != 0)
        {
            GatherMoveFiled(centre);
        }
    }

    /// <summary>The static meshes' triangles the move's slides and snap may reach; apart, so a world without meshes never runs it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void GatherMoveFiled(Vec3 centre)
    {
        float across = radius + moveLength + 2f * skin;
        float up = halfLength + radius + moveLength + 2f * skin;
        float down = up + SnapReach;
        trianglesBox = new JBoundingBox(centre - new Vec3(across, down, across), centre + new Vec3(across, up, across));
        GatherFiled(trianglesBox, moveFiled, moveFiledEnds);
    }

    /// <summary>The proxies, other than static mesh triangles, whose tree boxes may overlap <paramref name="box"/>: the move's own when they cover it.</summary>
    private List<IDynamicTreeProxy> Nearby(in JBoundingBox box)
    {
        if (JBoundingBox.Contains(nearbyBox, box))
        {
            return nearby;
        }
        candidates.Clear();
        tree.Query(candidates, box);
        candidates.RemoveAll(isFiled);
        return candidates;
    }

    /// <summary>
    /// The static meshes' triangles whose bounds may meet <paramref name="box"/>, mesh by mesh, in
    /// <paramref name="triangles"/>; <paramref name="ends"/> says where each mesh's run ends. The move's own when
    /// they cover the box: those whose bounds miss it are left to the reader to pass over.
    /// </summary>
    private void Filed(in JBoundingBox box, out List<int> triangles, out List<int> ends)
    {
        if (JBoundingBox.Contains(trianglesBox, box))
        {
            triangles = moveFiled;
            ends = moveFiledEnds;
            return;
        }
        GatherFiled(box, filed, filedEnds);
        triangles = filed;
        ends = filedEnds;
    }

    private void GatherFiled(in JBoundingBox box, List<int> triangles, List<int> ends)
    {
        triangles.Clear();
        ends.Clear();
        IReadOnlyList<MeshCollider> meshes = staticMeshes.All;
        for (int m = 0; m < meshes.Count; m++)
        {
            meshes[m].Grid!.Gather(box.Min, box.Max, triangles);
            ends.Add(triangles.Count);
        }
    }

    private bool IsSolid(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody != self && shape.RigidBody.MotionType != MotionType.Dynamic;

    private Vec3 MoveHorizontally(Vec3 centre, Vec3 horizontal, bool onGround)
    {
        Vec3 start = centre;
        int hitsBefore = Hits.Count;
        bool belowBefore = TouchedBelow;
        SlideResult plain = Slide(ref centre, horizontal, SlideMode.Horizontal);
        if (!plain.BlockedBySteep || !onGround || stepOffset <= 0f || plain.SteepPoint.Y > Feet(start) + stepOffset + skin)
        {
            return centre;
        }
        float plainProgress = HorizontalDistance(start, centre);
        int plainHits = Hits.Count;
        bool plainBelow = TouchedBelow;
        if (TryStepUp(start, horizontal, plainProgress, out Vec3 stepped))
        {
            Hits.RemoveRange(hitsBefore, plainHits - hitsBefore);
            TouchedBelow = belowBefore || TouchedBelow;
            return stepped;
        }
        Hits.RemoveRange(plainHits, Hits.Count - plainHits);
        TouchedBelow = plainBelow;
        return centre;
    }

    /// <summary>Up by the step offset, across, then down onto walkable ground; kept only when it gets further than the plain slide.</summary>
    private bool TryStepUp(Vec3 start, Vec3 horizontal, float plainProgress, out Vec3 result)
    {
        result = start;
        Vec3 raised = start;
        Sweep(ref raised, new Vec3(0f, stepOffset, 0f), out SweepHit _, record: false);
        float climbed = raised.Y - start.Y;
        if (climbed <= skin)
        {
            return false;
        }
        Vec3 across = raised;
        Slide(ref across, horizontal, SlideMode.Horizontal);
        if (HorizontalDistance(start, across) <= plainProgress + StepGain)
        {
            return false;
        }
        Vec3 landed = across;
        if (!Sweep(ref landed, new Vec3(0f, -(climbed + skin), 0f), out SweepHit floor, record: true)
            || !IsWalkableLanding(floor, horizontal))
        {
            return false;
        }
        result = landed;
        return true;
    }

    /// <summary>A landing on an edge reports a slanted normal; look straight down just past it for the face it belongs to.</summary>
    private bool IsWalkableLanding(in SweepHit floor, Vec3 horizontal)
    {
        if (floor.Normal.Y >= walkableNormalY)
        {
            return true;
        }
        Vec3 origin = floor.Point + VectorMath.Normalised(horizontal) * 0.02f + new Vec3(0f, 0.05f, 0f);
        return Ray(origin, new Vec3(0f, -0.1f, 0f), out Vec3 normal) && normal.Y >= walkableNormalY;
    }

    /// <summary>
    /// Keeps a grounded mover on ground that drops away by up to the step offset (walking downhill, down a step).
    /// Off the edge of a step the probe first meets the edge's corner at a steep angle: it slides off it as a
    /// fall would and snaps where it lands on walkable ground.
    /// </summary>
    private void SnapDown(ref Vec3 centre)
    {
        float reach = SnapReach;
        Vec3 probe = centre;
        int hitsBefore = Hits.Count;
        if (Slide(ref probe, new Vec3(0f, -reach, 0f), SlideMode.Down).Landed)
        {
            centre = probe;
            return;
        }
        Hits.RemoveRange(hitsBefore, Hits.Count - hitsBefore);
        TouchedBelow = false;
    }

    private float SnapReach => MathF.Max(stepOffset, skin * 2f);

    private float Feet(Vec3 centre) => centre.Y - halfLength - radius;

    private static float HorizontalDistance(Vec3 a, Vec3 b)
    {
        float dx = b.X - a.X;
        float dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private bool Ray(Vec3 origin, Vec3 direction, out Vec3 normal)
    {
        staticMeshes.Need(new JBoundingBox(Vec3.Min(origin, origin + direction), Vec3.Max(origin, origin + direction)));
        bool hit = tree.RayCast(origin, direction, 1f, solidRay, null, out IDynamicTreeProxy? _, out JVector n, out float _);
        normal = n;
        return hit;
    }
}
