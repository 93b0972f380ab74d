using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Flow;

namespace Skyhop.Levels.Kit.Camera;

/// <summary>Behind the finish card the camera closes slowly in on the character, so its dance or slump fills the view.</summary>
public sealed class FinishZoom : Component
{
    public LocationRun? Run;
    public OrbitCameraRig[] Rigs = [];

    /// <summary>How close the rings come, as a share of their size, and in how many seconds.</summary>
    public float Closest = 0.5f;
    public float Seconds = 2.5f;

    private (OrbitRing Top, OrbitRing Middle, OrbitRing Bottom)[] start = [];
    private float age = -1f;

    /// <summary>The share of the rings' size the camera stands at now (1 before the finish).</summary>
    public float Scale { get; private set; } = 1f;

    protected override void Start() => Run?.OnFinished.AddListener(Begin);

    protected override void FrameTick()
    {
        if (age < 0f || age >= Seconds)
        {
            return;
        }
        age = MathF.Min(Seconds, age + World.Time.FrameDeltaTime);
        float t = age / Seconds;
        Scale = 1f + (Closest - 1f) * t * t * (3f - 2f * t);
        for (int i = 0; i < Rigs.Length; i++)
        {
            Rigs[i].TopRing = Scaled(start[i].Top);
            Rigs[i].MiddleRing = Scaled(start[i].Middle);
            Rigs[i].BottomRing = Scaled(start[i].Bottom);
        }
    }

    private void Begin()
    {
        start = Rigs.Select(r => (r.TopRing, r.MiddleRing, r.BottomRing)).ToArray();
        age = 0f;
    }

    private OrbitRing Scaled(OrbitRing ring) => new(ring.Height * Scale, ring.Radius * Scale);
}
