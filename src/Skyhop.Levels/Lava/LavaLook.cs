using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Lava;

/// <summary>The lava course's own colours: dark basalt to stand on, the shield's bubble and the heat's tint.</summary>
public static class LavaLook
{
    public static readonly Color Basalt = new(0.27f, 0.24f, 0.27f);
    public static readonly Color BasaltWarm = new(0.4f, 0.28f, 0.25f);
    public static readonly Color Ember = new(1f, 0.62f, 0.18f);
    public static readonly Color Shield = new(0.45f, 0.82f, 1f, 0.3f);
    public static readonly Color Heat = new(1f, 0.22f, 0.04f, 0f);
}
