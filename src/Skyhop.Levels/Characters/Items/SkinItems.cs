/*
 * Holds the skins shelf as plain data: a name key, the number of the model that wears the skin,
 * and its colours. BotOutfit looks a skin up here by the outfit's number and passes on its model.
 */
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Characters.Items;

/// <summary>The skins shelf: the man and the woman in their own clothes first, then new outfits for each.</summary>
public static class SkinItems
{
    /// <summary>
    /// Must precede All, which copies it into entries during static initialisation.
    /// </summary>
    private static readonly Color DarkShoes = new(0.25f, 0.22f, 0.3f);

    /// <summary>
    /// Position is the skin's number, so inserting or reordering entries changes what existing
    /// numbers mean; adding at the end does not.
    /// </summary>
    public static IReadOnlyList<SkinLook> All { get; } =
    [
        new("item.skin.classic_man", 0, new Color(0.25f, 0.55f, 0.95f), new Color(0.2f, 0.25f, 0.45f), DarkShoes),
        new("item.skin.classic_woman", 1, new Color(1f, 0.45f, 0.65f), new Color(0.95f, 0.75f, 0.85f), DarkShoes),
        new("item.skin.coral", 0, new Color(1f, 0.5f, 0.45f), new Color(0.3f, 0.3f, 0.38f), Color.White),
        new("item.skin.mint", 1, new Color(0.45f, 0.9f, 0.7f), new Color(0.95f, 0.95f, 0.95f), new Color(0.2f, 0.55f, 0.45f)),
        new("item.skin.lemon", 0, new Color(1f, 0.88f, 0.3f), new Color(0.3f, 0.45f, 0.8f), DarkShoes),
        new("item.skin.lilac", 1, new Color(0.75f, 0.6f, 1f), new Color(0.45f, 0.35f, 0.7f), Color.White),
        new("item.skin.ninja", 0, new Color(0.16f, 0.16f, 0.22f), new Color(0.1f, 0.1f, 0.13f), new Color(0.85f, 0.2f, 0.25f)),
        new("item.skin.gold", 1, new Color(1f, 0.8f, 0.2f), new Color(1f, 0.95f, 0.7f), new Color(0.8f, 0.55f, 0.1f)),
        new("item.skin.astronaut", 0, new Color(0.95f, 0.95f, 0.97f), new Color(1f, 0.55f, 0.2f), new Color(0.55f, 0.58f, 0.65f)),
    ];
}
