/*
 * Checks two things a new player depends on: the pulsing hints that show where to start, and the
 * opaque backdrops that hide the hub behind a menu. Both tests load the hub through the same
 * helper, open menus with the ScreenNavigator and then read sizes, colours and drawing order from
 * the UI components. The pulse test saves a finish halfway through and expects the hints to stop
 * without a reload.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Hub;
using Skyhop.Levels.Menus;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Hub;

/// <summary>The hub as a new player meets it: where to start is shown, and menus hide the plaza behind them.</summary>
public sealed class HubNewPlayerTests
{
    /// <summary>
    /// Registers the scenes before loading the hub and steps one frame, so a test meets objects
    /// that have already been updated. The caller still owns the game and disposes it.
    /// </summary>
    private static World Hub(SavedGame game)
    {
        SceneCatalog.RegisterAll(game.World);
        game.World.Scenes.Load(HubScene.Name);
        game.World.Step(MenuScreen.Frame);
        return game.World;
    }

    [Fact]
    public void Play_and_the_practice_card_pulse_until_the_first_finish_and_then_stand_still()
    {
        using var game = new SavedGame();
        World world = Hub(game);
        UIRect play = world.Scenes.ActiveScene.Find("Play")!.GetComponent<UIRect>()!;
        // The size the hub builds its buttons at.
        var rest = new Vec2(340f, 76f);

        world.AdvanceSeconds(0.6f, MenuScreen.Frame);
        // Wider than 340 * 1.03 = 350.2. One instant is sampled, so the check needs the pulse to
        // be well out after 0.6 seconds; a change to its timing can break it.
        Assert.True(play.SizeDelta.X > rest.X * 1.03f, $"{play.SizeDelta} against {rest}");
        ScreenNavigator.For(world).Open(LocationSelectScreen.Name);
        world.AdvanceSeconds(0.6f, MenuScreen.Frame);
        // The card belongs to the menu's scene, which lies over the hub, so all loaded scenes are
        // searched and not just the active one.
        StartHerePulse card = world.Scenes.Loaded.SelectMany(s => s.AllObjects()).Single(o => o.Name == "Card Practice").GetComponent<StartHerePulse>()!;
        Assert.True(card.Pulsing);

        // A first finish on the practice course, as its run saves it.
        Skyhop.Levels.Kit.Locations.RunRecords.Offer(game.Save, Skyhop.Levels.Practice.PracticeLocation.Descriptor, ResultKind.Time, 64f);
        world.AdvanceSeconds(0.3f, MenuScreen.Frame);

        Assert.False(card.Pulsing);
        Assert.Equal(rest, play.SizeDelta);
    }

    [Theory]
    [InlineData(ShopScreen.Name)]
    [InlineData(SettingsScreen.Name)]
    [InlineData(DailyTasksScreen.Name)]
    [InlineData(LocationSelectScreen.Name)]
    public void A_menu_over_the_hub_hides_it_behind_an_opaque_backdrop_covering_the_window(string screen)
    {
        using var game = new SavedGame();
        World world = Hub(game);
        ScreenNavigator.For(world).Open(screen);
        world.Step(MenuScreen.Frame);

        Scene menu = world.Scenes.Find(screen)!;
        // Roots without a UIRect give null, which OfType drops; the first one left that also has a
        // panel is taken as the backdrop.
        UIRect root = menu.Roots.Select(r => r.GetComponent<UIRect>()).OfType<UIRect>().First(r => r.GetComponent<UIPanel>() is not null);
        UIPanel backdrop = root.GetComponent<UIPanel>()!;
        // Roots without a UIRect count as order 0. The backdrop must lie above the highest of
        // them.
        int hubOrder = world.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<UIRect>()?.Order ?? 0).Max();

        Assert.Equal(1f, backdrop.Color.A);
        Assert.True(root.Order > hubOrder);
        foreach (var size in new[] { new Vec2(800f, 600f), new Vec2(1920f, 1080f) })
        {
            Assert.Equal(new ScreenRect(0f, 0f, size.X, size.Y), root.Layout(size));
        }
    }
}
