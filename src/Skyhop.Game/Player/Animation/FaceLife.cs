using Skyhop.Engine.Core;

namespace Skyhop.Game.Player.Animation;

/// <summary>
/// Keeps a face alive: the eyes blink now and then (each face on its own beat) and the pupils look where the
/// character goes, leading a turn, up on the way up and down on the way down.
/// </summary>
public sealed class FaceLife : Component
{
    public SceneObject? LeftEye;
    public SceneObject? RightEye;
    public SceneObject? LeftPupil;
    public SceneObject? RightPupil;

    /// <summary>Seconds between blinks, the shortest and the longest; and how long a blink takes.</summary>
    public float MinInterval = 2.2f;
    public float MaxInterval = 4.8f;
    public float BlinkSeconds = 0.14f;

    /// <summary>How far the pupils move off centre, as a share of the head's size, at most.</summary>
    public float LookReach = 0.06f;

    /// <summary>The head's diameter, which the pupils' travel is measured against.</summary>
    public float HeadSize = 0.72f;

    private uint beat;
    private float untilBlink;
    private float blink = -1f;
    private Vec3 leftRest;
    private Vec3 rightRest;
    private Vec3 lastPosition;
    private float lastYaw;
    private Vec2 look;
    private bool started;

    /// <summary>How open the eyes are now, 1 open and near 0 shut.</summary>
    public float Openness { get; private set; } = 1f;

    /// <summary>Where the pupils look now, across (+ right) and up, as a share of <see cref="LookReach"/>.</summary>
    public Vec2 Look => look;

    protected override void Start()
    {
        // Each face its own beat, from its place in the scene, so a crowd does not blink as one.
        beat = (uint)(Object.Position.X * 73856093f) ^ (uint)(Object.Position.Z * 19349663f) ^ 0x9e3779b9u;
        untilBlink = Next();
        leftRest = LeftPupil?.LocalPosition ?? Vec3.Zero;
        rightRest = RightPupil?.LocalPosition ?? Vec3.Zero;
    }

    protected override void LateFrameTick()
    {
        float dt = World.Time.FrameDeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        Blink(dt);
        Watch(dt);
    }

    private void Blink(float dt)
    {
        if (blink < 0f)
        {
            untilBlink -= dt;
            if (untilBlink <= 0f)
            {
                blink = 0f;
            }
        }
        else
        {
            blink += dt / BlinkSeconds;
            if (blink >= 1f)
            {
                blink = -1f;
                untilBlink = Next();
            }
        }
        float open = blink < 0f ? 1f : MathF.Max(0.08f, MathF.Abs(1f - 2f * blink));
        if (open == Openness)
        {
            // Open eyes between blinks are left alone: a crowd of faces writes nothing.
            return;
        }
        Openness = open;
        Squint(LeftEye);
        Squint(RightEye);
        Squint(LeftPupil);
        Squint(RightPupil);
    }

    private void Watch(float dt)
    {
        Vec3 position = Object.Position;
        float yaw = Object.Yaw;
        if (!started)
        {
            lastPosition = position;
            lastYaw = yaw;
            started = true;
        }
        float turn = SignedDegrees(yaw - lastYaw) / dt;
        float climb = (position.Y - lastPosition.Y) / dt;
        lastPosition = position;
        lastYaw = yaw;
        var wanted = new Vec2(Math.Clamp(turn / 240f, -1f, 1f), Math.Clamp(climb / 8f, -1f, 1f));
        Vec2 eased = look + (wanted - look) * VectorMath.Clamp01(dt * 8f);
        if (Vec2.DistanceSquared(eased, look) < 1e-6f)
        {
            return;
        }
        look = eased;
        Vec3 shift = new Vec3(look.X, look.Y, 0f) * (LookReach * HeadSize);
        if (LeftPupil is not null)
        {
            LeftPupil.LocalPosition = leftRest + shift;
        }
        if (RightPupil is not null)
        {
            RightPupil.LocalPosition = rightRest + shift;
        }
    }

    private void Squint(SceneObject? eye)
    {
        if (eye is not null)
        {
            eye.LocalScale = new Vec3(1f, Openness, 1f);
        }
    }

    private float Next()
    {
        beat ^= beat << 13;
        beat ^= beat >> 17;
        beat ^= beat << 5;
        return MinInterval + (MaxInterval - MinInterval) * (beat / (float)uint.MaxValue);
    }

    /// <summary>An angle difference brought into −180…180 degrees.</summary>
    private static float SignedDegrees(float degrees) => degrees - 360f * MathF.Round(degrees / 360f);
}
