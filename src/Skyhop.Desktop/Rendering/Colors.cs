using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Rendering;

/// <summary>Conversions between the engine's colours and Raylib's.</summary>
public static class Colors
{
    public static Raylib_cs.Color ToRaylib(EngineColor c) =>
        new(Painter3D.Byte(c.R), Painter3D.Byte(c.G), Painter3D.Byte(c.B), Painter3D.Byte(c.A));

    public static EngineColor Scale(EngineColor c, float factor) =>
        new(Math.Min(1f, c.R * factor), Math.Min(1f, c.G * factor), Math.Min(1f, c.B * factor), c.A);

    /// <summary>A colour tinted by another, component by component.</summary>
    public static EngineColor Tint(EngineColor c, EngineColor tint) => new(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
}
