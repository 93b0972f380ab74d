using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;

namespace Skyhop.Engine.CameraRig;

/// <summary>
/// A camera that circles a target on a horizontal axis (yaw around it, degrees) and a vertical axis
/// (0 the bottom ring, 0.5 the middle, 1 the top), reading its two input axes from an
/// <see cref="IInputAxisProvider"/> on its own object. While enabled it places the main camera each
/// frame and hands it its lens. Several rigs may sit in a scene; only the enabled one drives the camera.
/// The camera keeps out of the level: a sphere cast from the point looked at pulls it in front of walls and
/// floors at once and lets it ease back out, it never drops below the floor under the target, never stands
/// in the space under a deck the target is not under, nor inside another character's body; where pulling
/// in would put it inside the target's own body it rises and looks down instead.
/// </summary>
public sealed class OrbitCameraRig : Component
{
    public SceneObject? Target;

    /// <summary>The point looked at, above the target's pivot.</summary>
    public Vec3 LookAtOffset = new(0f, 1.3f, 0f);

    public OrbitAxis HorizontalAxis = new(0f, 1f, 0f, 360f, wrap: true);

    public OrbitAxis VerticalAxis = new(0.5f, 0.01f, 0f, 1f, wrap: false);

    public OrbitRing TopRing = new(4.5f, 2.5f);

    public OrbitRing MiddleRing = new(2.2f, 6f);

    public OrbitRing BottomRing = new(0.4f, 4f);

    public OrbitRecentering RecenterToTargetHeading = new();

    public OrbitLens Lens = new();

    /// <summary>Time constant with which the rig follows its target's movement, in seconds; 0 follows rigidly.</summary>
    public float FollowDamping = 0.08f;

    /// <summary>Keeps the camera out of walls, floors and other characters (the target, triggers and rigid bodies do not count).</summary>
    public bool AvoidObstacles = true;

    /// <summary>How far the camera keeps from what it would pass into, in metres.</summary>
    public float CollisionRadius = 0.2f;

    /// <summary>Time constant of the camera's return to its ring once nothing blocks it, in seconds.</summary>
    public float EaseOutTime = 0.3f;

    /// <summary>How far below the target's pivot the floor it stands on is looked for, in metres.</summary>
    public float FloorProbeDepth = 1.5f;

    /// <summary>How far from the point looked at the camera must stay to be outside the target's body, in metres.</summary>
    public float BodyClearance = 1.1f;

    /// <summary>How high above the point looked at the camera rises when pulling in would put it inside the target.</summary>
    public float RiseHeight = 2.2f;

    /// <summary>How far above the camera a deck counts as a roof over it, in metres.</summary>
    public float CeilingProbe = 4f;

    /// <summary>The narrowest solid that counts as a deck over the camera, in metres both ways (a crossbar does not).</summary>
    public float MinDeckSize = 1f;

    /// <summary>How far ahead of the target, along its heading, the point looked at leads, in metres.</summary>
    public float LookAhead;

    /// <summary>A second object kept in view (the ball): the point looked at moves this share of the way toward it.</summary>
    public SceneObject? AlsoFrame;

    /// <summary>The share of the way from the target toward <see cref="AlsoFrame"/> the point looked at takes.</summary>
    public float AlsoFrameWeight = 0.3f;

    /// <summary>Farther than this from the target, <see cref="AlsoFrame"/> no longer pulls the view, in metres.</summary>
    public float AlsoFrameReach = 18f;

    /// <summary>An offset added to the placed camera this frame (a screen shake), in metres; the view keeps its aim.</summary>
    public Vec3 Shake;

    /// <summary>The distance from the camera to the point looked at, as placed last frame.</summary>
    public float DistanceToPivot { get; private set; } = float.MaxValue;

    /// <summary>
    /// The lowest height the followed point may take: a level sets it to the floor a falling character
    /// left, so the camera stays above that floor instead of dropping after it. Negative infinity for none.
    /// </summary>
    public float FollowFloor = float.NegativeInfinity;

