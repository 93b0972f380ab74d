namespace Skyhop.Levels.Characters;

/// <summary>
/// What the bots of a race wear: skins from the shop's shelf other than the one the player wears, a different
/// one for each bot in turn, so no bot passes for the player. Only the skin: its colours cost nothing to draw,
/// where hats and body items on every bot would add a dozen shapes to a crowded frame.
/// </summary>
public static class BotOutfits
{
    /// <summary>The outfit of bot <paramref name="number"/> (from 0) racing a player who wears <paramref name="player"/>.</summary>
    public static Outfit For(int number, Outfit player)
    {
        int playerSkin = player[ShopCategory.Skins];
        int[] skins = Enumerable.Range(0, ShopItems.Count(ShopCategory.Skins)).Where(i => i != playerSkin).ToArray();
        // Strided through the shelf, so neighbours in a race differ in model and colour.
        int skin = skins[(number * 3 + 1) % skins.Length];
        return Outfit.Default.With(ShopCategory.Skins, skin);
    }
}
