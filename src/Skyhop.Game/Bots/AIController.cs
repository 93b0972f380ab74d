using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Game.Common;

namespace Skyhop.Game.Bots;

/// <summary>
/// Drives one racing bot along its waypoints: steers to the current waypoint (or a free target), turns
/// smoothly, pushes along its facing, holds it to the ground, jumps, falls, climbs, takes springboard
/// launches and rides a moving platform, then moves its <see cref="CharacterMover"/>. When to jump, climb,
/// chase or ride is the level flow's decision, made through the public flags.
/// </summary>
public sealed partial class AIController : Component
{
    public const string NextWayPointLog = "NextWayPoint";
    public const string FinishPathLog = "FinishPath";

    [InspectorGroup("Physics")] public float GravityGround = -10f;
    [InspectorGroup("Physics")] public float GravityFalling = -45f;

    [InspectorGroup("Movement")] public bool CanGettingInput = true;
    [InspectorGroup("Movement")] public bool CanMove = true;
    [InspectorGroup("Movement")] public bool CanJump = true;
    [InspectorGroup("Movement")] public float moveSpeed = 4f;
    [InspectorGroup("Movement")] public float skiddingSpeed = 3.5f;
    [InspectorGroup("Movement")] public float climbSpeed = 2f;
    [InspectorGroup("Movement")] public float TimeTurnSmooth = 0.4f;
    [InspectorGroup("Movement")] public float JumpHeight = 1.3f;
    [InspectorGroup("Movement")] public Vec3 InputDirection;
    [InspectorGroup("Movement"), HideInInspector] public float SpeedPlatformMovementX = 51f;
    [InspectorGroup("Movement"), HideInInspector] public float SpeedPlatformMovementY = 104f;
    [InspectorGroup("Movement"), HideInInspector] public float SpeedPlatformMovementZ = 51f;

    [InspectorGroup("Logic")] public float MagnitudeThresholdSwich = 0.2f;
    [InspectorGroup("Logic")] public float MagnitudeThresholdSlow = 0.2f;
    [InspectorGroup("Logic")] public int currentTargetIndex;
    [InspectorGroup("Logic")] public SceneObject? TargetFreePath;
    [InspectorGroup("Logic")] public SceneObject? currentTarget;
    [InspectorGroup("Logic")] public SceneObject?[] targetsLocation = [];
    [InspectorGroup("Logic")] public SceneObject? TransformPlatform;
    [InspectorGroup("Logic")] public SceneObject? Models;
    [InspectorGroup("Logic")] public EventHook TargetChanged = new();
    [InspectorGroup("Logic")] public EventHook OnPathFinish = new();

    [InspectorGroup("StateBot")] public bool ShowDebug;
    [InspectorGroup("StateBot")] public bool isGround;
    [InspectorGroup("StateBot")] public bool isMoved;
    [InspectorGroup("StateBot")] public bool isJumping;
    [InspectorGroup("StateBot")] public bool isClimbing;
    [InspectorGroup("StateBot")] public bool isFreePath;
    [InspectorGroup("StateBot")] public bool BotOnPlatformMovement;
    [InspectorGroup("StateBot"), InspectorHint("0 - Man, 1 - Woman")] public int IDModelBot;
    [InspectorGroup("StateBot")] public float magnitudeInput;

    [HideInInspector] public CharacterMover? characterMover;
    [HideInInspector] public int CountTargetPoint;
    [HideInInspector] public int currentIDMadel;
    [HideInInspector] public Vec3 targetPosition;
    [HideInInspector] public Vec3 MovingDirection;
    [HideInInspector] public Vec3 Skidding;
    [HideInInspector] public Vec3 Velosity;
    [HideInInspector] public Vec3 PlatformMovement;
    [HideInInspector] public Vec3 Moved;
    [HideInInspector] public Vec3 DirectionSpringBoard;
    [HideInInspector] public float forseSpringBoard;
    [HideInInspector] public Vec3 lastPlatformPosition;
    [HideInInspector] public float turnSmoothVelocity;

    protected override void Start()
    {
        characterMover = GetComponent<CharacterMover>();
        CountTargetPoint = targetsLocation.Length;
    }

    protected override void FixedTick()
    {
        float dt = World.Time.FixedDeltaTime;
        isGround = characterMover?.IsGrounded ?? false;
        if (IDModelBot != currentIDMadel)
        {
            currentIDMadel = IDModelBot;
            SetModelChar();
        }
        if (CanGettingInput)
        {
            Steer();
        }
        else if (!VectorMath.IsZero(InputDirection))
        {
            InputDirection = Vec3.Zero;
            isMoved = false;
        }
        UpdateBaseMotion(dt);
        UpdateVelocity(dt);
        CarryByPlatform();
        Moved = (MovingDirection + Skidding + Velosity + PlatformMovement) * dt;
        if (CanMove)
        {
            characterMover?.Move(Moved);
        }
    }

    /// <summary>Shows the child of <see cref="Models"/> at <see cref="IDModelBot"/> and hides its siblings; an index out of range changes nothing.</summary>
    public void SetModelChar() => ModelSelection.Show(Models, IDModelBot);

    /// <summary>Fires <see cref="OnPathFinish"/>, logging "FinishPath" when <see cref="ShowDebug"/> is set.</summary>
    public void FinishPath()
    {
        OnPathFinish.Invoke();
        if (ShowDebug)
        {
            Log.Info(FinishPathLog);
        }
    }

    /// <summary>
    /// Arms a springboard launch: the next grounded, non-climbing tick replaces the bot's velocity with
    /// <paramref name="direction"/> × <paramref name="forse"/> × (−2 × <see cref="GravityFalling"/>).
    /// </summary>
    public void SpringBoard(Vec3 direction, float forse)
    {
        Moved = Vec3.Zero;
        Velosity = Vec3.Zero;
        characterMover?.Move(Vec3.Zero);
        DirectionSpringBoard = direction;
        forseSpringBoard = forse;
    }

    private void GetPropertiesTarget()
    {
        if (currentTargetIndex >= 0 && currentTargetIndex < CountTargetPoint)
        {
            currentTarget = targetsLocation[currentTargetIndex];
        }
        TargetChanged.Invoke();
    }
}
