using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;

namespace Skyhop.Game.Player.Animation;

/// <summary>
/// Poses a primitive character's limbs from its rig's animation parameters: arms and legs swing with the
/// run speed, a tuck while airborne, arms reaching up while climbing, a forward lean while dashing, a lean
/// into turns, a sway while riding a moving or turning platform, small fidgets when it stands idle, a happy dance at a win and a slump at a loss.
/// Limbs are pivots (shoulders and hips) whose shapes hang below them; a positive pitch swings a limb back.
/// </summary>
public sealed class ProceduralPose : Component
{
    public SceneObject? Torso;
    public SceneObject? LeftArm;
    public SceneObject? RightArm;
    public SceneObject? LeftLeg;
    public SceneObject? RightLeg;

    /// <summary>Largest swing of a limb while running, in degrees.</summary>
    public float SwingDegrees = 45f;

    /// <summary>Stride cycles (radians of phase) per metre per second of "SpeedMove".</summary>
    public float StridePerSpeed = 1.3f;

    /// <summary>"SpeedMove" above this strides no faster (a dash raises it sevenfold).</summary>
    public float MaxStrideSpeed = 16f;

    /// <summary>How fast the pose eases toward its goal, per second.</summary>
    public float Sharpness = 14f;

    /// <summary>Degrees of sideways lean per degree a second of turning, and the most.</summary>
    public float LeanPerTurn = 0.06f;
    public float MaxLean = 16f;

    /// <summary>Seconds of standing still before the figure starts to fidget.</summary>
    public float FidgetAfter = 2.5f;

    /// <summary>Degrees the figure sways side to side while riding a platform, and sways per second.</summary>
    public float WobbleDegrees = 6f;
    public float WobbleRate = 1.6f;

    private float sway;
    private float ridePhase;

    private float roll;
    private float lastYaw;
    private bool hasYaw;
    private float idleSeconds;
    private float moodPhase;

    private float phase;
    private float climbPhase;
    private readonly float[] angles = new float[5];
    private readonly float[] goal = new float[5];

    protected override void LateFrameTick()
    {
        if (GetComponent<AnimParams>() is not { } rig)
        {
            return;
        }
        float dt = World.Time.FrameDeltaTime;
        SetGoal(rig, dt);
        float ease = VectorMath.Clamp01(Sharpness * dt);
        for (int i = 0; i < angles.Length; i++)
        {
            angles[i] += (goal[i] - angles[i]) * ease;
        }
        float wantedRoll = TurnLean(dt, rig);
        roll += (wantedRoll - roll) * ease;
        sway += (RideSway(dt, rig) - sway) * ease;
        if (Torso is not null)
        {
            Torso.LocalRotation = Rotation.FromEuler(new Vec3(angles[0], 0f, roll + sway));
        }
        Pose(LeftArm, angles[1]);
        Pose(RightArm, angles[2]);
        Pose(LeftLeg, angles[3]);
        Pose(RightLeg, angles[4]);
    }

    /// <summary>The torso's sideways lean now, in degrees (into a turn).</summary>
    public float Lean => roll;

    /// <summary>The torso's sway now, in degrees: side to side while riding a platform, none elsewhere.</summary>
    public float Sway => sway;

    /// <summary>The sway a ride asks for: a slow rock from side to side, starting upright.</summary>
    private float RideSway(float dt, AnimParams rig)
    {
        if (!rig.GetBool(AnimControllerPlayer.Ride))
        {
            ridePhase = 0f;
            return 0f;
        }
        ridePhase += dt * WobbleRate * MathF.Tau;
        return WobbleDegrees * MathF.Sin(ridePhase);
    }

