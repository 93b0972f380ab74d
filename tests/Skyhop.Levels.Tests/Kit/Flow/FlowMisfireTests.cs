/*
 * Sends the shop and tower flows a trigger their current state does not accept, then checks that
 * state, coins and run are untouched and that the world's log holds one warning naming the flow,
 * the trigger and the state.
 */
using Skyhop.Engine.Diagnostics;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tower;

namespace Skyhop.Levels.Tests.Kit.Flow;

/// <summary>A trigger a flow's state has no transition for changes nothing and is logged once, whichever flow it is.</summary>
public sealed class FlowMisfireTests
{
    [Fact]
    public void A_yes_to_a_purchase_nobody_asked_for_buys_nothing_and_is_logged_once()
    {
        using var shop = new MenuScreen(ShopScreen.Name, save => save.LTotalCoin = 5000);
        ShopFlow flow = shop.Find<ShopFlow>();
        int coins = TotalSave.Instance(shop.World)!.saveData.LTotalCoin;

        // Answered twice, because one call could not show that the repeat goes unlogged.
        flow.Answer(true);
        flow.Answer(true);

        Assert.Equal(ShopState.Browsing, flow.State);
        Assert.Equal(coins, TotalSave.Instance(shop.World)!.saveData.LTotalCoin);
        // Compares the whole list, so an unrelated warning from the shop fails this too.
        Assert.Equal(["ShopState: Answered does nothing in Browsing"], shop.World.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_crown_touched_before_the_climb_begins_neither_stops_the_clock_nor_finishes_the_run()
    {
        using var c = new Location(TowerScene.Name);
        TowerFlow tower = c.World.FindObjectOfType<TowerFlow>()!;

        tower.ReachTop();
        c.World.Step(Location.Frame);

        Assert.Equal(TowerStage.Waiting, tower.Stage);
        Assert.False(c.Run.Finished);
        Assert.Single(c.World.Log.Messages(LogLevel.Warning), m => m == "TowerStage: TopReached does nothing in Waiting");
        // The early touch must not spoil the flow: the climb still begins afterwards.
        c.SkipCountdown();
        Assert.Equal(TowerStage.Climbing, tower.Stage);
    }
}
