using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Kit.Motion;

/// <summary>A slow rise and fall of a surface (water's crests, lava's pulse), with its colour breathing toward <see cref="PulseColor"/>.</summary>
public sealed class SurfaceSwell : Component
{
    public float Height = 0.12f;
    public float Period = 3f;

    /// <summary>Where in the cycle this one starts, 0 to 1, so neighbours do not move together.</summary>
    public float Phase;

    public ShapeRenderer? Shape;
    public Color PulseColor;
    public float PulseAmount;

    private Vec3 rest;
    private Color baseColor;
    private bool hasRest;

    protected override void FrameTick()
    {
        if (!hasRest)
        {
            rest = Object.LocalPosition;
            baseColor = Shape?.Color ?? default;
            hasRest = true;
        }
        float wave = MathF.Sin(((float)World.Time.Time / Math.Max(Period, 1e-3f) + Phase) * MathF.Tau);
        Object.LocalPosition = rest + new Vec3(0f, Height * wave, 0f);
        if (Shape is not null && PulseAmount > 0f)
        {
            float t = PulseAmount * (wave * 0.5f + 0.5f);
            Shape.Color = new Color(
                baseColor.R + (PulseColor.R - baseColor.R) * t,
                baseColor.G + (PulseColor.G - baseColor.G) * t,
                baseColor.B + (PulseColor.B - baseColor.B) * t,
                baseColor.A);
        }
    }
}
