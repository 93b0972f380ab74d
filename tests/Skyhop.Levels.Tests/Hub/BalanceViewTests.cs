using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Menus;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Hub;

public sealed class BalanceViewTests
{
    private static string Shown(MenuScreen menu, string counter) => menu.Object(counter).GetComponentInChildren<UIText>()!.Text;

    [Fact]
    public void The_balances_show_the_save_and_count_through_a_purchase_and_a_change_from_elsewhere()
    {
        using var menu = new MenuScreen(LocationSelectScreen.Name, before: save =>
        {
            save.LTotalCoin = 1130;
            save.LTotalCristal = 7;
        });
        menu.World.Step(MenuScreen.Frame);
        Assert.Equal("1 130", Shown(menu, "Coin Balance"));
        Assert.Equal("7", Shown(menu, "Crystal Balance"));

        Assert.True(menu.Run.Then("unlock Parkour", r => r.Press("Unlock Parkour")).Run(30));
        menu.World.AdvanceSeconds(0.1f, MenuScreen.Frame);
        Assert.InRange(int.Parse(Shown(menu, "Coin Balance").Replace(" ", "")), 1031, 1129);
        menu.World.AdvanceSeconds(MenuFrame.BalanceRollTime, MenuScreen.Frame);
        Assert.Equal("1 030", Shown(menu, "Coin Balance"));

        menu.Save.LTotalCristal = 12;
        menu.World.AdvanceSeconds(0.1f, MenuScreen.Frame);
        Assert.InRange(int.Parse(Shown(menu, "Crystal Balance")), 8, 11);
        menu.World.AdvanceSeconds(MenuFrame.BalanceRollTime, MenuScreen.Frame);
        Assert.Equal("12", Shown(menu, "Crystal Balance"));
    }
}
