using Skyhop.Engine.UI;

namespace Skyhop.Levels.Menus.Shop;

/// <summary>One item's tile on a shelf: its frame, its lock and the line under its name (price or state).</summary>
public sealed record ShopTile(int Index, UIPanel Frame, UIImage Lock, UIImage PriceIcon, UIText PriceText);
