/*
 * Checks that the coin and crystal counters roll from the old amount to the new one instead of
 * jumping. One test loads the hub scene on a saved game, the other opens the location select menu
 * and buys something there. Both set the save before the screen starts, step once to read the
 * starting amounts, change the save, and then sample the text during the roll and after it. The
 * counters are never told of a change by the tests; they have to pick it up from the save.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Hub;
using Skyhop.Levels.Menus;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Hub;

public sealed class BalanceViewTests
{
    /// <summary>
    /// Returns the text as drawn, thousands space included, so the grouping can be checked too.
    /// </summary>
    private static string Shown(MenuScreen menu, string counter) => menu.Object(counter).GetComponentInChildren<UIText>()!.Text;

    /// <summary>
    /// Removes the grouping spaces before parsing, so "1 250" reads as 1250; any other text in the
    /// counter makes the parse throw.
    /// </summary>
    private static int Amount(World world, string counter) =>
        int.Parse(world.Scenes.ActiveScene.Find(counter)!.GetComponentInChildren<UIText>()!.Text.Replace(" ", ""));

    // The hub's own corner counts the same way as the menus' top row: up to a reward, down after a purchase.
    [Theory]
    [InlineData(1250, 2750, 3, 9)]
    [InlineData(1250, 250, 9, 3)]
    public void The_hubs_balances_count_from_the_old_amount_to_the_new_one(int coinsBefore, int coinsAfter, int crystalsBefore, int crystalsAfter)
    {
        using var game = new SavedGame(before: save =>
        {
            save.LTotalCoin = coinsBefore;
            save.LTotalCristal = crystalsBefore;
        });
        // The scenes have to be registered before one can be loaded by name.
        SceneCatalog.RegisterAll(game.World);
        game.World.Scenes.Load(HubScene.Name);
        game.World.Step(MenuScreen.Frame);
        // One step after loading, the saved amount must already be shown in full, with no roll up
        // from zero.
        Assert.Equal(coinsBefore, Amount(game.World, "Coin Balance"));
        Assert.Equal(crystalsBefore, Amount(game.World, "Crystal Balance"));

        game.Save.LTotalCoin = coinsAfter;
        game.Save.LTotalCristal = crystalsAfter;
        // Samples at about 30% of the roll, when neither end value may be showing.
        game.World.AdvanceSeconds(MenuFrame.BalanceRollTime * 0.3f, MenuScreen.Frame);
        int coins = Amount(game.World, "Coin Balance");
        int crystals = Amount(game.World, "Crystal Balance");
        // Min and Max let one check serve both directions: 1250 to 2750 and back down alike must
        // be strictly between, so 1251 to 2749 for the first row.
        Assert.InRange(coins, Math.Min(coinsBefore, coinsAfter) + 1, Math.Max(coinsBefore, coinsAfter) - 1);
        Assert.InRange(crystals, Math.Min(crystalsBefore, crystalsAfter) + 1, Math.Max(crystalsBefore, crystalsAfter) - 1);

        // Another full roll time on top of the 30% already run, so the count has surely ended.
        game.World.AdvanceSeconds(MenuFrame.BalanceRollTime, MenuScreen.Frame);
        Assert.Equal(coinsAfter, Amount(game.World, "Coin Balance"));
        Assert.Equal(crystalsAfter, Amount(game.World, "Crystal Balance"));
    }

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

        // The unlock costs 100 coins, taking 1130 down to 1030; the script has 30 steps to find
        // and press the button.
        Assert.True(menu.Run.Then("unlock Parkour", r => r.Press("Unlock Parkour")).Run(30));
        menu.World.AdvanceSeconds(0.1f, MenuScreen.Frame);
        // Strictly between the two balances, so this needs a roll that lasts longer than the time
        // stepped since the press.
        Assert.InRange(int.Parse(Shown(menu, "Coin Balance").Replace(" ", "")), 1031, 1129);
        menu.World.AdvanceSeconds(MenuFrame.BalanceRollTime, MenuScreen.Frame);
        Assert.Equal("1 030", Shown(menu, "Coin Balance"));

        // Written straight to the save with no button pressed, as a change from elsewhere would
        // be.
        menu.Save.LTotalCristal = 12;
        menu.World.AdvanceSeconds(0.1f, MenuScreen.Frame);
        Assert.InRange(int.Parse(Shown(menu, "Crystal Balance")), 8, 11);
        menu.World.AdvanceSeconds(MenuFrame.BalanceRollTime, MenuScreen.Frame);
        Assert.Equal("12", Shown(menu, "Crystal Balance"));
    }
}
