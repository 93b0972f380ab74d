using Skyhop.Game.Progress.ExtraBuilds;

namespace Skyhop.Levels.Characters;

/// <summary>What an item costs: an amount of one currency. An amount of 0 is free and owned from the start.</summary>
public readonly record struct ItemPrice(int Amount, CurrencyType Currency)
{
    public static ItemPrice Free => new(0, CurrencyType.Coin);

    public static ItemPrice Coins(int amount) => new(amount, CurrencyType.Coin);

    public static ItemPrice Crystals(int amount) => new(amount, CurrencyType.Crystal);

    public bool IsFree => Amount <= 0;
}
