namespace Skyhop.Levels.Menus.LocationSelect;

/// <summary>How a location's card shows: open to play, the next to buy, shut behind an earlier one, or not built yet.</summary>
public enum CardState
{
    Open,
    NextToBuy,
    Later,
    ComingSoon,
}
