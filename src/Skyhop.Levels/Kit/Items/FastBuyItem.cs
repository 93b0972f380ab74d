namespace Skyhop.Levels.Kit.Items;

/// <summary>An item of the fast-buy panel: its index (in the panel's items and in <c>LBuyTemporaryItems</c>), name key, icon and price in coins.</summary>
public sealed record FastBuyItem(int Index, string NameKey, string Icon, int Price);
