using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Characters.Items;

/// <summary>The effects shelf: a glow at the feet and particles drifting up around the character; the rainbow also leaves a trail behind a run.</summary>
public static class EffectItems
{
    public static IReadOnlyList<ItemLook> All { get; } =
    [
        new("item.none", new Color(0.85f, 0.88f, 0.95f)),
        new("item.fx.sparkles", new Color(1f, 0.85f, 0.3f), a => Glow(a, new Color(1f, 0.85f, 0.3f), 0.08f)),
        new("item.fx.bubbles", new Color(0.5f, 0.9f, 1f), a => Glow(a, new Color(0.5f, 0.9f, 1f, 0.7f), 0.16f)),
        new("item.fx.hearts", new Color(1f, 0.4f, 0.6f), a => Glow(a, new Color(1f, 0.4f, 0.6f), 0.12f)),
        new("item.fx.rainbow", new Color(0.7f, 0.5f, 1f), Rainbow),
    ];

    private static void Glow(ItemAnchors a, Color colour, float size)
    {
        ItemParts.Aura(a.Body, colour);
        ItemParts.Sparkles(a.Body, "Sparkles", colour, size, 14f, new Vec3(0f, 0.3f, 0f));
    }

    private static void Rainbow(ItemAnchors a)
    {
        ItemParts.Aura(a.Body, new Color(0.7f, 0.5f, 1f));
        Color[] colours = [new(1f, 0.35f, 0.35f), new(1f, 0.85f, 0.3f), new(0.4f, 0.9f, 0.5f), new(0.4f, 0.6f, 1f)];
        // Each colour rises from its own side, so the four streams do not draw over one another.
        for (int i = 0; i < colours.Length; i++)
        {
            float angle = i * MathF.Tau / colours.Length;
            ItemParts.Sparkles(a.Body, "Sparkles", colours[i], 0.1f, 6f, new Vec3(MathF.Sin(angle) * 0.3f, 0.3f, MathF.Cos(angle) * 0.3f));
        }
        ItemParts.Trail(a.Body, colours);
    }
}
