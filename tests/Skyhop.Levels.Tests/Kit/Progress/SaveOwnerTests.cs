/*
 * Checks that a world keeps a single TotalSave, whoever asks for it. Ensure is called twice on one
 * scene, and a screen is opened over the hub, which already has an owner; both times the first
 * object must remain the only one.
 */
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Progress;

public sealed class SaveOwnerTests
{
    [Fact]
    public void Ensure_makes_the_save_owner_once_and_hands_back_the_one_that_lives()
    {
        using var world = HeadlessWorld.Create(1);
        var scene = world.Scenes.ActiveScene;

        TotalSave first = TotalSave.Ensure(scene);
        // A frame passes between the calls, so the second one meets an owner that has already
        // lived through a step.
        world.Step(Location.Frame);
        TotalSave second = TotalSave.Ensure(scene);

        Assert.Same(first, second);
        Assert.Single(world.FindObjectsOfType<TotalSave>());
        Assert.Same(first, TotalSave.Instance(world));
    }

    [Fact]
    public void A_screen_opened_over_a_scene_that_has_an_owner_brings_no_second_one()
    {
        using var c = new Location(Skyhop.Levels.Hub.HubScene.Name);
        TotalSave owner = TotalSave.Instance(c.World)!;

        Skyhop.Levels.Kit.Screens.ScreenNavigator.For(c.World).Open(ShopScreen.Name);
        c.World.Step(Location.Frame);

        // Assert.Single returns the one element it found, so this checks both the count and that
        // it is the same object as before.
        Assert.Same(owner, Assert.Single(c.World.FindObjectsOfType<TotalSave>()));
    }
}
