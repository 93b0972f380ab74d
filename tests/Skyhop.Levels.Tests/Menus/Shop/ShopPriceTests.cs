/*
 * Holds the shop to a price list written out here by hand, separately from the game's own tables.
 * Items turns the list into one row per item for the buying test, and Shelves gives one row per
 * shelf for the tiles. The first test compares the shelves and their lengths, because an item
 * missing from the list would otherwise get no row. SetBalances and Balances let the buying test
 * treat both currencies alike, as the price's currency and the other one.
 */
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Characters;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Menus.Shop;

/// <summary>Every item of every shelf costs what the price list says, on its tile and at the till.</summary>
public sealed class ShopPriceTests
{
    /// <summary>
    /// Short names for the two currencies keep the price list readable as a table.
    /// </summary>
    private const CurrencyType Coin = CurrencyType.Coin;
    private const CurrencyType Crystal = CurrencyType.Crystal;

    // The price list, shelf by shelf in shelf order; an amount of 0 is free.
    private static readonly Dictionary<ShopCategory, (int Amount, CurrencyType Currency)[]> PriceList = new()
    {
        [ShopCategory.Skins] = [(0, Coin), (0, Coin), (200, Coin), (200, Coin), (350, Coin), (350, Coin), (500, Coin), (5, Crystal), (8, Crystal)],
        [ShopCategory.Heads] = [(0, Coin), (150, Coin), (150, Coin), (250, Coin), (300, Coin), (4, Crystal)],
        [ShopCategory.Faces] = [(0, Coin), (100, Coin), (100, Coin), (150, Coin), (200, Coin), (3, Crystal)],
        [ShopCategory.HeadDecorations] = [(0, Coin), (250, Coin), (300, Coin), (400, Coin), (6, Crystal), (10, Crystal)],
        [ShopCategory.BodyDecorations] = [(0, Coin), (300, Coin), (400, Coin), (450, Coin), (8, Crystal)],
        [ShopCategory.Effects] = [(0, Coin), (500, Coin), (600, Coin), (6, Crystal), (12, Crystal)],
    };

    /// <summary>
    /// An item's index is its position in the list, so the order within a shelf matters as much as
    /// the amounts. Free items get rows too.
    /// </summary>
    public static TheoryData<ShopCategory, int, int, CurrencyType> Items()
    {
        var rows = new TheoryData<ShopCategory, int, int, CurrencyType>();
        foreach ((ShopCategory category, (int Amount, CurrencyType Currency)[] shelf) in PriceList)
        {
            for (int i = 0; i < shelf.Length; i++)
            {
                rows.Add(category, i, shelf[i].Amount, shelf[i].Currency);
            }
        }
        return rows;
    }

    public static TheoryData<ShopCategory> Shelves() => new(PriceList.Keys);

    [Fact]
    public void Every_shelf_holds_exactly_the_items_of_the_price_list()
    {
        // Both sides are sorted, so the order of the shelves is free but a missing or extra one
        // fails.
        Assert.Equal(PriceList.Keys.Order(), ShopItems.Categories.Order());
        Assert.All(PriceList, shelf =>
        {
            Assert.Equal(shelf.Value.Length, ShopItems.Count(shelf.Key));
            Assert.Equal(shelf.Value.Length, PriceTable.Count(shelf.Key));
        });
    }

