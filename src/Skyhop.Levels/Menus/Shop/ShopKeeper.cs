using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Characters;

namespace Skyhop.Levels.Menus.Shop;

/// <summary>
/// The shop's rules over the save record: buying takes the price from the balance of its currency and
/// marks the item bought, wearing selects an owned item, and the head colour is picked. Each change is
/// saved at once and purchases are reported to analytics ("shop_buy").
/// </summary>
public sealed class ShopKeeper(TotalSave owner, AppAnalyticsManager? analytics)
{
    private DataSave Save => owner.saveData;

    public int Balance(CurrencyType currency) => currency == CurrencyType.Crystal ? Save.LTotalCristal : Save.LTotalCoin;

    public bool IsOwned(ShopCategory category, int index) => ShopShelf.IsOwned(Save, category, index);

    public int Selected(ShopCategory category) => ShopShelf.Selected(Save, category);

    /// <summary>What the saved selection dresses a character in.</summary>
    public Outfit Worn => Outfit.FromSave(Save);

    /// <summary>Whether the balance pays for the item (an owned item needs nothing).</summary>
    public bool CanAfford(ShopCategory category, int index) =>
        IsOwned(category, index) || ShopItems.Price(category, index).Amount <= Balance(ShopItems.Price(category, index).Currency);

    public PurchaseResult Buy(ShopCategory category, int index)
    {
        if (!ShopItems.Exists(category, index))
        {
            return PurchaseResult.NoSuchItem;
        }
        if (IsOwned(category, index))
        {
            return PurchaseResult.AlreadyOwned;
        }
        ItemPrice price = ShopItems.Price(category, index);
        if (price.Amount > Balance(price.Currency))
        {
            return price.Currency == CurrencyType.Crystal ? PurchaseResult.NotEnoughCrystals : PurchaseResult.NotEnoughCoins;
        }
        if (price.Currency == CurrencyType.Crystal)
        {
            Save.LTotalCristal -= price.Amount;
        }
        else
        {
            Save.LTotalCoin -= price.Amount;
        }
        ShopShelf.MarkBought(Save, category, index);
        owner.SaveData();
        analytics?.GameEventParametrs_2(nameGameEvent.shop_buy, "item", ItemId(category, index), "price", $"{price.Amount} {price.Currency}");
        return PurchaseResult.Bought;
    }

    /// <summary>Wears an owned item; false (and nothing saved) for one not owned.</summary>
    public bool Select(ShopCategory category, int index)
    {
        if (!IsOwned(category, index))
        {
            return false;
        }
        ShopShelf.Select(Save, category, index);
        owner.SaveData();
        return true;
    }

    /// <summary>Sets the head colour (<c>colorHead1</c>) and saves it.</summary>
    public void PickHeadColour(Color colour)
    {
        Save.colorHead1 = colour with { A = 1f };
        owner.SaveData();
    }

    /// <summary>An item's name in analytics: its shelf and its place on it, as "Faces_3".</summary>
    public static string ItemId(ShopCategory category, int index) => $"{category}_{index}";
}
