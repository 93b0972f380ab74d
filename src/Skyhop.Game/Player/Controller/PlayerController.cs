using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Common;

namespace Skyhop.Game.Player.Controller;

/// <summary>
/// Moves the steerable character: reads the stick relative to the camera, turns the body, integrates its
/// vertical velocity, blends ground, air and climbing motion, adds springboard and platform carry, and moves
/// its <see cref="CharacterMover"/>. Whether it may move, jump, climb or fly is decided by the level flow
/// through the public flags; the controller only reads them.
/// </summary>
public sealed partial class PlayerController : Component
{
    [InspectorGroup("Physics")] public float gravityJump = -45f;
    [InspectorGroup("Physics")] public float gravityMoved = -10f;
    [InspectorGroup("Physics")] public float gravityClimb;

    [InspectorGroup("Movement")] public bool CanMove = true;
    [InspectorGroup("Movement")] public float moveSpeed = 8f;
    [InspectorGroup("Movement")] public float factorMoveSpeed = 1f;
    [InspectorGroup("Movement")] public float TimeTurnSmooth = 0.1f;
    [InspectorGroup("Movement"), HideInInspector] public float SpeedPlatformMovementX = 51f;
    [InspectorGroup("Movement"), HideInInspector] public float SpeedPlatformMovementY = 104f;
    [InspectorGroup("Movement"), HideInInspector] public float SpeedPlatformMovementZ = 51f;
    [InspectorGroup("Movement")] public Vec3 pointMovementDirection;
    [InspectorGroup("Movement"), HideInInspector] public float inertiaRotationPlatform;

    [InspectorGroup("Jump")] public bool CanJump = true;
    [InspectorGroup("Jump")] public float jumpSpeed = 10f;
    [InspectorGroup("Jump")] public float jumpHeight = 0.15f;

    /// <summary>Air-control blend, sampled at the fixed step length; this default gives 0.1 at a 0.02 s step.</summary>
    [InspectorGroup("Jump")] public FloatCurve TimeChengedSpeed = FloatCurve.Linear(0f, 0f, 0.2f, 1f);
    [InspectorGroup("Jump")] public EventHook OnJump = new();

    [InspectorGroup("Climbing")] public bool CanClimb;
    [InspectorGroup("Climbing")] public float climbSpeed = 4f;

    [InspectorGroup("StateCharacter"), InspectorHint("0 - Man, 1 - Woman")] public int IDModelChar;
    [InspectorGroup("StateCharacter")] public bool isGrounded;
    [InspectorGroup("StateCharacter")] public bool isMoved;
    [InspectorGroup("StateCharacter")] public bool isJumping;
    [InspectorGroup("StateCharacter")] public bool isUsingJetpack;

    [InspectorGroup("DataPlayer")] public SceneObject? Models;
    [InspectorGroup("DataPlayer")] public bool CharOnPlatformRotation;
    [InspectorGroup("DataPlayer")] public bool CharOnPlatformMovement;

    [InspectorGroup("Debug")] public int CountFPS = 60;
    [InspectorGroup("Debug")] public UIText? textSpeed;
    [InspectorGroup("Debug")] public SceneObject? PlatformRotation;
    [InspectorGroup("Debug")] public SceneObject? PlatformMovement;

    [HideInInspector] public int currentIDMadel;
    [HideInInspector] public float turnSmoothVelocity;
    [HideInInspector] public float forseSpringBoard;
    [HideInInspector] public CharacterMover? controller;
    [HideInInspector] public Camera? PlayerCamera;
    [HideInInspector] public Vec3 velocity;
    [HideInInspector] public Vec3 directionSpringBoard;
    [HideInInspector] public Vec3 desiredMove;
    [HideInInspector] public Vec3 Moved;
    [HideInInspector] public Vec3 platformMovement;
    [HideInInspector] public Vec3 lastPlatformPosition;

    protected override void Start()
    {
        controller = GetComponent<CharacterMover>();
        PlayerCamera = World.MainCamera;
        currentIDMadel = IDModelChar;
        jetpackCurrentFuel = jetpackMaxFuel;
        SetModelChar();
        World.TargetFrameRate = CountFPS;
    }

    protected override void FrameTick()
    {
        bool pressed = World.Input.GetButtonDown(InputNames.Jump);
        ScheduleJetpackStart(pressed);
        if (isGrounded && pressed && CanJump)
        {
            isGrounded = false;
            isJumping = true;
        }
        if (currentIDMadel != IDModelChar)
        {
            currentIDMadel = IDModelChar;
            SetModelChar();
        }
    }

    /// <summary>Shows the child of <see cref="Models"/> at <see cref="IDModelChar"/> and hides the others; an index out of range changes nothing.</summary>
    public void SetModelChar() => ModelSelection.Show(Models, IDModelChar);
}