    // A balance one short is refused and keeps everything; exactly the price buys the item and empties
    // that currency, leaving the other alone. A free item is owned from the start.
    [Theory]
    [MemberData(nameof(Items))]
    public void Each_item_is_bought_for_exactly_its_listed_price_in_its_currency(ShopCategory category, int index, int amount, CurrencyType currency)
    {
        // More than the dearest coin or crystal price, so charging the wrong currency would
        // succeed and be caught by the balance checks.
        const int Other = 777;
        Assert.Equal(new ItemPrice(amount, currency), ShopItems.Price(category, index));
        // Free items take their own path and return early, since one less than their price would
        // be a negative balance. Buying one on a fresh save must report it as owned and leave both
        // balances at zero.
        if (amount == 0)
        {
            using var free = new SavedGame();
            var owner = new ShopKeeper(free.Owner, null);
            Assert.True(owner.IsOwned(category, index));
            Assert.Equal(PurchaseResult.AlreadyOwned, owner.Buy(category, index));
            Assert.Equal((0, 0), (free.Save.LTotalCoin, free.Save.LTotalCristal));
            return;
        }

        using var game = new SavedGame(before: save => SetBalances(save, currency, amount - 1, Other));
        var keeper = new ShopKeeper(game.Owner, null);
        // CanAfford and Buy are checked on the same balance, so the answer shown to the player and
        // the result at the till must agree.
        Assert.False(keeper.CanAfford(category, index));
        Assert.Equal(currency == Crystal ? PurchaseResult.NotEnoughCrystals : PurchaseResult.NotEnoughCoins, keeper.Buy(category, index));
        Assert.Equal((amount - 1, Other), Balances(game.Save, currency));

        // The live record is changed under the same keeper, which must therefore read the balance
        // anew and not remember the earlier refusal.
        SetBalances(game.Save, currency, amount, Other);
        Assert.True(keeper.CanAfford(category, index));
        Assert.Equal(PurchaseResult.Bought, keeper.Buy(category, index));

        // For skin 7, a price of 5 crystals leaves 0 crystals and 777 coins. Reading the file
        // shows that both the payment and the ownership were saved.
        Assert.Equal((0, Other), Balances(game.FromFile(), currency));
        Assert.True(ShopShelf.IsOwned(game.FromFile(), category, index));
    }

    // With empty pockets every item not owned shows its price and its currency's icon on its tile.
    [Theory]
    [MemberData(nameof(Shelves))]
    public void Each_tile_shows_its_listed_price_and_currency(ShopCategory category)
    {
        using var shop = new MenuScreen(ShopScreen.Name);

        // The tab's button carries the category's enum name, so renaming a category also changes
        // the button this looks for. The current step is the failure message.
        Assert.True(shop.Run.Then("open the shelf", r => r.Press($"Tab {category}")).Run(120), shop.Run.CurrentStep);

        (int Amount, CurrencyType Currency)[] shelf = PriceList[category];
        // Free items are skipped, being owned from the start. Tiles are found by index, so they
        // must stand in the price list's order.
        Assert.All(Enumerable.Range(0, shelf.Length).Where(i => shelf[i].Amount > 0), i =>
        {
            var tile = shop.Object($"Tile {i}");
            // The expected text goes through CounterView.Format, so this checks the amount on the
            // tile and not the formatting itself.
            Assert.Equal(CounterView.Format(shelf[i].Amount), tile.FindChild("Price")!.GetComponentInChildren<UIText>()!.Text);
            Assert.Equal(shelf[i].Currency == Crystal ? "crystal" : "coin", tile.FindChild("Price")!.FindChild("Currency")!.GetComponent<UIImage>()!.Icon);
        });
    }

    /// <summary>
    /// Puts the first amount in the price's currency and the second in the other. With Crystal, 5
    /// and 777 become 777 coins and 5 crystals.
    /// </summary>
    private static void SetBalances(DataSave save, CurrencyType currency, int price, int other) =>
        (save.LTotalCoin, save.LTotalCristal) = currency == Crystal ? (other, price) : (price, other);

    /// <summary>
    /// Reads in the same order that SetBalances writes, price currency first, so the expected pairs
    /// look the same for coins and crystals.
    /// </summary>
    private static (int Price, int Other) Balances(DataSave save, CurrencyType currency) =>
        currency == Crystal ? (save.LTotalCristal, save.LTotalCoin) : (save.LTotalCoin, save.LTotalCristal);
}