    /// <summary>The lean the turn rate asks for: into the turn while running, none standing or in the air.</summary>
    private float TurnLean(float dt, AnimParams rig)
    {
        float yaw = Object.Yaw;
        float turn = hasYaw && dt > 0f ? SignedDegrees(yaw - lastYaw) / dt : 0f;
        lastYaw = yaw;
        hasYaw = true;
        bool running = rig.GetBool(AnimControllerPlayer.Run) && !rig.GetBool(AnimControllerPlayer.Jump);
        return running ? Math.Clamp(-turn * LeanPerTurn, -MaxLean, MaxLean) : 0f;
    }

    /// <summary>The pitch of one limb now, in the order torso, left arm, right arm, left leg, right leg.</summary>
    public float Angle(int limb) => angles[limb];

    private static void Pose(SceneObject? limb, float pitch)
    {
        if (limb is not null)
        {
            limb.LocalRotation = Rotation.FromEuler(new Vec3(pitch, 0f, 0f));
        }
    }

    private void Set(float torso, float leftArm, float rightArm, float leftLeg, float rightLeg)
    {
        goal[0] = torso;
        goal[1] = leftArm;
        goal[2] = rightArm;
        goal[3] = leftLeg;
        goal[4] = rightLeg;
    }

    /// <summary>Standing: still at first, then now and again a small sway of the arms and a shift of weight.</summary>
    private void Idle(float lean)
    {
        if (idleSeconds < FidgetAfter)
        {
            Set(lean, 0f, 0f, 0f, 0f);
            return;
        }
        float t = idleSeconds - FidgetAfter;
        // A fidget of two seconds in every five.
        float cycle = t % 5f;
        float amount = cycle < 2f ? MathF.Sin(cycle / 2f * MathF.PI) : 0f;
        float swing = 14f * amount * MathF.Sin(t * 5f);
        Set(lean + 4f * amount, swing, -swing * 0.6f, -6f * amount, 0f);
    }

    /// <summary>Torso lean, left arm, right arm, left leg, right leg pitches for the rig's state.</summary>
    private void SetGoal(AnimParams rig, float dt)
    {
        if (rig.GetBool(AnimControllerPlayer.Cheer))
        {
            // Arms up, waving in turn, with a little bounce of the knees.
            moodPhase += dt * 9f;
            float wave = 25f * MathF.Sin(moodPhase);
            float bounce = 12f * MathF.Abs(MathF.Sin(moodPhase * 0.5f));
            Set(-5f, -160f + wave, -160f - wave, -bounce, -bounce);
            return;
        }
        if (rig.GetBool(AnimControllerPlayer.Slump))
        {
            Set(32f, 12f, 12f, -8f, -8f);
            return;
        }
        if (rig.GetBool(AnimControllerPlayer.Climb))
        {
            climbPhase += dt * (2f + 40f * MathF.Abs(rig.GetFloat(AnimControllerPlayer.SpeedClimb)));
            float reach = 20f * MathF.Sin(climbPhase);
            Set(0f, -165f + reach, -165f - reach, -reach, reach);
            return;
        }
        if (rig.GetBool(AnimControllerPlayer.Jump))
        {
            Set(5f, -70f, -70f, -45f, -15f);
            return;
        }
        float lean = rig.GetBool(AnimControllerPlayer.Dash) ? 25f : 0f;
        if (!rig.GetBool(AnimControllerPlayer.Run))
        {
            idleSeconds += dt;
            Idle(lean);
            return;
        }
        idleSeconds = 0f;
        float speed = Math.Min(rig.GetFloat(AnimControllerPlayer.SpeedMove), MaxStrideSpeed);
        phase += dt * speed * StridePerSpeed;
        float swing = SwingDegrees * MathF.Sin(phase);
        float armsBack = rig.GetBool(AnimControllerPlayer.Dash) ? 50f : 0f;
        Set(lean, swing + armsBack, -swing + armsBack, -swing, swing);
    }

    /// <summary>An angle difference brought into −180…180 degrees.</summary>
    private static float SignedDegrees(float degrees) => degrees - 360f * MathF.Round(degrees / 360f);
}
