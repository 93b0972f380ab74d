/*
 * Tests buying and wearing at the ShopKeeper without opening the shop screen. Each test prepares a
 * save through SavedGame, gives its owner to a keeper, and reads the outcome back from the file,
 * or from the analytics events for the report. Analytics are optional to the keeper: two tests
 * pass null and still expect purchases and choices to work.
 */
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Characters;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Menus.Shop;

public sealed class ShopKeeperTests
{
    /// <summary>
    /// Each paid case sits on or near the edge: skin 2 costs 200 coins, so 199 is refused even with
    /// 50 crystals in hand. Skin 8 costs 8 crystals, so 5000 coins do not help with 7. Effect 1
    /// costs 500 and leaves 150 of 650. Index 40 lies beyond the shelf.
    /// </summary>
    [Theory]
    // shelf, item, coins and crystals before, the outcome, coins and crystals after
    [InlineData(ShopCategory.Skins, 2, 200, 0, PurchaseResult.Bought, 0, 0)]
    [InlineData(ShopCategory.Skins, 2, 199, 50, PurchaseResult.NotEnoughCoins, 199, 50)]
    [InlineData(ShopCategory.Skins, 8, 5000, 8, PurchaseResult.Bought, 5000, 0)]
    [InlineData(ShopCategory.Skins, 8, 5000, 7, PurchaseResult.NotEnoughCrystals, 5000, 7)]
    [InlineData(ShopCategory.Effects, 1, 650, 3, PurchaseResult.Bought, 150, 3)]
    [InlineData(ShopCategory.Skins, 1, 10, 10, PurchaseResult.AlreadyOwned, 10, 10)]
    [InlineData(ShopCategory.Faces, 40, 999, 99, PurchaseResult.NoSuchItem, 999, 99)]
    public void Buying_takes_the_price_from_its_own_currency_only_when_the_balance_pays(
        ShopCategory category, int index, int coins, int crystals, PurchaseResult expected, int coinsAfter, int crystalsAfter)
    {
        using var game = new SavedGame(before: save => (save.LTotalCoin, save.LTotalCristal) = (coins, crystals));
        var keeper = new ShopKeeper(game.Owner, null);

        Assert.Equal(expected, keeper.Buy(category, index));

        DataSave saved = game.FromFile();
        Assert.Equal((coinsAfter, crystalsAfter), (saved.LTotalCoin, saved.LTotalCristal));
        // An item counts as owned after Bought and AlreadyOwned only. IsOwned must therefore also
        // answer false for an index beyond the shelf, not throw.
        Assert.Equal(expected is PurchaseResult.Bought or PurchaseResult.AlreadyOwned, ShopShelf.IsOwned(saved, category, index));
    }

    [Fact]
    public void Wearing_needs_the_item_owned_and_is_saved_at_once()
    {
        // Only decoration 3 is owned, so choosing 4 must return false and 3 must then be accepted.
        using var game = new SavedGame(before: save => save.LBuyDecorHead[3] = true);
        var keeper = new ShopKeeper(game.Owner, null);

        Assert.False(keeper.Select(ShopCategory.HeadDecorations, 4));
        Assert.True(keeper.Select(ShopCategory.HeadDecorations, 3));

        // LSelectSkin holds one chosen index per shelf, at the position given by the category's
        // enum value, so reordering the enum would change what old saves mean.
        Assert.Equal(3, game.FromFile().LSelectSkin[(int)ShopCategory.HeadDecorations]);
    }

    [Fact]
    public void A_purchase_is_reported_with_the_item_and_its_price()
    {
        using var game = new SavedGame(before: save => save.LTotalCristal = 20);
        var analytics = game.World.Scenes.ActiveScene.CreateObject("Analytics").AddComponent(new Skyhop.Game.Monetisation.Analytics.AppAnalyticsManager());
        var keeper = new ShopKeeper(game.Owner, analytics);

        // The balance of 20 would pay the 10-crystal price twice, so a second event could not be
        // ruled out by lack of money. Single proves that the repeated purchase is not reported.
        keeper.Buy(ShopCategory.HeadDecorations, 5);
        keeper.Buy(ShopCategory.HeadDecorations, 5);

        AnalyticsEvent bought = Assert.Single(AnalyticsSdk.For(game.World).Events, e => e.Name == "shop_buy");
        Assert.Equal("HeadDecorations_5", bought["item"]);
        Assert.Equal("10 Crystal", bought["price"]);
    }
}
