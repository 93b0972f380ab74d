/*
 * Exercises the pile of menu screens that ScreenNavigator keeps over a base scene, in a headless
 * world stepped by hand. Menus registers two screens and loads the hub; a test then opens or
 * closes screens, steps a frame, and reads both the navigator's list and the scenes the world has
 * loaded, since the two must agree. The test that receives the world owns it and disposes it
 * through its using block.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Levels.Kit.Screens;

namespace Skyhop.Levels.Tests.Kit.Screens;

public sealed class ScreenNavigatorTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The hub is registered with the world's scenes and not with the navigator, so it does not
    /// count as an open screen and Back cannot close it. It can be found right after Load, with no
    /// step in between.
    /// </summary>
    private static (World World, ScreenNavigator Screens) Menus()
    {
        World world = HeadlessWorld.Create();
        world.Scenes.Register("Hub", scene => scene.CreateObject("Plaza"));
        ScreenNavigator screens = ScreenNavigator.For(world);
        screens.Register("Shop", scene => scene.CreateObject("Shelves"));
        screens.Register("Settings", scene => scene.CreateObject("Sliders"));
        world.Scenes.Load("Hub");
        return (world, screens);
    }

    [Fact]
    public void Screens_open_over_the_hub_and_close_most_recent_first()
    {
        (World world, ScreenNavigator screens) = Menus();
        using (world)
        {
            screens.Open("Shop");
            screens.Open("Settings");
            world.Step(Frame);
            // The list runs from the bottom to the top, so its last entry is the one Current names
            // and Back closes.
            Assert.Equal(["Shop", "Settings"], screens.OpenScreens);
            Assert.NotNull(world.Scenes.Find("Hub"));

            Assert.True(screens.Back());
            world.Step(Frame);
            Assert.Null(world.Scenes.Find("Settings"));
            Assert.Equal("Shop", screens.Current);

            Assert.True(screens.Back());
            world.Step(Frame);
            Assert.False(screens.Back());
            Assert.Null(screens.Current);
            Assert.Null(world.Scenes.Find("Shop"));
            Assert.NotNull(world.Scenes.Find("Hub"));
        }
    }

    [Fact]
    public void A_screen_opened_during_a_frame_counts_as_open_before_it_has_loaded()
    {
        (World world, ScreenNavigator screens) = Menus();
        using (world)
        {
            world.Scenes.Find("Hub")!.CreateObject("Button").AddComponent(new Opener { Screens = screens });
            world.Step(Frame);

            Assert.Equal(["Shop"], screens.OpenScreens);
            Assert.Single(world.Scenes.Loaded, s => s.Name == "Shop");
        }
    }

    [Fact]
    public void Opening_a_screen_twice_leaves_one_copy_on_top()
    {
        (World world, ScreenNavigator screens) = Menus();
        using (world)
        {
            screens.Open("Shop");
            screens.Open("Settings");
            screens.Open("Shop");
            world.Step(Frame);

            // Reopening moves a screen instead of adding it: Shop, Settings, Shop ends as
            // Settings, Shop.
            Assert.Equal(["Settings", "Shop"], screens.OpenScreens);
            Assert.Single(world.Scenes.Loaded, s => s.Name == "Shop");
        }
    }

    [Fact]
    public void A_full_scene_change_closes_every_screen()
    {
        (World world, ScreenNavigator screens) = Menus();
        using (world)
        {
            screens.Open("Shop");
            world.Step(Frame);
            // This load goes past the navigator, which still has to empty its list.
            world.Scenes.Load("Hub");
            world.Step(Frame);

            Assert.Empty(screens.OpenScreens);
            Assert.False(screens.Back());
        }
    }

    [Fact]
    public void An_unknown_screen_is_logged_and_nothing_opens()
    {
        (World world, ScreenNavigator screens) = Menus();
        using (world)
        {
            screens.Open("Casino");
            world.Step(Frame);

            Assert.Empty(screens.OpenScreens);
            Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Casino", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Calls Open from inside a frame tick, and only while the list is empty, so a request that
    /// counts at once is not made again.
    /// </summary>
    private sealed class Opener : Component
    {
        public ScreenNavigator? Screens;

        protected override void FrameTick()
        {
            if (Screens!.OpenScreens.Count == 0)
            {
                Screens.Open("Shop");
            }
        }
    }
}
