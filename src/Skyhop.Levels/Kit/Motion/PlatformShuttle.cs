using Skyhop.Engine.Core;

namespace Skyhop.Levels.Kit.Motion;

/// <summary>Moves its object back and forth between two points, resting at each end.</summary>
public sealed class PlatformShuttle : Component
{
    public Vec3 From;
    public Vec3 To;
    public float Speed = 2f;
    public float RestSeconds = 0.6f;

    private float progress;
    private float direction = 1f;
    private float resting;

    /// <summary>Seconds of rest left at the end it stands at; 0 while it travels.</summary>
    public float RestLeft => resting;

    protected override void Start() => Object.Position = From;

    protected override void FixedTick()
    {
        float dt = World.Time.FixedDeltaTime;
        if (resting > 0f)
        {
            resting -= dt;
            return;
        }
        float length = Vec3.Distance(From, To);
        if (length <= 0f)
        {
            return;
        }
        progress = Math.Clamp(progress + direction * Speed * dt / length, 0f, 1f);
        Object.Position = Vec3.Lerp(From, To, progress);
        if (progress is 0f or 1f)
        {
            direction = -direction;
            resting = RestSeconds;
        }
    }
}
