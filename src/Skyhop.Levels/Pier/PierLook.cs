using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Pier;

/// <summary>The pier's colours: plank seams, pilings, ropes, lamps with a soft glow over a dark sea (the planks and crates are in its course file).</summary>
public static class PierLook
{
    public static readonly Color PlankSeam = new(0.5f, 0.33f, 0.19f);
    public static readonly Color Piling = new(0.36f, 0.26f, 0.2f);
    public static readonly Color CrateBand = new(0.55f, 0.36f, 0.2f);
    public static readonly Color Rope = new(0.92f, 0.82f, 0.58f);
    public static readonly Color LampPost = new(0.22f, 0.24f, 0.3f);
    public static readonly Color LampGlow = new(1f, 0.92f, 0.55f);
    public static readonly Color DarkSea = new(0.03f, 0.12f, 0.3f);
    public static readonly Color LighthouseRed = new(0.92f, 0.25f, 0.25f);
    public static readonly Color LighthouseWhite = new(0.97f, 0.97f, 0.95f);

    /// <summary>The racers' shirts, one per number.</summary>
    public static readonly Color[] RacerShirts =
        [new(0.95f, 0.55f, 0.2f), new(0.3f, 0.8f, 0.45f), new(0.6f, 0.4f, 0.9f), new(0.95f, 0.8f, 0.2f), new(0.3f, 0.75f, 0.9f)];

    /// <summary>The deckhands wear yellow oilskins.</summary>
    public static readonly Color Oilskin = new(1f, 0.84f, 0.15f);
}
