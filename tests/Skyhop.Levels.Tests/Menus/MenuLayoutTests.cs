/*
 * Lays out four menu screens in two languages and three window sizes and fails if LayoutCheck
 * finds a problem in any visible root. The save, window size and language are set before the
 * screen opens, because the layout under test depends on them. The test then lets the screen
 * settle, waits for the daily tasks to leave their date check, and confirms that the parts most
 * likely to crowd are really showing. Only then are the rectangles measured, so a half-filled
 * screen cannot pass by being empty.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.WorldTime;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Menus;

public sealed class MenuLayoutTests
{
    /// <summary>
    /// Crosses 4 screens, 2 languages and 3 windows into 24 rows, so a failing row names the exact
    /// combination.
    /// </summary>
    public static TheoryData<string, string, int, int> ScreensWindowsAndLanguages()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (string screen in new[] { SettingsScreen.Name, LocationSelectScreen.Name, DailyTasksScreen.Name, ShopScreen.Name })
        {
            foreach (string language in new[] { "English", "Russian" })
            {
                foreach ((int width, int height) in new[] { (800, 600), (1280, 720), (1920, 1080) })
                {
                    data.Add(screen, language, width, height);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensWindowsAndLanguages))]
    public void Nothing_on_the_screen_pokes_out_of_its_place_or_covers_its_neighbour(string screen, string language, int width, int height)
    {
        // Two builds bought: open cards, the next on sale for coins or an advert, shut ones with their prices.
        using var menu = new MenuScreen(screen, before: save =>
        {
            save.LOpenLocation[1] = true;
            save.LOpenLocation[2] = true;
            save.LTotalCoin = 123456;
        }, language: language, prepare: world =>
        {
            world.Device.ScreenWidth = width;
            world.Device.ScreenHeight = height;
            // Offline at once, so the daily tasks are drawn for the device's date.
            world.Scenes.SceneLoaded += scene =>
            {
                if (scene.Name == DailyTasksScreen.Name && world.FindObjectOfType<WorldDateTime>() is { } clock)
                {
                    clock.ServiceAddress = TimeService.Unreachable;
                    world.FindObjectOfType<DailyTasksFlow>()!.DateWaitSeconds = 0.1f;
                }
            };
        });
        menu.World.AdvanceSeconds(0.5f, MenuScreen.Frame);
        // The pattern fails at once on screens without a DailyTasksFlow, so they skip the loop.
        // For the daily tasks, the one-millisecond sleep gives real time to work outside the frame
        // loop, and the limit of 2000 frames keeps a stuck check from hanging the test.
        for (int frame = 0; frame < 2000 && menu.World.FindObjectOfType<DailyTasksFlow>() is { Source: DateSource.Checking }; frame++)
        {
            menu.World.Step(MenuScreen.Frame);
            Thread.Sleep(1);
        }

        // Roots are gathered from every loaded scene, so interface left showing by another scene
        // is measured too. Inactive roots and those without a UIRect are left out.
        SceneObject[] roots = menu.World.Scenes.Loaded.SelectMany(s => s.Roots).Where(o => o.ActiveSelf && o.GetComponent<Engine.UI.UIRect>() is not null).ToArray();
        Assert.NotEmpty(roots);
        if (screen == LocationSelectScreen.Name)
        {
            // Guards the setup: without a card on sale that shows its advert button, the most
            // crowded card layout would go unmeasured.
            Assert.Contains(menu.World.FindObjectsOfType<LocationCard>(), c => c.State == CardState.NextToBuy && c.AdvertButton!.Object.ActiveSelf);
        }
        if (screen == ShopScreen.Name)
        {
            // The heads' shelf, which shows the colour row too.
            Assert.True(menu.Run.Then("open the heads", r => r.Press("Tab Heads")).Run(120));
            Assert.True(menu.Object("Head Colours").ActiveSelf);
        }
        if (screen == DailyTasksScreen.Name)
        {
            Assert.All(Enumerable.Range(1, 3), slot => Assert.True(menu.Object($"Task {slot}").ActiveSelf, $"task {slot} hidden"));
        }
        // Problems from the roots are collected before asserting, so one failure lists them
        // together.
        List<string> problems = roots.SelectMany(r => LayoutCheck.Problems(r, new Vec2(width, height))).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
