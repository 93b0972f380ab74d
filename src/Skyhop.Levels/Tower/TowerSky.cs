/*
 * Blends two pairs of sky colours by the climber's height, once at start and again every frame; no
 * progress is stored, so the sky cools again when the climber drops.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Tower;

/// <summary>An evening sky that warms from dusky blue to sunset orange as the character climbs.</summary>
public sealed class TowerSky : Component
{
    public SkyLook? Sky;
    public SceneObject? Climber;
    public float TopHeight = 30f;

    public Color LowTop = new(0.25f, 0.27f, 0.55f);
    public Color LowHorizon = new(0.85f, 0.62f, 0.6f);
    public Color HighTop = new(0.55f, 0.3f, 0.5f);
    public Color HighHorizon = new(1f, 0.62f, 0.32f);

    protected override void Start() => Apply();

    protected override void FrameTick() => Apply();

    private void Apply()
    {
        if (Sky is null || Climber is null)
        {
            return;
        }
        // With TopHeight 30, a climber at y 15 gives t = 0.5; below 0 or above 30 the end colours
        // hold. The minimum of 1 prevents division by zero.
        float t = Math.Clamp(Climber.Position.Y / Math.Max(TopHeight, 1f), 0f, 1f);
        Sky.Top = Mix(LowTop, HighTop, t);
        Sky.Horizon = Mix(LowHorizon, HighHorizon, t);
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
