namespace Skyhop.Levels.Menus.Shop;

/// <summary>How an attempt to buy an item ended.</summary>
public enum PurchaseResult
{
    Bought,
    AlreadyOwned,
    NotEnoughCoins,
    NotEnoughCrystals,
    NoSuchItem,
}
