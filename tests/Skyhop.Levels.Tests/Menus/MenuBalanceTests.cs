using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Menus;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Menus;

public sealed class MenuBalanceTests
{
    // A balance changed by anyone (a reward paid elsewhere, a purchase) shows in the top row without the screen being told.
    [Theory]
    [InlineData(ShopScreen.Name)]
    [InlineData(DailyTasksScreen.Name)]
    public void The_top_rows_balances_follow_the_save_record(string screen)
    {
        using var menu = new MenuScreen(screen, save =>
        {
            save.LTotalCoin = 1250;
            save.LTotalCristal = 3;
        });
        menu.World.AdvanceSeconds(0.2f, MenuScreen.Frame);
        Assert.Equal(["1 250", "3"], Shown(menu));

        DataSave save = TotalSave.Instance(menu.World)!.saveData;
        save.LTotalCoin = 40;
        save.LTotalCristal = 12;
        menu.World.AdvanceSeconds(MenuFrame.BalanceRollTime + 0.1f, MenuScreen.Frame);
        Assert.Equal(["40", "12"], Shown(menu));
    }

    // A change counts from the old amount to the new one over half a second, easing out, up or down; the
    // screen opens on the balance itself, not on a count from zero.
    [Theory]
    [InlineData(ShopScreen.Name)]
    [InlineData(DailyTasksScreen.Name)]
    public void A_changed_balance_counts_to_its_new_amount_over_half_a_second(string screen)
    {
        using var menu = new MenuScreen(screen, save =>
        {
            save.LTotalCoin = 1250;
            save.LTotalCristal = 3;
        });
        Assert.Equal(["1 250", "3"], Shown(menu));

        DataSave save = TotalSave.Instance(menu.World)!.saveData;
        save.LTotalCoin = 40;
        save.LTotalCristal = 12;
        var coins = new List<int>();
        var crystals = new List<int>();
        for (float t = 0f; t < MenuFrame.BalanceRollTime + 0.1f; t += MenuScreen.Frame)
        {
            menu.World.Step(MenuScreen.Frame);
            int[] amounts = Amounts(menu);
            coins.Add(amounts[0]);
            crystals.Add(amounts[1]);
        }

        int tenth = (int)(0.1f / MenuScreen.Frame);
        Assert.InRange(coins[tenth], 41, 1249);
        Assert.InRange(crystals[tenth], 4, 11);
        // Eased out: most of the way in the first half of the time, not there until the end.
        int half = (int)(MenuFrame.BalanceRollTime * 0.5f / MenuScreen.Frame);
        Assert.InRange(coins[half], 41, 1250 - (1250 - 40) * 3 / 4);
        Assert.NotEqual(40, coins[(int)(MenuFrame.BalanceRollTime * 0.8f / MenuScreen.Frame)]);
        Assert.Equal(coins.OrderByDescending(c => c), coins);
        Assert.Equal(crystals.OrderBy(c => c), crystals);
        Assert.Equal([40, 12], Amounts(menu));
    }

    private static int[] Amounts(MenuScreen menu) => Shown(menu).Select(s => int.Parse(s.Replace(" ", ""))).ToArray();

    private static string[] Shown(MenuScreen menu) =>
        new[] { "Coins", "Crystals" }.Select(n => menu.Object(n).FindChild("Amount")!.GetComponent<UIText>()!.Text).ToArray();
}
