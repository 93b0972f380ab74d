using Skyhop.Engine.Core;
using Skyhop.Game.Progress.ExtraBuilds;

namespace Skyhop.Levels.Island;

/// <summary>
/// What everything on the island costs and yields. Building 0, the lumber camp, is open from the first
/// visit with one worker; the extra builds open the others in order.
/// </summary>
public static class IslandEconomy
{
    public const int MaxLevel = 5;
    public const int MaxWorkersPerBuilding = 15;

    /// <summary>Seconds a worker stands at the pile loading a crate, and at the store setting it down.</summary>
    public const float LoadSeconds = 0.6f;
    public const float UnloadSeconds = 0.4f;

    /// <summary>Per building: coins a crate brings per level, and the base prices of a worker and of a level.</summary>
    private static readonly (int Yield, int Worker, int Upgrade)[] Buildings =
    [
        (3, 10, 40),
        (5, 30, 90),
        (8, 60, 150),
        (12, 100, 240),
    ];

    public static int BuildingCount => Buildings.Length;

    /// <summary>Coins one crate from <paramref name="building"/> brings at <paramref name="level"/>.</summary>
    public static int Yield(int building, int level) => Buildings[building].Yield * level;

    /// <summary>The price of the next worker when <paramref name="workers"/> already work there.</summary>
    public static int WorkerPrice(int building, int workers) => Buildings[building].Worker * (workers + 1);

    /// <summary>The price of going from <paramref name="level"/> to the next.</summary>
    public static int UpgradePrice(int building, int level) => Buildings[building].Upgrade * level;

    /// <summary>Speed of a worker running straight at its target: its steering plus the push along its facing.</summary>
    public const float WorkerSpeed = 7.5f;

    /// <summary>Seconds of one worker's round at <paramref name="building"/>: there and back, loading and unloading.</summary>
    public static float RoundSeconds(IslandCourse island, int building)
    {
        Vec3 pile = island.PlotPoint(building, island.PickupSlot(2));
        float leg = Vec3.Distance(pile, island.DropSlot(building, 2));
        return 2f * leg / WorkerSpeed + LoadSeconds + UnloadSeconds;
    }

    /// <summary>What the island brings in a minute with its workers and levels as they stand.</summary>
    public static int IncomePerMinute(TycoonRecord record, IslandCourse island)
    {
        float total = 0f;
        for (int b = 0; b < BuildingCount; b++)
        {
            int workers = Math.Min(record.Workers(b), MaxWorkersPerBuilding);
            total += workers * Yield(b, record.Level(b)) * 60f / RoundSeconds(island, b);
        }
        return (int)MathF.Round(total);
    }

    /// <summary>The builds that open buildings 1, 2 and 3, in buying order; the plot each opens is its location id.</summary>
    public static List<ExtraBuyBuild> ExtraBuilds(IslandCourse island) =>
    [
        Build(island, 1, 120, CurrencyType.Coin, ads: true, "island_fruit_farm"),
        Build(island, 2, 350, CurrencyType.Coin, ads: false, "island_quarry"),
        Build(island, 3, 6, CurrencyType.Crystal, ads: true, "island_dock"),
    ];

    /// <summary>The building an extra build's location id opens.</summary>
    public static int BuildingOf(int openLocationId) => openLocationId - TycoonRecord.FirstPlotFlag;

    private static ExtraBuyBuild Build(IslandCourse island, int building, int price, CurrencyType currency, bool ads, string placement) => new()
    {
        openLocationId = TycoonRecord.FirstPlotFlag + building,
        price = price,
        currency = currency,
        localPositionTriggerBuyPrice = island.BuildBuyPad,
        localPositionTriggerADS = island.BuildAdvertPad,
        ads = ads,
        ID_ADS = building,
        analyticsPlacement = placement,
    };
}
