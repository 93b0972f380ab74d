/*
 * Checks how bought temporary items move from the saved stock into a run and are used up there.
 * Most tests seed LBuyTemporaryItems, add a HeldItems component to the active scene, then call
 * TakeForRun before Spend, since only what was taken can be spent. The last test needs no world
 * and works on a bare DataSave through the static Add and Stock.
 */
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Items;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Items;

public sealed class HeldItemsTests
{
    private static HeldItems Store(SavedGame game) => game.World.Scenes.ActiveScene.CreateObject("Flow").AddComponent(new HeldItems());

    [Fact]
    public void A_run_takes_only_what_the_stock_holds_and_the_stock_is_saved_at_once()
    {
        using var game = new SavedGame(before: save =>
        {
            save.LBuyTemporaryItems[(int)TemporaryItem.Shield] = 2;
            save.LBuyTemporaryItems[(int)TemporaryItem.Jetpack] = 0;
        });
        HeldItems store = Store(game);

        var taken = store.TakeForRun([TemporaryItem.Shield, TemporaryItem.Jetpack]);

        Assert.Equal([TemporaryItem.Shield], taken);
        Assert.Equal([TemporaryItem.Shield], store.InRun);
        // Read back from the file with no save call in the test, so a count lowered only in memory
        // would fail here: 2 - 1 = 1.
        Assert.Equal(1, HeldItems.Stock(game.FromFile(), TemporaryItem.Shield));
        Assert.Equal(0, HeldItems.Stock(game.FromFile(), TemporaryItem.Jetpack));
    }

    [Fact]
    public void A_held_item_is_spent_once_and_its_spending_is_announced()
    {
        using var game = new SavedGame(before: save => save.LBuyTemporaryItems[(int)TemporaryItem.Shield] = 1);
        HeldItems store = Store(game);
        int changes = 0;
        store.OnChanged.AddListener(() => changes++);
        store.TakeForRun([TemporaryItem.Shield]);

        Assert.True(store.Spend(TemporaryItem.Shield));
        Assert.False(store.Spend(TemporaryItem.Shield));
        Assert.False(store.Spend(TemporaryItem.Magnet));
        Assert.Equal(0, store.Count(TemporaryItem.Shield));
        // The listener is in place before TakeForRun, so 2 fits one change for the taking and one
        // for the first Spend, with none for the two refusals.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Without_a_save_owner_a_run_takes_nothing()
    {
        using var world = HeadlessWorld.Create();
        HeldItems store = world.Scenes.ActiveScene.CreateObject("Flow").AddComponent(new HeldItems());

        Assert.Empty(store.TakeForRun([TemporaryItem.Magnet]));
        Assert.False(store.Spend(TemporaryItem.Magnet));
    }

    [Fact]
    public void Buying_adds_to_a_stock_count_that_an_older_file_left_negative_from_zero()
    {
        var save = new DataSave();
        save.LBuyTemporaryItems[(int)TemporaryItem.Magnet] = -3;

        HeldItems.Add(save, TemporaryItem.Magnet);

        // The -3 counts as 0 before the purchase, giving 0 + 1 = 1; plain addition would leave -2.
        Assert.Equal(1, HeldItems.Stock(save, TemporaryItem.Magnet));
    }
}
