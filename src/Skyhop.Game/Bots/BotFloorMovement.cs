using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Game.Common;
using Skyhop.Platform.Navigation;

namespace Skyhop.Game.Bots;

/// <summary>
/// Walks a bot over open floor along a path from the path-finding service on its object: the level flow sets
/// <see cref="targetPosition"/> and calls <see cref="StartPathfinding"/>; each frame the bot walks toward the
/// path's next point, turning smoothly, and <see cref="OnReachedTarget"/> fires when the last point is passed.
/// </summary>
public sealed class BotFloorMovement : Component
{
    public const string NoTargetLog = "Target position is not set!";

    /// <summary>Smooth time of the turning; fixed.</summary>
    public const float TimeTurnSmooth = 0.16f;

    public SceneObject? targetPosition;
    public AIController? aIController;
    public CharacterMover? characterMover;
    public bool isActive;
    public float nextWaypointDistance = 3f;
    public EventHook OnReachedTarget = new();

    [HideInInspector] public PathSeeker? seeker;
    [HideInInspector] public PathResult? path;
    [HideInInspector] public int currentWaypoint;
    [HideInInspector] public float speed = 5f;
    [HideInInspector] public float turnSmoothVelocity;
    [HideInInspector] public Vec3 InputDirection;
    [HideInInspector] public Vec3 direction;

    protected override void Start()
    {
        seeker ??= GetComponent<PathSeeker>();
        if (aIController is { } bot)
        {
            speed = bot.moveSpeed + bot.skiddingSpeed;
        }
    }

    /// <summary>Asks the path-finding service for a path from here to <see cref="targetPosition"/>; the bot is active from now on.</summary>
    public void StartPathfinding()
    {
        if (targetPosition is null)
        {
            Log.Error(NoTargetLog);
            return;
        }
        isActive = true;
        seeker ??= GetComponent<PathSeeker>();
        seeker?.StartPath(Object.Position, targetPosition.Position, OnPathComplete);
    }

    protected override void FrameTick()
    {
        if (!isActive || path is null)
        {
            return;
        }
        if (currentWaypoint >= path.Points.Count)
        {
            OnReachedEnd();
            return;
        }
        float dt = World.Time.FrameDeltaTime;
        Vec3 point = path.Points[currentWaypoint];
        InputDirection = VectorMath.Normalised(point - Object.Position);
        direction = InputDirection * speed + new Vec3(0f, aIController?.GravityGround ?? 0f, 0f);
        if (!VectorMath.IsZero(InputDirection) && characterMover is { } turning)
        {
            float heading = MathF.Atan2(InputDirection.X, InputDirection.Z) * VectorMath.RadiansToDegrees;
            YawSmoothing.Turn(turning.Object, heading, TimeTurnSmooth, ref turnSmoothVelocity, dt);
        }
        characterMover?.Move(direction * dt);
        if (Vec3.Distance(Object.Position, point) < nextWaypointDistance)
        {
            currentWaypoint++;
        }
    }

    private void OnPathComplete(PathResult result)
    {
        if (result.Error)
        {
            return;
        }
        path = result;
        currentWaypoint = 0;
    }

    private void OnReachedEnd()
    {
        isActive = false;
        OnReachedTarget.Invoke();
        currentWaypoint = 0;
    }
}
