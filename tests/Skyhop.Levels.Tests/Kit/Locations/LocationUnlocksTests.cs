/*
 * Checks which locations are open, what the next build costs and how it is paid for. LocationTable
 * supplies the builds and the location entries, while the flags in the save's LOpenLocation decide
 * what is open. The tests set flags through LocationUnlocks.Open and read them back through IsOpen
 * and NextBuild; payment is tested on its own and touches only the two balances.
 */
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Tests.Kit.Locations;

public sealed class LocationUnlocksTests
{
    /// <summary>
    /// One list shared by the tests, which only read it; changing it in one test would alter the
    /// others.
    /// </summary>
    private static readonly List<ExtraBuyBuild> Builds = LocationTable.Builds();

    // scene, build position, price, currency, may be opened by an advert
    [Theory]
    [InlineData("Parkour", 0, 100, "Coin", true)]
    [InlineData("Tower", 1, 250, "Coin", false)]
    [InlineData("Lava", 2, 400, "Coin", true)]
    [InlineData("Waves", 3, 600, "Coin", false)]
    [InlineData("Football", 4, 5, "Crystal", true)]
    [InlineData("Pier", 5, 900, "Coin", false)]
    [InlineData("Island", 6, 10, "Crystal", true)]
    public void Each_build_opens_its_location_for_its_price_and_currency(string scene, int position, int price, string currency, bool advert)
    {
        var manager = new ExtraBuyBuildManager { extraBuyBuilds = Builds };
        // GetParametrs copies the build at this position into the manager's curr_ fields, so it
        // has to run before they are read.
        manager.GetParametrs(position);

        Assert.Equal(LocationTable.Of(scene)!.OpenIndex, manager.curr_openLocationId);
        Assert.Equal(price, manager.curr_price);
        Assert.Equal(currency, manager.curr_currency);
        Assert.Equal(advert, manager.curr_ads);
        Assert.Equal("unlock_" + scene.ToLowerInvariant(), manager.curr_analyticsPlacement);
    }

    // coins, crystals held; price and currency asked; whether it is paid; balances after
    [Theory]
    [InlineData(100, 0, 100, "Coin", true, 0, 0)]
    [InlineData(99, 50, 100, "Coin", false, 99, 50)]
    [InlineData(500, 4, 5, "Crystal", false, 500, 4)]
    [InlineData(0, 12, 10, "Crystal", true, 0, 2)]
    [InlineData(10, 10, -1, "Coin", false, 10, 10)]
    public void Paying_takes_the_price_from_the_right_balance_only_when_it_covers_it(int coins, int crystals, int price, string currency, bool paid, int coinsAfter, int crystalsAfter)
    {
        var save = new DataSave { LTotalCoin = coins, LTotalCristal = crystals };

        // The currency picks the one balance that is compared and charged: 500 coins don't help
        // with a price of 5 crystals when only 4 are held. A price of -1 is refused, as
        // subtracting it would add a coin.
        Assert.Equal(paid, LocationUnlocks.TryPay(save, price, currency));
        Assert.Equal((coinsAfter, crystalsAfter), (save.LTotalCoin, save.LTotalCristal));
    }

    [Fact]
    public void Only_practice_is_open_at_first_and_the_first_build_is_next()
    {
        var save = new DataSave();

        Assert.Equal(["Practice"], LocationTable.Entries.Where(e => LocationUnlocks.IsOpen(e, save, Builds)).Select(e => e.Scene));
        Assert.Equal(0, LocationUnlocks.NextBuild(save, Builds));
    }

    // flags set in LOpenLocation; the next build position
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 1, 2, 3 }, 3)]
    [InlineData(new[] { 2 }, 0)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7 }, 7)]
    public void The_next_build_is_the_first_whose_location_is_still_shut(int[] open, int next)
    {
        var save = new DataSave();
        foreach (int index in open)
        {
            LocationUnlocks.Open(save, index);
        }

        // Gaps count: with only flag 2 set the answer is still 0, because the first build opens
        // flag 1. With flags 1 to 7 set nothing is left, and the answer is 7, one past the last
        // position.
        Assert.Equal(next, LocationUnlocks.NextBuild(save, Builds));
        Assert.All(open, index => Assert.True(LocationUnlocks.IsOpen(LocationTable.ByOpenIndex(index)!, save, Builds)));
    }

    [Fact]
    public void A_record_from_a_file_with_a_short_flag_array_reads_those_locations_as_shut_and_is_not_written_past_its_end()
    {
        // Two flags give the indexes 0 and 1 only, so index 5 is out of range and index 1 is the
        // last that can be written.
        var save = new DataSave { LOpenLocation = new bool[2] };

        Assert.False(LocationUnlocks.Open(save, 5));
        Assert.False(LocationUnlocks.IsOpen(LocationTable.ByOpenIndex(5)!, save, Builds));
        Assert.True(LocationUnlocks.Open(save, 1));
        // Build 0 is done through flag 1; the flag of build 1 lies past the end of the array and
        // reads as shut, so that build is next.
        Assert.Equal(1, LocationUnlocks.NextBuild(save, Builds));
    }
}
