namespace Skyhop.Levels.Characters;

/// <summary>
/// Every shop item's price, shelf by shelf, in the order the items stand on the shelf. The first item of
/// each shelf is the one a new player wears, so it is free, and so are both the man and the woman in
/// their own clothes. Crystals are for the showiest pieces.
/// </summary>
public static class PriceTable
{
    private static readonly Dictionary<ShopCategory, ItemPrice[]> Prices = new()
    {
        [ShopCategory.Skins] =
        [
            ItemPrice.Free, ItemPrice.Free, ItemPrice.Coins(200), ItemPrice.Coins(200), ItemPrice.Coins(350),
            ItemPrice.Coins(350), ItemPrice.Coins(500), ItemPrice.Crystals(5), ItemPrice.Crystals(8),
        ],
        [ShopCategory.Heads] =
        [
            ItemPrice.Free, ItemPrice.Coins(150), ItemPrice.Coins(150), ItemPrice.Coins(250), ItemPrice.Coins(300),
            ItemPrice.Crystals(4),
        ],
        [ShopCategory.Faces] =
        [
            ItemPrice.Free, ItemPrice.Coins(100), ItemPrice.Coins(100), ItemPrice.Coins(150), ItemPrice.Coins(200),
            ItemPrice.Crystals(3),
        ],
        [ShopCategory.HeadDecorations] =
        [
            ItemPrice.Free, ItemPrice.Coins(250), ItemPrice.Coins(300), ItemPrice.Coins(400), ItemPrice.Crystals(6),
            ItemPrice.Crystals(10),
        ],
        [ShopCategory.BodyDecorations] =
        [
            ItemPrice.Free, ItemPrice.Coins(300), ItemPrice.Coins(400), ItemPrice.Coins(450), ItemPrice.Crystals(8),
        ],
        [ShopCategory.Effects] =
        [
            ItemPrice.Free, ItemPrice.Coins(500), ItemPrice.Coins(600), ItemPrice.Crystals(6), ItemPrice.Crystals(12),
        ],
    };

    /// <summary>The price of item <paramref name="index"/> on <paramref name="category"/>'s shelf.</summary>
    public static ItemPrice Of(ShopCategory category, int index) => Prices[category][index];

    /// <summary>How many items stand on <paramref name="category"/>'s shelf.</summary>
    public static int Count(ShopCategory category) => Prices[category].Length;
}
