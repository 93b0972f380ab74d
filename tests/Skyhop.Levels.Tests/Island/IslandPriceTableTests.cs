/*
 * Pins the island's economy to numbers: worker and level prices, crate yields, the extra builds
 * and the income estimate. The purchase tests share one pattern: set the balance one short, call
 * the flow and expect nothing to change, then set the exact price and expect the purchase to go
 * through and leave zero. They call IslandFlow's methods directly, without walking to a pad. The
 * income test needs no scene and works on bare TycoonRecords with the course's data.
 */
using Skyhop.Levels.Island;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Island;

/// <summary>Every price and yield of the island, paid through its pads' purchases with a balance just short and just enough.</summary>
public sealed class IslandPriceTableTests
{
    /// <summary>
    /// Starts at 1 because plot 0 is open from the beginning. The caller disposes the visit.
    /// </summary>
    private static IslandVisit WithAllPlotsOpen()
    {
        var v = new IslandVisit();
        for (int b = 1; b < IslandEconomy.BuildingCount; b++)
        {
            v.Record.OpenPlot(b);
        }
        // The goal card would stop the purchases that follow; it is not what these tests look at.
        v.Flow.GoalReached = true;
        return v;
    }

    /// <summary>
    /// Each row gives the building, the workers already there and the price of the next one.
    /// Building 0 charges 10 times the new worker's number: with 2 there the third costs 30, and
    /// with 14 the fifteenth costs 150. The other buildings charge 30, 60 and 100 times the number.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 20)]
    [InlineData(0, 2, 30)]
    [InlineData(0, 14, 150)]
    [InlineData(1, 0, 30)]
    [InlineData(1, 3, 120)]
    [InlineData(2, 0, 60)]
    [InlineData(2, 1, 120)]
    [InlineData(3, 0, 100)]
    [InlineData(3, 4, 500)]
    public void A_worker_costs_the_buildings_price_times_the_number_he_will_be(int building, int workers, int price)
    {
        using IslandVisit v = WithAllPlotsOpen();
        // Adds only the workers still missing, since a building may already have some at the start
        // of a visit.
        while (v.Record.Workers(building) < workers)
        {
            v.Record.AddWorker(building);
        }

        v.Record.Coins = price - 1;
        v.Flow.HireWorker(building);
        Assert.Equal(workers, v.Record.Workers(building));
        Assert.Equal(price - 1, v.Record.Coins);
        Assert.Equal("1 more coins needed", v.Flow.Hud!.Messages!.Text);

        v.Record.Coins = price;
        // Counted after the refused attempt, so the one extra save belongs to the paid purchase.
        int saves = v.Run.Saves;
        v.Flow.HireWorker(building);
        Assert.Equal(workers + 1, v.Record.Workers(building));
        Assert.Equal(0, v.Record.Coins);
        Assert.Equal(saves + 1, v.Run.Saves);
        // Takes the newest purchase event, as the log may hold earlier ones.
        AnalyticsEvent bought = AnalyticsSdk.For(v.World).Events.Last(e => e.Name == "shop_buy");
        Assert.Equal($"island_worker_{building}", bought["item"]);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), bought["price"]);
    }

    /// <summary>
    /// Each row gives the building, the level it is at and the price of the next level. Building 0
    /// charges 40 times the current level, so leaving level 4 costs 160; the others charge 90, 150
    /// and 240 times.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 40)]
    [InlineData(0, 4, 160)]
    [InlineData(1, 1, 90)]
    [InlineData(1, 2, 180)]
    [InlineData(2, 1, 150)]
    [InlineData(2, 3, 450)]
    [InlineData(3, 1, 240)]
    [InlineData(3, 4, 960)]
    public void A_level_costs_the_buildings_price_times_the_level_it_leaves(int building, int level, int price)
    {
        using IslandVisit v = WithAllPlotsOpen();
        v.Record.SetLevel(building, level);

        v.Record.Coins = price - 1;
        v.Flow.Upgrade(building);
        Assert.Equal(level, v.Record.Level(building));
        Assert.Equal(price - 1, v.Record.Coins);

        v.Record.Coins = price;
        v.Flow.Upgrade(building);
        Assert.Equal(level + 1, v.Record.Level(building));
        Assert.Equal(0, v.Record.Coins);
        Assert.Equal($"Level {level + 1}!", v.Flow.Hud!.Messages!.Text);
        // The item names the level reached, not the one left: building 0 going from level 1
        // reports island_level_0_2.
        Assert.Equal($"island_level_{building}_{level + 1}", AnalyticsSdk.For(v.World).Events.Last(e => e.Name == "shop_buy")["item"]);
    }

    /// <summary>
    /// A crate brings 3, 5, 8 or 12 coins by building, times the level: building 2 at level 4
    /// brings 8 * 4 = 32.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(0, 5, 15)]
    [InlineData(1, 1, 5)]
    [InlineData(1, 3, 15)]
    [InlineData(2, 1, 8)]
    [InlineData(2, 4, 32)]
    [InlineData(3, 1, 12)]
    [InlineData(3, 5, 60)]
    public void A_crate_set_down_brings_the_buildings_yield_times_its_level(int building, int level, int coins)
    {
        using IslandVisit v = WithAllPlotsOpen();
        v.Record.SetLevel(building, level);
        // A balance other than zero shows that the yield is added and does not replace what was
        // there: building 1 at level 3 ends with 7 + 15 = 22.
        v.Record.Coins = 7;
        int visit = v.Flow.VisitCoins;
        v.Flow.Deliver(building);
        Assert.Equal(7 + coins, v.Record.Coins);
        Assert.Equal(visit + coins, v.Flow.VisitCoins);
    }

    /// <summary>The extra builds in buying order: the plot each opens, its price and currency, whether an advert may open it, its analytics item.</summary>
    [Theory]
    [InlineData(0, 120, "Coin", true, "island_island_fruit_farm")]
    [InlineData(1, 350, "Coin", false, "island_island_quarry")]
    [InlineData(2, 6, "Crystal", true, "island_island_dock")]
    public void Each_build_in_turn_is_offered_for_its_price_and_opens_its_plot(int bought, int price, string currency, bool advert, string item)
    {
        // A fresh visit with only the first plot open, because the order in which builds are
        // offered is part of the check.
        using var v = new IslandVisit();
        v.Flow.GoalReached = true;
        // Pays for the builds that come before the one under test. The last row buys two first,
        // for 120 + 350 = 470 coins.
        v.Record.Coins = 10_000;
        v.Record.Crystals = 100;
        for (int i = 0; i < bought; i++)
        {
            v.Flow.BuyBuild();
        }
        // Plot 0 needs no purchase, so after two builds the next one opens plot 3.
        int building = bought + 1;
        Assert.False(v.Record.PlotOpened(building));
        // The advert pad follows the build now on offer: present for the first, gone for the
        // second and back for the third.
        Assert.Equal(advert, v.Find("Advert Build Pad").ActiveSelf);

        SetBalance(v, currency, price - 1);
        v.Flow.BuyBuild();
        Assert.False(v.Record.PlotOpened(building));
        Assert.Equal(price - 1, Balance(v, currency));
        Assert.Equal(currency == "Crystal" ? "1 more crystals needed" : "1 more coins needed", v.Flow.Hud!.Messages!.Text);

        SetBalance(v, currency, price);
        v.Flow.BuyBuild();
        Assert.True(v.Record.PlotOpened(building));
        Assert.Equal(1, v.Record.Level(building));
        Assert.Equal(0, Balance(v, currency));
        Assert.Equal(item, AnalyticsSdk.For(v.World).Events.Last(e => e.Name == "shop_buy")["item"]);
    }

    [Fact]
    public void The_income_counts_every_open_building_and_no_more_than_fifteen_workers_at_one()
    {
        TycoonRecord record = WithPlotsOpen([.. Enumerable.Range(0, IslandEconomy.BuildingCount)]);
        // Open plots alone earn nothing; income needs workers.
        Assert.Equal(0, IslandEconomy.IncomePerMinute(record, Island));

        int[] alone = new int[IslandEconomy.BuildingCount];
        for (int b = 0; b < IslandEconomy.BuildingCount; b++)
        {
            TycoonRecord one = WithPlotsOpen(b);
            one.AddWorker(b);
            alone[b] = IslandEconomy.IncomePerMinute(one, Island);
            Assert.True(alone[b] > 0, $"building {b} brings nothing");
            record.AddWorker(b);
        }
        // Incomes are whole numbers, so separately worked out parts may not add up exactly to the
        // joint figure. The margin of 2 allows for that.
        Assert.InRange(IslandEconomy.IncomePerMinute(record, Island), alone.Sum() - 2, alone.Sum() + 2);

        // One record is given 20 workers and the other stops at the limit of 15. Equal incomes
        // show that the five extra ones bring nothing.
        TycoonRecord crowded = WithPlotsOpen(2);
        TycoonRecord full = WithPlotsOpen(2);
        for (int i = 0; i < 20; i++)
        {
            crowded.AddWorker(2);
            if (i < IslandEconomy.MaxWorkersPerBuilding)
            {
                full.AddWorker(2);
            }
        }
        Assert.Equal(IslandEconomy.IncomePerMinute(full, Island), IslandEconomy.IncomePerMinute(crowded, Island));
        // A rounding error of half a coin in one worker's income grows to 15 * 0.5 = 7.5 over
        // fifteen workers, which the margin of 8 covers.
        Assert.InRange(IslandEconomy.IncomePerMinute(full, Island), 15 * alone[2] - 8, 15 * alone[2] + 8);
    }

    private static readonly IslandCourse Island = IslandScene.Course();

    /// <summary>A fresh record, off any scene, with <paramref name="plots"/> open and no workers.</summary>
    private static TycoonRecord WithPlotsOpen(params int[] plots)
    {
        var record = new TycoonRecord(new Skyhop.Game.Progress.Save.DataSave());
        foreach (int plot in plots)
        {
            record.OpenPlot(plot);
        }
        return record;
    }

    private static void SetBalance(IslandVisit v, string currency, int value)
    {
        // Any name other than "Crystal" sets the coins, whereas Balance passes the name on to the
        // record.
        if (currency == "Crystal")
        {
            v.Record.Crystals = value;
        }
        else
        {
            v.Record.Coins = value;
        }
    }

    private static int Balance(IslandVisit v, string currency) => v.Record.Balance(currency);
}
