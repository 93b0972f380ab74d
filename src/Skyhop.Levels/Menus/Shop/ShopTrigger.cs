namespace Skyhop.Levels.Menus.Shop;

/// <summary>What moves the shop's flow.</summary>
public enum ShopTrigger
{
    /// <summary><see cref="ShopFlow.PressAction"/> on an item not owned that the balance pays for.</summary>
    PurchaseAsked,

    /// <summary><see cref="ShopFlow.Answer"/>, yes or no.</summary>
    Answered,
}
