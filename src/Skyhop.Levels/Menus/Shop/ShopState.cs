namespace Skyhop.Levels.Menus.Shop;

/// <summary>Where the shop's flow stands: looking through a shelf, or asked to confirm a purchase.</summary>
public enum ShopState
{
    Browsing,
    Confirming,
}
