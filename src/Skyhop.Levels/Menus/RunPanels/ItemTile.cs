using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Menus.RunPanels;

/// <summary>A fast-buy item in its slot: icon, name, how many are held and its buy button.</summary>
public sealed class ItemTile : Component
{
    public int Item;
    public UIText? Held;
    public UIButton? BuyButton;
}
