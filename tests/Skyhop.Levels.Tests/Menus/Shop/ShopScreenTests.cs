/*
 * Drives the shop menu through scripted button presses and checks the flow's state, the scene's
 * objects and the save. Each test builds its own MenuScreen, some with a callback that sets the
 * save's starting coins or crystals, then queues named steps on shop.Run and plays them under a
 * limit before it asserts. Presses find their controls by object name, so renaming a tab, tile or
 * button in the scene breaks the scripts. Saved results are read from shop.Save or through
 * FromFile, while unsaved ones, such as the preview's outfit, come from the components.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Characters;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Menus.Shop;

public sealed class ShopScreenTests
{
    [Fact]
    public void A_player_buys_a_hair_style_wears_it_in_a_new_colour_and_goes_back_to_the_hub()
    {
        // The starting 500 coins fix the later check: 200 left means the afro cost 300.
        using var shop = new MenuScreen(ShopScreen.Name, save => save.LTotalCoin = 500);
        ShopFlow flow = shop.Find<ShopFlow>();

        bool done = shop.Run
            .Then("open the heads", r => r.Press("Tab Heads"))
            .Then("choose the afro", r => r.Press("Tile 4"))
            .Then("press buy", r => r.Press("Action"))
            .Then("confirm", r => r.Press("Yes"))
            .Then("pick blue", r => r.Press("Colour 6"))
            .Then("go back", r => r.Press("Back"))
            .Run(600);

        // The step the script stopped at becomes the failure message, so a missing button shows up
        // by name.
        Assert.True(done, shop.Run.CurrentStep);
        DataSave saved = shop.FromFile();
        Assert.Equal(200, saved.LTotalCoin);
        // Tile numbers are item indexes: "Tile 4" has to set entry 4 of the bought list and be the
        // selected skin below.
        Assert.True(saved.LBuyHead[4]);
        Assert.Equal(4, saved.LSelectSkin[(int)ShopCategory.Heads]);
        // "Colour 6" likewise stands for index 6 of HeadColours, so reordering that list changes
        // what this press saves.
        Assert.Equal(ShopFlow.HeadColours[6], saved.colorHead1);
        Assert.Empty(ScreenNavigator.For(shop.World).OpenScreens);
        // The comparison is ordered and exact, so an extra, missing or swapped event fails it.
        Assert.Equal(["shop", "shop", "shop_buy"], AnalyticsSdk.For(shop.World).Events.Select(e => e.Name));
        Assert.Equal(ShopState.Browsing, flow.State);
    }

    // A purchase pops the figure: bigger just after the buy, its own size again once the pop is over; a declined one leaves it be.
    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    public void A_purchase_pops_the_preview_figure_and_it_settles_back(string answer, bool pops)
    {
        using var shop = new MenuScreen(ShopScreen.Name, save => save.LTotalCoin = 500);
        SceneObject figure = shop.Find<ShopView>().Pop!.Target!;

        bool done = shop.Run
            .Then("open the heads", r => r.Press("Tab Heads"))
            .Then("choose the afro", r => r.Press("Tile 4"))
            .Then("press buy", r => r.Press("Action"))
            .Then("answer", r => r.Press(answer))
            .Run(300);
        Assert.True(done, shop.Run.CurrentStep);

        // The first look comes 0.1 s after the answer, while the pop must still show; the second
        // comes 0.6 s later, when the scale must be exactly one again.
        shop.World.AdvanceSeconds(0.1f, MenuScreen.Frame);
        if (pops)
        {
            Assert.True(figure.LocalScale.Y > 1.05f, $"scale {figure.LocalScale.Y} just after the buy");
        }
        else
        {
            Assert.Equal(Vec3.One, figure.LocalScale);
        }
        shop.World.AdvanceSeconds(0.6f, MenuScreen.Frame);
        Assert.Equal(Vec3.One, figure.LocalScale);
    }

    [Fact]
    public void Each_tab_starts_at_its_first_column_and_keeps_its_own_scroll_when_the_player_comes_back()
    {
        using var shop = new MenuScreen(ShopScreen.Name);
        UIRect content = shop.Object("Content").GetComponent<UIRect>()!;

        // The short wait lets the shelf take its new position before it is read. Each later chain
        // on shop.Run carries on from the state the last one left.
        Assert.True(shop.Run.Then("step on", r => r.Press("Shelf Forward")).Then("settle", r => r.WaitSeconds(0.1f)).Run(60));
        float skins = content.AnchoredPosition.X;
        // Stepping forward moves the content left, so a scrolled shelf has a negative X.
        Assert.True(skins < 0f, "the skins shelf stepped on");

        Assert.True(shop.Run.Then("open the faces", r => r.Press("Tab Faces")).Then("settle", r => r.WaitSeconds(0.1f)).Run(60));
        Assert.Equal(0f, content.AnchoredPosition.X);

        Assert.True(shop.Run.Then("back to the skins", r => r.Press("Tab Skins")).Then("settle", r => r.WaitSeconds(0.1f)).Run(60));
        // Compared exactly with the X read before leaving, so the tab must return to the same
        // offset and not just to some scrolled place.
        Assert.Equal(skins, content.AnchoredPosition.X);
    }

    [Fact]
    public void The_preview_wears_the_chosen_item_before_it_is_bought_and_the_save_keeps_what_was_worn()
    {
        using var shop = new MenuScreen(ShopScreen.Name);

        shop.Run.Then("open the hats", r => r.Press("Tab HeadDecorations")).Then("choose the crown", r => r.Press("Tile 4")).Run(120);

        Wardrobe preview = shop.Object("Preview").GetComponent<Wardrobe>()!;
        // The preview wears item 4 while the save still holds 0: choosing a tile dresses the
        // figure without touching the save.
        Assert.Equal(4, preview.Worn![ShopCategory.HeadDecorations]);
        Assert.Equal(0, shop.Save.LSelectSkin[(int)ShopCategory.HeadDecorations]);
        Assert.Contains(shop.Object("Preview").SelfAndDescendants(), o => o.Name == "Point");
    }

    [Fact]
    public void Without_enough_crystals_the_shop_says_so_and_asks_nothing()
    {
        // Two crystals are fewer than tile 8 costs, so the refusal comes at the press of Action,
        // before any question is asked.
        using var shop = new MenuScreen(ShopScreen.Name, save => save.LTotalCristal = 2);
        ShopFlow flow = shop.Find<ShopFlow>();

        shop.Run.Then("choose the astronaut", r => r.Press("Tile 8")).Then("press buy", r => r.Press("Action")).Run(120);

        Assert.Equal(ShopState.Browsing, flow.State);
        // The flow holds the text's key and the toast shows the words for it, so both sides of the
        // lookup are checked.
        Assert.Equal("shop.not_enough.crystals", flow.Message);
        Assert.Equal("Not enough crystals", shop.Object("Shop Toast").GetComponent<Toast>()!.Text!.Text);
        Assert.False(shop.Object("Confirm").ActiveSelf);
        Assert.Equal(2, shop.Save.LTotalCristal);
    }

    [Fact]
    public void Saying_no_buys_nothing()
    {
        using var shop = new MenuScreen(ShopScreen.Name, save => save.LTotalCoin = 500);

        bool done = shop.Run.Then("choose coral", r => r.Press("Tile 2")).Then("buy", r => r.Press("Action")).Then("no", r => r.Press("No")).Run(120);

        Assert.True(done);
        // The coins are read through FromFile and the skin's flag from shop.Save, so neither may
        // show a purchase after "No".
        Assert.Equal(500, shop.FromFile().LTotalCoin);
        Assert.False(shop.Save.LBuySkin[2]);
    }

    [Fact]
    public void The_shelf_steps_a_column_at_a_time_and_wraps_round()
    {
        using var shop = new MenuScreen(ShopScreen.Name);
        UIRect content = shop.Object("Content").GetComponent<UIRect>()!;

        shop.Run.Then("forward", r => r.Press("Shelf Forward")).Run(60);
        // Negated because the content moves left: a shelf at X = -110 has made a step of 110.
        float step = -content.AnchoredPosition.X;
        // The first press undoes the step and returns to 0; the second starts from 0 and so has to
        // wrap.
        shop.Run.Then("back to the start", r => r.Press("Shelf Back")).Then("back wraps to the end", r => r.Press("Shelf Back")).Run(60);

        UIGridLayout grid = content.GetComponent<UIGridLayout>()!;
        Assert.Equal(grid.CellSize.X + grid.Spacing.X, step, 2);
        Assert.Equal(5, grid.ColumnCount);
        // The furthest scroll lines up the content's right side with the viewport's: a 300 wide
        // viewport over 500 wide content ends at -200.
        float end = shop.Object("Viewport").GetComponent<UIRect>()!.ScreenRect.Width - content.ScreenRect.Width;
        // The end must lie beyond one step, or a wrap could not be told from a single step
        // forward.
        Assert.True(end < -step);
        Assert.Equal(end, content.AnchoredPosition.X, 2);
    }
}