    private readonly RaycastHit[] characterHits = new RaycastHit[8];
    private Vec3 followPoint;
    private Vec3 lead;
    private float clearDistance = float.MaxValue;
    private bool hasFollowPoint;
    private float idleSeconds;

    protected internal override void LateFrameTick()
    {
        float dt = World.Time.FrameDeltaTime;
        IInputAxisProvider? provider = Object.GetComponent<IInputAxisProvider>();
        float x = provider?.GetAxisValue(0) ?? 0f;
        float y = provider?.GetAxisValue(1) ?? 0f;
        HorizontalAxis.Apply(x);
        VerticalAxis.Apply(y);
        idleSeconds = x != 0f || y != 0f ? 0f : idleSeconds + dt;
        Recenter(dt);
        if (World.MainCamera is { } camera && Target is not null)
        {
            PlaceCamera(camera, dt);
        }
    }

    /// <summary>
    /// Puts the rig straight behind its target as it stands now, facing <paramref name="yaw"/>, without
    /// easing from where it was (after the target has been moved far, such as a respawn).
    /// </summary>
    public void SnapBehind(float yaw)
    {
        HorizontalAxis.Set(yaw);
        hasFollowPoint = false;
        idleSeconds = 0f;
        if (IsActiveAndEnabled && World.MainCamera is { } camera && Target is not null)
        {
            PlaceCamera(camera, 0f);
        }
    }

    /// <summary>The ring at the vertical axis's value, blended between the three rings.</summary>
    public OrbitRing CurrentRing()
    {
        float v = Math.Clamp(VerticalAxis.Value, 0f, 1f);
        return v < 0.5f ? Blend(BottomRing, MiddleRing, v * 2f) : Blend(MiddleRing, TopRing, (v - 0.5f) * 2f);
    }

    private void Recenter(float dt)
    {
        if (!RecenterToTargetHeading.Enabled || Target is null || idleSeconds < RecenterToTargetHeading.WaitTime)
        {
            return;
        }
        float delta = Target.Yaw - HorizontalAxis.Value;
        delta -= MathF.Floor((delta + 180f) / 360f) * 360f;
        float time = Math.Max(RecenterToTargetHeading.RecenteringTime, 1e-4f);
        HorizontalAxis.Set(HorizontalAxis.Value + delta * (1f - MathF.Exp(-4f * dt / time)));
    }

    private void PlaceCamera(Camera camera, float dt)
    {
        Vec3 targetPosition = Target!.Position;
        if (!hasFollowPoint || FollowDamping <= 0f)
        {
            followPoint = targetPosition;
            hasFollowPoint = true;
        }
        else
        {
            followPoint = Vec3.Lerp(followPoint, targetPosition, 1f - MathF.Exp(-dt / FollowDamping));
        }
        followPoint.Y = Math.Max(followPoint.Y, FollowFloor);
        OrbitRing ring = CurrentRing();
        float yaw = HorizontalAxis.Value * VectorMath.DegreesToRadians;
        Vec3 behind = new(-MathF.Sin(yaw) * ring.Radius, ring.Height, -MathF.Cos(yaw) * ring.Radius);
        Vec3 pivot = followPoint + LookAtOffset;
        Vec3 position = pivot - LookAtOffset + behind;
        if (AvoidObstacles)
        {
            position = KeepClear(pivot, position, dt);
        }
        DistanceToPivot = Vec3.Distance(position, pivot);
        Vec3 look = pivot + Framing(dt) - position;
        if (look.X * look.X + look.Z * look.Z < 1e-4f)
        {
            // Straight above the pivot: keep the heading the rig faces so the view does not spin.
            float facing = HorizontalAxis.Value * VectorMath.DegreesToRadians;
            look += new Vec3(MathF.Sin(facing), 0f, MathF.Cos(facing)) * 0.01f;
        }
        float horizontal = MathF.Sqrt(look.X * look.X + look.Z * look.Z);
        float pitch = -MathF.Atan2(look.Y, horizontal) * VectorMath.RadiansToDegrees;
        float heading = MathF.Atan2(look.X, look.Z) * VectorMath.RadiansToDegrees;
        camera.Object.Position = position + Shake;
        camera.Object.Rotation = Rotation.FromEuler(new Vec3(pitch, heading, 0f));
        camera.FieldOfView = Lens.FieldOfView;
        camera.NearClip = Lens.NearClipPlane;
        camera.FarClip = Lens.FarClipPlane;
    }

