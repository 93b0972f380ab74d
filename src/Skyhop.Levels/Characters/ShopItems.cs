using Skyhop.Engine.Rendering;
using Skyhop.Levels.Characters.Items;

namespace Skyhop.Levels.Characters;

/// <summary>What stands on each shelf: every item's name key, tile colour and price, in shelf order.</summary>
public static class ShopItems
{
    /// <summary>The shelves in the order the shop shows their tabs.</summary>
    public static IReadOnlyList<ShopCategory> Categories { get; } = Enum.GetValues<ShopCategory>();

    /// <summary>How many items stand on <paramref name="category"/>'s shelf.</summary>
    public static int Count(ShopCategory category) => category == ShopCategory.Skins ? SkinItems.All.Count : Looks(category).Count;

    /// <summary>The text key of item <paramref name="index"/>'s name.</summary>
    public static string NameKey(ShopCategory category, int index) =>
        category == ShopCategory.Skins ? SkinItems.All[index].NameKey : Looks(category)[index].NameKey;

    /// <summary>The colour item <paramref name="index"/>'s tile is tinted with.</summary>
    public static Color Swatch(ShopCategory category, int index) =>
        category == ShopCategory.Skins ? SkinItems.All[index].Shirt : Looks(category)[index].Swatch;

    public static ItemPrice Price(ShopCategory category, int index) => PriceTable.Of(category, index);

    /// <summary>Whether <paramref name="index"/> names an item on the shelf.</summary>
    public static bool Exists(ShopCategory category, int index) => index >= 0 && index < Count(category);

    /// <summary>The looks of a shelf other than the skins.</summary>
    public static IReadOnlyList<ItemLook> Looks(ShopCategory category) => category switch
    {
        ShopCategory.Heads => HeadItems.All,
        ShopCategory.Faces => FaceItems.All,
        ShopCategory.HeadDecorations => HeadDecorationItems.All,
        ShopCategory.BodyDecorations => BodyDecorationItems.All,
        ShopCategory.Effects => EffectItems.All,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "Skins are not built as items."),
    };

    /// <summary>The text key of a shelf's tab.</summary>
    public static string CategoryKey(ShopCategory category) => category switch
    {
        ShopCategory.Skins => "shop.tab.skins",
        ShopCategory.Heads => "shop.tab.heads",
        ShopCategory.Faces => "shop.tab.faces",
        ShopCategory.HeadDecorations => "shop.tab.head_decorations",
        ShopCategory.BodyDecorations => "shop.tab.body_decorations",
        _ => "shop.tab.effects",
    };
}
