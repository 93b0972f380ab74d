namespace Skyhop.Levels.Characters;

/// <summary>
/// What the bots of a race wear: skins from the shop's shelf other than the one the player wears, a different
/// one for each bot in turn, with a hat, a face and a body item from the shelves, so no bot passes for the player.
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
        return Outfit.Default
            .With(ShopCategory.Skins, skin)
            .With(ShopCategory.HeadDecorations, Pick(ShopCategory.HeadDecorations, number, 1))
            .With(ShopCategory.Faces, Pick(ShopCategory.Faces, number, 2))
            .With(ShopCategory.BodyDecorations, Pick(ShopCategory.BodyDecorations, number, 3));
    }

    /// <summary>Every other bot wears something from the shelf (the first item is "none").</summary>
    private static int Pick(ShopCategory shelf, int number, int offset)
    {
        int count = ShopItems.Count(shelf);
        return (number + offset) % 2 == 0 || count < 2 ? 0 : 1 + (number + offset) % (count - 1);
    }
}
