using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Characters;

/// <summary>
/// What the save record says about a shelf: which items were bought (the <c>LBuy*</c> array of the
/// category) and which one is selected (the category's place in <c>LSelectSkin</c>). Free items count as
/// owned without a flag. Arrays read from an older file may be shorter than the shelf; a missing flag reads
/// as not bought and a write grows the array, keeping what it held.
/// </summary>
public static class ShopShelf
{
    public static bool IsOwned(DataSave save, ShopCategory category, int index) =>
        ShopItems.Exists(category, index) && (ShopItems.Price(category, index).IsFree || Flag(Bought(save, category), index));

    /// <summary>Marks item <paramref name="index"/> bought.</summary>
    public static void MarkBought(DataSave save, ShopCategory category, int index)
    {
        bool[] flags = Grown(Bought(save, category), index + 1);
        flags[index] = true;
        SetBought(save, category, flags);
    }

    /// <summary>The selected item of the shelf; an index off the shelf or not owned reads as the first item.</summary>
    public static int Selected(DataSave save, ShopCategory category)
    {
        int slot = (int)category;
        int index = slot < save.LSelectSkin.Length ? save.LSelectSkin[slot] : 0;
        return IsOwned(save, category, index) ? index : 0;
    }

    public static void Select(DataSave save, ShopCategory category, int index)
    {
        int slot = (int)category;
        if (slot >= save.LSelectSkin.Length)
        {
            int[] grown = new int[slot + 1];
            save.LSelectSkin.CopyTo(grown, 0);
            save.LSelectSkin = grown;
        }
        save.LSelectSkin[slot] = index;
    }

    private static bool Flag(bool[] flags, int index) => index < flags.Length && flags[index];

    private static bool[] Grown(bool[] flags, int length)
    {
        if (flags.Length >= length)
        {
            return flags;
        }
        bool[] grown = new bool[length];
        flags.CopyTo(grown, 0);
        return grown;
    }

    private static bool[] Bought(DataSave save, ShopCategory category) => category switch
    {
        ShopCategory.Skins => save.LBuySkin,
        ShopCategory.Heads => save.LBuyHead,
        ShopCategory.Faces => save.LBuyFace,
        ShopCategory.HeadDecorations => save.LBuyDecorHead,
        ShopCategory.BodyDecorations => save.LBuyDecorBody,
        _ => save.LBuyFX,
    };

    private static void SetBought(DataSave save, ShopCategory category, bool[] flags)
    {
        switch (category)
        {
            case ShopCategory.Skins: save.LBuySkin = flags; break;
            case ShopCategory.Heads: save.LBuyHead = flags; break;
            case ShopCategory.Faces: save.LBuyFace = flags; break;
            case ShopCategory.HeadDecorations: save.LBuyDecorHead = flags; break;
            case ShopCategory.BodyDecorations: save.LBuyDecorBody = flags; break;
            default: save.LBuyFX = flags; break;
        }
    }
}
