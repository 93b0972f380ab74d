/*
 * Checks the stock of temporary items: buying them with coins, and choosing which held ones a run
 * takes along. Buy works on a DataSave, taking the price and raising the held count, or returns
 * null and leaves the coins alone. Slots lists the items each mode accepts in order of preference,
 * and ChosenForRun walks that order over the counts in the save. The tests set coins and counts
 * directly in a new save, so each case starts from an empty stock.
 */
using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Items;

using static Skyhop.Levels.Kit.Items.FastBuyStock;

namespace Skyhop.Levels.Tests.Kit.Items;

public sealed class FastBuyStockTests
{
    // item, coins held, already held; what went into the stock (-1 none) and the coins after
    [Theory]
    [InlineData(Magnet, 100, 0, Magnet, 70)]
    [InlineData(Shield, 40, 0, Shield, 0)]
    [InlineData(Jetpack, 59, 0, -1, 59)]
    [InlineData(HikeBoots, 500, MaxHeld, -1, 500)]
    [InlineData(SimpleBoots, 30, MaxHeld - 1, SimpleBoots, 0)]
    public void Buying_takes_coins_and_adds_one_held_item_up_to_the_limit(int item, int coins, int held, int got, int coinsAfter)
    {
        // The cases sit on the edges: 100 - 30 leaves 70, 59 is one coin short of the jetpack's
        // 60, and MaxHeld - 1 leaves room for exactly one more.
        var save = new DataSave { LTotalCoin = coins };
        save.LBuyTemporaryItems[item] = held;

        int? bought = Buy(save, item, new RandomSource(1));

        Assert.Equal(got < 0 ? null : got, bought);
        Assert.Equal(coinsAfter, save.LTotalCoin);
        Assert.Equal(got < 0 ? held : held + 1, save.LBuyTemporaryItems[item]);
    }

    [Fact]
    public void The_surprise_box_gives_one_item_still_below_the_limit()
    {
        // With four of the five items full, the hiking boots are the one possible draw, so the
        // result does not depend on the random seed.
        var save = new DataSave { LTotalCoin = 20 };
        foreach (int item in new[] { Magnet, Shield, Jetpack, SimpleBoots })
        {
            save.LBuyTemporaryItems[item] = MaxHeld;
        }

        Assert.Equal(HikeBoots, Buy(save, Surprise, new RandomSource(9)));
        Assert.Equal(0, save.LTotalCoin);
        Assert.Equal(1, save.LBuyTemporaryItems[HikeBoots]);
        // The coins are topped up again so that the null below comes from the full stock and not
        // from an empty purse.
        save.LTotalCoin = 20;
        save.LBuyTemporaryItems[HikeBoots] = MaxHeld;
        Assert.Null(Buy(save, Surprise, new RandomSource(9)));
    }

    // mode, items held; what a run of that mode takes (one per slot, the first held in slot order)
    [Theory]
    [InlineData(1, new[] { Magnet, Shield, Jetpack }, new[] { Magnet, Jetpack })]
    [InlineData(1, new[] { Shield }, new[] { Shield })]
    [InlineData(2, new[] { HikeBoots, Magnet }, new[] { HikeBoots, Magnet })]
    [InlineData(3, new[] { Magnet }, new int[0])]
    [InlineData(4, new[] { Shield, Jetpack }, new[] { Jetpack })]
    [InlineData(0, new[] { Magnet, Jetpack }, new int[0])]
    public void A_run_takes_one_held_item_per_slot_of_its_mode(int mode, int[] held, int[] taken)
    {
        var save = new DataSave();
        foreach (int item in held)
        {
            save.LBuyTemporaryItems[item] = 1;
        }

        // Order matters here: mode 1 with magnet, shield and jetpack held gives magnet from the
        // first slot and jetpack from the second, and the shield stays behind because its slot is
        // filled.
        Assert.Equal(taken, ChosenForRun(save, mode).Select(i => (int)i));
    }

    [Fact]
    public void With_magnets_at_the_limit_the_run_takes_the_shield_the_panel_shows_in_their_place()
    {
        var save = new DataSave();
        save.LBuyTemporaryItems[Magnet] = MaxHeld;
        save.LBuyTemporaryItems[Shield] = 1;
        // A magnet count at MaxHeld makes the magnet unavailable, so the shield moves up to slot 0
        // and the run takes it although magnets are held.
        bool[] available = Available(save);

        Assert.Equal(0, SlotOf(1, Shield, available));
        Assert.Equal([TemporaryItem.Shield], ChosenForRun(save, 1));
    }

    // item -> its price in coins: one coin short buys nothing, the price buys one
    [Theory]
    [InlineData(Magnet, 30)]
    [InlineData(Shield, 40)]
    [InlineData(Jetpack, 60)]
    [InlineData(SimpleBoots, 30)]
    [InlineData(HikeBoots, 50)]
    [InlineData(Surprise, 20)]
    public void Each_item_costs_its_own_price(int item, int price)
    {
        var save = new DataSave { LTotalCoin = price - 1 };
        Assert.Null(Buy(save, item, new RandomSource(2)));
        Assert.Equal(price - 1, save.LTotalCoin);

        save.LTotalCoin = price;
        int? got = Buy(save, item, new RandomSource(2));
        Assert.NotNull(got);
        Assert.Equal(0, save.LTotalCoin);
        // For the surprise box the count that rises is that of the item drawn, so the returned
        // value is used as the index and not the item asked for.
        Assert.Equal(1, save.LBuyTemporaryItems[got.Value]);
        Assert.True(item == Surprise || got == item);
    }

    // mode -> the items of its first and its second slot
    [Theory]
    [InlineData(1, new[] { Magnet, Shield }, new[] { Jetpack })]
    [InlineData(2, new[] { SimpleBoots, HikeBoots }, new[] { Magnet })]
    [InlineData(3, new[] { SimpleBoots, HikeBoots }, new[] { Jetpack })]
    [InlineData(4, new[] { Magnet }, new[] { Jetpack, Shield })]
    public void Each_mode_has_two_slots_of_its_own_items(int mode, int[] first, int[] second)
    {
        // The order inside a slot is checked too, since the first held item in it is the one a run
        // takes.
        int[][] slots = Slots(mode);

        Assert.Equal(2, slots.Length);
        Assert.Equal(first, slots[0]);
        Assert.Equal(second, slots[1]);
    }

    /// <summary>
    /// Modes 1 to 4 have slots; 0 and 5 are the values just outside that range, and they give an
    /// empty array, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_mode_without_items_has_no_slots(int mode) => Assert.Empty(Slots(mode));
}
