using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Lava;

/// <summary>The lava course's own colours for what is not stood on: embers, the shield's bubble and the heat's tint (the basalt of its decks is in its course file).</summary>
public static class LavaLook
{
    public static readonly Color Ember = new(1f, 0.62f, 0.18f);
    public static readonly Color Shield = new(0.45f, 0.82f, 1f, 0.3f);
    public static readonly Color Heat = new(1f, 0.22f, 0.04f, 0f);
}
