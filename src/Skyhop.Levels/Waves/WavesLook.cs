using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Waves;

/// <summary>The beach course's own colours: turquoise shallows, the waves' deep blue and white, the palms (the sand is in its course file).</summary>
public static class WavesLook
{
    public static readonly Color Turquoise = new(0.2f, 0.78f, 0.8f, 0.9f);
    public static readonly Color Wave = new(0.12f, 0.35f, 0.85f, 0.92f);
    public static readonly Color Crest = new(0.96f, 0.99f, 1f);
    public static readonly Color Palm = new(0.3f, 0.72f, 0.35f);
    public static readonly Color Trunk = new(0.6f, 0.42f, 0.25f);
}