    /// <summary>Where the view leads from the target: ahead along its heading, and toward the second object kept in view.</summary>
    private Vec3 Framing(float dt)
    {
        Vec3 wanted = Vec3.Zero;
        if (LookAhead > 0f)
        {
            // Along the view's own heading only, as far as the target heads that way: the view looks further
            // down the course without turning, so the stick keeps its directions.
            float yaw = Target!.Yaw * VectorMath.DegreesToRadians;
            float facing = HorizontalAxis.Value * VectorMath.DegreesToRadians;
            Vec3 view = new(MathF.Sin(facing), 0f, MathF.Cos(facing));
            float along = MathF.Max(0f, Vec3.Dot(new Vec3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)), view));
            wanted += view * (LookAhead * along);
        }
        if (AlsoFrame is { } other)
        {
            Vec3 toOther = other.Position - Target!.Position;
            float reach = toOther.Length();
            if (reach > 1e-3f && reach < AlsoFrameReach)
            {
                wanted += toOther * AlsoFrameWeight * (1f - reach / AlsoFrameReach);
            }
        }
        float ease = dt > 0f ? 1f - MathF.Exp(-dt / 0.4f) : 1f;
        lead = Vec3.Lerp(lead, wanted, ease);
        return lead;
    }

    /// <summary>
    /// The camera position <paramref name="wanted"/> pulled in toward <paramref name="pivot"/> in front of the
    /// first obstacle at once, eased back out once it clears, and lifted above the floor under the target.
    /// </summary>
    private Vec3 KeepClear(Vec3 pivot, Vec3 wanted, float dt)
    {
        var filter = new QueryFilter { Ignore = Target, SkipTriggers = true, SkipBodies = true };
        Vec3 offset = wanted - pivot;
        float full = offset.Length();
        Vec3 position = wanted;
        if (full > 1e-4f)
        {
            Vec3 direction = offset / full;
            float free = World.Physics.SphereCast(pivot, CollisionRadius, direction, full, out RaycastHit hit, filter) ? hit.Distance : full;
            free = OutFromUnderDecks(pivot, direction, free, filter);
            free = OutOfCharacters(pivot, direction, free);
            float ease = EaseOutTime > 0f ? 1f - MathF.Exp(-dt / EaseOutTime) : 1f;
            clearDistance = free < clearDistance ? free : MathF.Min(free, clearDistance + (free - clearDistance) * ease);
            position = pivot + direction * clearDistance;
            if (clearDistance < BodyClearance)
            {
                position = RiseOverTarget(pivot, direction, clearDistance, filter);
            }
        }
        Vec3 feet = Target!.Position;
        Vec3 above = feet + new Vec3(0f, 0.5f, 0f);
        if (World.Physics.Raycast(above, -Vec3.UnitY, 0.5f + FloorProbeDepth, out RaycastHit floor, filter))
        {
            position.Y = MathF.Max(position.Y, floor.Point.Y + CollisionRadius);
        }
        return position;
    }

    /// <summary>
    /// The distance along the line out from the pivot at which the camera would stand under a solid the pivot is
    /// not under (a deck the target is beside or above): there the camera stops, at the deck's edge.
    /// </summary>
    private float OutFromUnderDecks(Vec3 pivot, Vec3 direction, float free, QueryFilter filter)
    {
        Vec3 at = pivot + direction * free;
        if (!World.Physics.Raycast(at, Vec3.UnitY, CeilingProbe, out RaycastHit roof, filter) || !IsDeck(roof.Collider.WorldBounds))
        {
            return free;
        }
        if (World.Physics.Raycast(pivot, Vec3.UnitY, CeilingProbe + MathF.Max(0f, at.Y - pivot.Y), out RaycastHit over, filter) && over.Collider == roof.Collider)
        {
            return free;
        }
        Bounds deck = roof.Collider.WorldBounds;
        float margin = CollisionRadius;
        float enter = FootprintEntry(pivot, direction, deck.Min - new Vec3(margin), deck.Max + new Vec3(margin));
        return MathF.Max(0f, MathF.Min(free, enter));
    }

    /// <summary>Whether a solid is wide enough both ways to be a deck over the camera, not a bar or a rope.</summary>
    private bool IsDeck(Bounds b) => b.Size.X >= MinDeckSize && b.Size.Z >= MinDeckSize;

    /// <summary>How far along <paramref name="direction"/> from <paramref name="from"/> the line first enters the box's footprint (x and z); infinity if never.</summary>
    private static float FootprintEntry(Vec3 from, Vec3 direction, Vec3 min, Vec3 max)
    {
        float enter = 0f;
        float leave = float.MaxValue;
        foreach ((float o, float d, float lo, float hi) in new[] { (from.X, direction.X, min.X, max.X), (from.Z, direction.Z, min.Z, max.Z) })
        {
            if (MathF.Abs(d) < 1e-6f)
            {
                if (o < lo || o > hi)
                {
                    return float.MaxValue;
                }
                continue;
            }
            float a = (lo - o) / d;
            float b = (hi - o) / d;
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }
        return enter <= leave ? enter : float.MaxValue;
    }

    /// <summary>The distance at which the camera would stand inside another character's body, if it is nearer than <paramref name="free"/>.</summary>
    private float OutOfCharacters(Vec3 pivot, Vec3 direction, float free)
    {
        var filter = new QueryFilter { Ignore = Target, SkipTriggers = true };
        int count = World.Physics.SphereCastAll(pivot, CollisionRadius, direction, free, characterHits, filter);
        for (int i = 0; i < count; i++)
        {
            if (characterHits[i].Collider is CharacterMover body && Inside(body, pivot + direction * free, CollisionRadius))
            {
                return MathF.Min(free, characterHits[i].Distance);
            }
        }
        return free;
    }

    private static bool Inside(CharacterMover body, Vec3 point, float margin)
    {
        Vec3 centre = body.WorldCenter;
        float half = MathF.Max(0f, body.Height * 0.5f - body.Radius);
        float y = Math.Clamp(point.Y, centre.Y - half, centre.Y + half);
        return Vec3.Distance(point, new Vec3(centre.X, y, centre.Z)) < body.Radius + margin;
    }

    /// <summary>
    /// Where the camera goes when the free distance behind the pivot is too short to be outside the target: up
    /// over its head and a little back, as far as the room above allows, the closer the higher.
    /// </summary>
    private Vec3 RiseOverTarget(Vec3 pivot, Vec3 direction, float distance, QueryFilter filter)
    {
        Vec3 back = new(direction.X, 0f, direction.Z);
        back = back.LengthSquared() > 1e-6f ? Vec3.Normalize(back) : Vec3.UnitZ;
        float share = 1f - distance / BodyClearance;
        float up = RiseHeight * share;
        Vec3 top = pivot + Vec3.UnitY * (World.Physics.SphereCast(pivot, CollisionRadius, Vec3.UnitY, up, out RaycastHit roof, filter) ? roof.Distance : up);
        float reach = distance + 0.4f * share;
        reach = World.Physics.SphereCast(top, CollisionRadius, back, reach, out RaycastHit wall, filter) ? wall.Distance : reach;
        Vec3 risen = top + back * OutFromUnderDecks(top, back, reach, filter);
        // The way up and back may pass over a bar that then stands between the camera and the pivot.
        Vec3 sight = risen - pivot;
        float length = sight.Length();
        if (length > 1e-4f && World.Physics.SphereCast(pivot, CollisionRadius, sight / length, length, out RaycastHit bar, filter))
        {
            return pivot + sight / length * bar.Distance;
        }
        return risen;
    }

    private static OrbitRing Blend(OrbitRing a, OrbitRing b, float t) =>
        new(a.Height + (b.Height - a.Height) * t, a.Radius + (b.Radius - a.Radius) * t);
}
