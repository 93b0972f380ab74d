using Skyhop.Engine.Core;
using Skyhop.Game.Common;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Game.Player.Platforms;

/// <summary>
/// Measures, each fixed tick, how far a point fixed to a turning platform at the character's position moved
/// during the platform's last yaw step, and hands that velocity and a pull factor to the controller.
/// </summary>
public sealed class MovingPointOnRotatingPlatform : Component
{
    public SceneObject? PlayerObject;
    public SceneObject? platform;
    public float RotationSpeed;
    public float Inertia;
    public bool isRotation;
    [HideInInspector] public PlayerController? PlayerController;
    [HideInInspector] public Vec3 pointMovementDirection;
    [HideInInspector] public Vec3 lastPosition;
    [HideInInspector] public float lastAngle;

    protected override void Start()
    {
        PlayerController = PlayerObject?.GetComponent<PlayerController>();
    }

    protected override void FixedTick()
    {
        if (PlayerObject is null || platform is null)
        {
            return;
        }
        lastPosition = PlayerObject.Position;
        float angle = platform.Yaw;
        // 359 → 1 gives −358 degrees, the same turn as +2: no wrap handling needed.
        var turn = Rotation.FromYaw(angle - lastAngle);
        Vec3 pivot = platform.Position;
        Vec3 moved = Vec3.Transform(lastPosition - pivot, turn) + pivot - lastPosition;
        pointMovementDirection = new Vec3(moved.X, 0f, moved.Z) * RotationSpeed;
        lastAngle = angle;
        if (isRotation)
        {
            PlayerController?.SetPlatformMovement(pointMovementDirection, Inertia);
        }
    }
}
