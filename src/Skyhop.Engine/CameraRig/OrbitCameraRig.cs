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
/// floors at once and lets it ease back out, and it never drops below the floor under the target.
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

    /// <summary>
    /// The lowest height the followed point may take: a level sets it to the floor a falling character
    /// left, so the camera stays above that floor instead of dropping after it. Negative infinity for none.
    /// </summary>
    public float FollowFloor = float.NegativeInfinity;

    private Vec3 followPoint;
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
        Vec3 position = followPoint + behind;
        if (AvoidObstacles)
        {
            position = KeepClear(followPoint + LookAtOffset, position, dt);
        }
        Vec3 look = followPoint + LookAtOffset - position;
        float horizontal = MathF.Sqrt(look.X * look.X + look.Z * look.Z);
        float pitch = -MathF.Atan2(look.Y, horizontal) * VectorMath.RadiansToDegrees;
        float heading = MathF.Atan2(look.X, look.Z) * VectorMath.RadiansToDegrees;
        camera.Object.Position = position;
        camera.Object.Rotation = Rotation.FromEuler(new Vec3(pitch, heading, 0f));
        camera.FieldOfView = Lens.FieldOfView;
        camera.NearClip = Lens.NearClipPlane;
        camera.FarClip = Lens.FarClipPlane;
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
            float ease = EaseOutTime > 0f ? 1f - MathF.Exp(-dt / EaseOutTime) : 1f;
            clearDistance = free < clearDistance ? free : MathF.Min(free, clearDistance + (free - clearDistance) * ease);
            position = pivot + direction * clearDistance;
        }
        Vec3 feet = Target!.Position;
        Vec3 above = feet + new Vec3(0f, 0.5f, 0f);
        if (World.Physics.Raycast(above, -Vec3.UnitY, 0.5f + FloorProbeDepth, out RaycastHit floor, filter))
        {
            position.Y = MathF.Max(position.Y, floor.Point.Y + CollisionRadius);
        }
        return position;
    }

    private static OrbitRing Blend(OrbitRing a, OrbitRing b, float t) =>
        new(a.Height + (b.Height - a.Height) * t, a.Radius + (b.Radius - a.Radius) * t);
}
