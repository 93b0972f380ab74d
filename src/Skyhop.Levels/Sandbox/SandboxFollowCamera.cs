using Skyhop.Engine.Core;

namespace Skyhop.Levels.Sandbox;

/// <summary>An orbit camera behind and above its target, turned by the look axes and eased toward its goal.</summary>
public sealed class SandboxFollowCamera : Component
{
    public SceneObject? Target;

    public float Distance = 8f;

    /// <summary>Height of the point looked at above the target's feet.</summary>
    public float LookHeight = 1.4f;

    public float Yaw;

    public float Pitch = 18f;

    public float MinPitch = -10f;

    public float MaxPitch = 70f;

    /// <summary>Degrees per second at a full look axis.</summary>
    public float TurnSpeed = 150f;

    /// <summary>How quickly the camera catches up, per second.</summary>
    public float Easing = 10f;

    protected override void Start() => Place(1f);

    protected override void LateFrameTick()
    {
        float dt = World.Time.DeltaTime;
        Yaw += World.Input.GetAxis("MMouse X") * TurnSpeed * dt;
        Pitch = Math.Clamp(Pitch - World.Input.GetAxis("MMouse Y") * TurnSpeed * dt, MinPitch, MaxPitch);
        Place(1f - MathF.Exp(-Easing * dt));
    }

    private void Place(float blend)
    {
        if (Target is null)
        {
            return;
        }
        Object.EulerAngles = new Vec3(Pitch, Yaw, 0f);
        Vec3 goal = Target.Position + Vec3.UnitY * LookHeight - Object.Forward * Distance;
        Object.Position = Vec3.Lerp(Object.Position, goal, blend);
    }
}
