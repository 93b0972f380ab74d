/*
 * Checks which pause panel a press of the pause key reaches, in headless worlds with the real
 * scenes registered. Loaded builds such a world, and each test then puts a PauseKey over a
 * PauseMenu and reads the state after each press. In a run the key works the run's own pause and
 * the menu stays closed; in the hub it closes an open screen first and toggles the menu from the
 * next press on.
 */
using Skyhop.Desktop.Hosting;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Levels;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Practice;

namespace Skyhop.Desktop.Tests.Hosting;

/// <summary>The pause key opens the panel the scene's own pause button opens, not a second one.</summary>
public sealed class PauseKeyTests
{
    private const float Frame = 1f / 60f;

    private static World Loaded(string scene)
    {
        World world = HeadlessWorld.Create(3);
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(scene);
        world.Step(Frame);
        return world;
    }

    [Fact]
    public void In_a_run_the_key_pauses_and_resumes_the_run_with_its_own_panel()
    {
        using World world = Loaded(PracticeScene.Name);
        var menu = new PauseMenu(world);
        var key = new PauseKey(world, menu);
        LocationRun run = world.FindObjectOfType<LocationRun>()!;
        // The run has to be in Running before the first press counts as a pause, so four seconds
        // are played and the state is asserted as a precondition.
        world.AdvanceSeconds(4f, Frame);
        Assert.Equal(RunState.Running, run.State);

        key.Press();
        Assert.Equal(RunState.Paused, run.State);
        Assert.True(run.PausePanel!.ActiveInScene);
        Assert.False(menu.IsPaused);
        // The key reports the run's pause as its own, although the menu it was given is not
        // paused.
        Assert.True(key.IsPaused);

        key.Press();
        Assert.Equal(RunState.Running, run.State);
        Assert.False(key.IsPaused);
    }

    [Fact]
    public void In_the_hub_the_key_closes_an_open_screen_first_and_then_shows_the_program_panel()
    {
        using World world = Loaded("Hub");
        var menu = new PauseMenu(world);
        var key = new PauseKey(world, menu);
        ScreenNavigator.For(world).Open(ShopScreen.Name);
        world.Step(Frame);

        key.Press();
        world.Step(Frame);
        Assert.Null(ScreenNavigator.For(world).Current);
        Assert.False(menu.IsPaused);

        key.Press();
        Assert.True(menu.IsPaused);
        key.Press();
        Assert.False(menu.IsPaused);
    }
}
