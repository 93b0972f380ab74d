using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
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
        menu.World.AdvanceSeconds(0.1f, MenuScreen.Frame);
        Assert.Equal(["40", "12"], Shown(menu));
    }

    private static string[] Shown(MenuScreen menu) =>
        new[] { "Coins", "Crystals" }.Select(n => menu.Object(n).FindChild("Amount")!.GetComponent<UIText>()!.Text).ToArray();
}
