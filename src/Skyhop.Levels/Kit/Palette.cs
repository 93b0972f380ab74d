using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Kit;

/// <summary>The colours of every location: candy pastels for what can be stood on, hot colours for hazards.</summary>
public static class Palette
{
    public static readonly Color Coral = new(1f, 0.52f, 0.47f);
    public static readonly Color Mint = new(0.55f, 0.93f, 0.75f);
    public static readonly Color Lemon = new(1f, 0.91f, 0.45f);
    public static readonly Color Lilac = new(0.78f, 0.66f, 0.98f);
    public static readonly Color Sky = new(0.55f, 0.8f, 1f);
    public static readonly Color Hot = new(1f, 0.35f, 0.2f);
    public static readonly Color Metal = new(0.75f, 0.78f, 0.85f);
    public static readonly Color Gold = new(1f, 0.82f, 0.2f);
    public static readonly Color Pink = new(1f, 0.3f, 0.55f);

    /// <summary>Open water under a course: deep, a little see-through, never mistaken for ground.</summary>
    public static readonly Color Water = new(0.1f, 0.38f, 0.78f, 0.88f);
    public static readonly Color WaterCrest = new(0.92f, 0.97f, 1f, 0.9f);
    public static readonly Color Lava = new(1f, 0.32f, 0.08f);
    public static readonly Color LavaGlow = new(1f, 0.75f, 0.2f);

    /// <summary>The colours the kit cycles through for a run of platforms.</summary>
    public static readonly Color[] Candy = [Coral, Lemon, Lilac, Mint, Sky];

    /// <summary>The rim or edge shade of a colour.</summary>
    public static Color Darker(Color c) => new(c.R * 0.78f, c.G * 0.78f, c.B * 0.78f, c.A);
}
