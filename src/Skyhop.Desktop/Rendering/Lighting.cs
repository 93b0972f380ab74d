using Skyhop.Engine.Rendering;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// The look of the world's light: one warm sun from above and the left, a faint cool fill from the
/// other side and a sky-to-ground ambient term, so every face of a box gets its own shade; plus a
/// linear distance fog that fades far things into the horizon colour.
/// </summary>
public sealed class Lighting
{
    public Vec3 SunDirection = Vec3.Normalize(new Vec3(-0.45f, 1f, -0.6f));

    public Color SunColor = new(1f, 0.93f, 0.8f);

    public float SunIntensity = 0.62f;

    public Vec3 FillDirection = Vec3.Normalize(new Vec3(0.6f, 0.2f, 0.45f));

    public Color FillColor = new(0.7f, 0.8f, 1f);

    public float FillIntensity = 0.14f;

    public Color SkyAmbient = new(0.5f, 0.55f, 0.66f);

    public Color GroundAmbient = new(0.36f, 0.33f, 0.36f);

    public Color SkyTop = Color.FromBytes(72, 132, 222);

    public Color Horizon = Color.FromBytes(190, 224, 248);

    /// <summary>Fog is full at this distance (or the far clip, if nearer); it starts at <see cref="FogStartFraction"/> of it.</summary>
    public float FogDistance = 220f;

    public float FogStartFraction = 0.3f;

    /// <summary>The lit colour of a surface of <paramref name="albedo"/> facing <paramref name="normal"/> (unit length).</summary>
    public Color Shade(Color albedo, Vec3 normal)
    {
        float up = normal.Y * 0.5f + 0.5f;
        float sun = Math.Max(0f, Vec3.Dot(normal, SunDirection)) * SunIntensity;
        float fill = Math.Max(0f, Vec3.Dot(normal, FillDirection)) * FillIntensity;
        float r = Lerp(GroundAmbient.R, SkyAmbient.R, up) + SunColor.R * sun + FillColor.R * fill;
        float g = Lerp(GroundAmbient.G, SkyAmbient.G, up) + SunColor.G * sun + FillColor.G * fill;
        float b = Lerp(GroundAmbient.B, SkyAmbient.B, up) + SunColor.B * sun + FillColor.B * fill;
        return new Color(Math.Min(1f, albedo.R * r), Math.Min(1f, albedo.G * g), Math.Min(1f, albedo.B * b), albedo.A);
    }

    /// <summary>How much fog covers a point <paramref name="distance"/> metres away, from 0 to 1.</summary>
    public float FogAmount(float distance, float farClip)
    {
        float end = Math.Min(FogDistance, farClip);
        float start = end * FogStartFraction;
        return Math.Clamp((distance - start) / Math.Max(end - start, 1e-3f), 0f, 1f);
    }

    public Color Fog(Color lit, float distance, float farClip)
    {
        float t = FogAmount(distance, farClip);
        return new Color(Lerp(lit.R, Horizon.R, t), Lerp(lit.G, Horizon.G, t), Lerp(lit.B, Horizon.B, t), lit.A);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
