/*
 * Checks the hub's menu from both sides: what a press opens, and what must not open. The first two
 * tests use a full Session, press a button through a script and read the result from the world's
 * ScreenNavigator and its loaded scenes. The last builds a bare world with the hub as its one
 * registered scene, so that a press on Shop has nowhere to go.
 */
using Skyhop.Engine.Testing;
using Skyhop.Levels.Hub;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Hub;

/// <summary>Every button of the hub's menu, and a screen the build does not have.</summary>
public sealed class HubButtonsTests
{
    // the hub's button -> the screen it opens over the plaza
    [Theory]
    [InlineData("Play", "LocationSelect")]
    [InlineData("Shop", "Shop")]
    [InlineData("Daily Tasks", "DailyTasks")]
    [InlineData("Settings", "Settings")]
    public void Each_button_opens_its_own_screen_over_the_plaza_and_no_second_one_on_top(string button, string screen)
    {
        using var s = new Session(Session.NewFolder());
        ScreenNavigator screens = ScreenNavigator.For(s.World);

        Assert.True(s.Script().Then(button, p => p.Press(button)).Run(10));
        // Gives the opened screen a frame to take effect before the scenes are searched.
        s.World.Step(Session.Frame);
        Assert.Equal([screen], screens.OpenScreens);
        Assert.NotNull(s.World.Scenes.Find(screen));
        Assert.NotNull(s.World.Scenes.Find(HubScene.Name));

        // The flow's methods are called directly, without the buttons. One of the four asks for
        // the screen that is already open and three for others, and the list must still hold the
        // single first entry.
        HubFlow flow = s.World.FindObjectOfType<HubFlow>()!;
        flow.Play();
        flow.Shop();
        flow.DailyTasks();
        flow.Settings();
        s.World.Step(Session.Frame);
        Assert.Equal([screen], screens.OpenScreens);
        Assert.False(s.World.QuitRequested);

        Assert.True(screens.Back());
        s.World.Step(Session.Frame);
        Assert.Empty(screens.OpenScreens);
        Assert.Null(s.World.Scenes.Find(screen));
    }

    [Fact]
    public void Quit_ends_the_game_and_opens_nothing()
    {
        using var s = new Session(Session.NewFolder());

        Assert.True(s.Script().Then("quit", p => p.Press("Quit")).Run(10));

        Assert.True(s.World.QuitRequested);
        Assert.Empty(ScreenNavigator.For(s.World).OpenScreens);
    }

    [Fact]
    public void A_screen_the_build_does_not_have_is_coming_soon_and_nothing_opens()
    {
        string folder = Session.NewFolder();
        using var world = HeadlessWorld.Create(3, dataDirectory: folder);
        // The expected notice is English text, so the language is fixed before the hub is built.
        world.Device.SystemLanguage = "English";
        world.Scenes.Register(HubScene.Name, HubScene.Build);
        world.Scenes.Load(HubScene.Name);
        world.Step(Session.Frame);

        Assert.True(new ScriptedRun(world).Then("shop", p => p.Press("Shop")).Run(10));
        world.Step(Session.Frame);

        Assert.Empty(ScreenNavigator.For(world).OpenScreens);
        Assert.Equal("Coming soon", world.FindObjectOfType<HubFlow>()!.Message!.Text!.Text);
        Assert.Equal(HubScene.Name, world.Scenes.ActiveScene.Name);
    }
}
