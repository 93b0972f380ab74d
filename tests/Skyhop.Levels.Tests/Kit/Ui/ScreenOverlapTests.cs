/*
 * Opens one of four screens at a given window size and language, collects the visible texts and
 * checks that each lies inside the window and that no two overlap. Open builds the right fixture,
 * brings the screen up and returns the world, a way to dispose it and the trees to inspect. The
 * test then works on plain rectangles, so the checks are the same for the menu and for a run.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Ui;

/// <summary>
/// The start of a run, the shop, the finish card and the pause panel at three window sizes in both
/// languages: every word on screen lies inside the window and no two texts lie over each other.
/// </summary>
public sealed class ScreenOverlapTests
{
    /// <summary>
    /// Four screens at three sizes in two languages give 24 cases.
    /// </summary>
    public static TheoryData<string, int, int, string> Cases()
    {
        var cases = new TheoryData<string, int, int, string>();
        foreach (string screen in new[] { "run start", "shop", "finish card", "pause panel" })
        {
            foreach ((int w, int h) in new[] { (800, 600), (1280, 720), (1920, 1080) })
            {
                foreach (string language in new[] { "English", "Russian" })
                {
                    cases.Add(screen, w, h, language);
                }
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_on_screen_overlaps_and_everything_is_inside_the_window(string screen, int width, int height, string language)
    {
        (World world, Action dispose, SceneObject[] shown) = Open(screen, width, height, language);
        try
        {
            // Only texts a player can read on the screen count: hidden, empty and nearly
            // transparent ones are left out, as are texts in the world and in scrolled lists,
            // which may rightly lie outside the window or under something.
            var size = new Vec2(width, height);
            (SceneObject Object, ScreenRect Rect)[] texts = shown
                .SelectMany(r => r.SelfAndDescendants())
                .Where(o => o.ActiveInScene && !UiTrees.IsInWorld(o) && !UiTrees.IsScrolled(o) && o.GetComponent<UIText>() is { Text.Length: > 0 } t && t.Color.A > 0.05f)
                .Select(o => (o, o.GetComponent<UIRect>()!.Layout(size)))
                .ToArray();
            // Guards against an empty pass: with no texts found, the loops below would check
            // nothing.
            Assert.NotEmpty(texts);
            foreach ((SceneObject o, ScreenRect r) in texts)
            {
                // Half a pixel of slack on each side absorbs rounding in the layout.
                Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f, $"'{Text(o)}' at {r} leaves {size}");
            }
            for (int i = 0; i < texts.Length; i++)
            {
                // Starting at i + 1 compares each pair once and never a text with itself.
                for (int j = i + 1; j < texts.Length; j++)
                {
                    // Each rectangle loses 1 px per side, so an overlap of up to 2 px passes. A
                    // label ending at x = 100 beside one starting at 100 becomes 99 against 101,
                    // which is no overlap.
                    ScreenRect a = Shrunk(texts[i].Rect);
                    ScreenRect b = Shrunk(texts[j].Rect);
                    bool overlap = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                    Assert.False(overlap, $"'{Text(texts[i].Object)}' at {texts[i].Rect} lies over '{Text(texts[j].Object)}' at {texts[j].Rect}");
                }
            }
        }
        finally
        {
            // Runs after a failed assertion too. Open hands over a delegate because the fixture
            // may be a MenuScreen or a Location.
            dispose();
        }
    }

    private static string Text(SceneObject o) => o.GetComponent<UIText>()!.Text;

    // Two labels may touch at their edges.
    private static ScreenRect Shrunk(ScreenRect r) => new(r.X + 1f, r.Y + 1f, Math.Max(0f, r.Width - 2f), Math.Max(0f, r.Height - 2f));

    // The screen's trees that are on top: a modal card hides what is under its veil.
    private static (World, Action, SceneObject[]) Open(string screen, int width, int height, string language)
    {
        if (screen == "shop")
        {
            // The menu takes its window size through the prepare callback, while a Location is
            // resized after it has been built.
            var shop = new MenuScreen(ShopScreen.Name, language: language, prepare: w => Size(w, width, height));
            shop.World.AdvanceSeconds(1f, MenuScreen.Frame);
            SceneObject[] roots = shop.World.Scenes.Find(ShopScreen.Name)!.Roots.ToArray();
            return (shop.World, shop.Dispose, roots);
        }
        var c = new Location(PracticeScene.Name, language: language);
        Size(c.World, width, height);
        switch (screen)
        {
            case "run start":
                // The count and the controls' first moment, then just after Go!.
                c.World.AdvanceSeconds(1.5f, Location.Frame);
                return (c.World, c.Dispose, c.Scene.Roots.ToArray());
            case "finish card":
                c.SkipCountdown();
                c.World.AdvanceSeconds(3f, Location.Frame);
                // Ends the run directly, so the card appears without the course being played.
                c.Run.Finish();
                c.World.Step(Location.Frame);
                return (c.World, c.Dispose, [c.Find("Finish Banner")]);
            // Takes "pause panel" and would take any unknown name as well, so a new screen needs
            // its own case here.
            default:
                c.SkipCountdown();
                // Presses the button through a script and asserts that it got through within 10
                // frames, so a failed press is not mistaken for a clean layout.
                Assert.True(new ScriptedRun(c.World).Then("pause", p => p.Press("Pause Button")).Run(10));
                c.World.Step(Location.Frame);
                return (c.World, c.Dispose, [c.Find("Pause Panel")]);
        }
    }

    private static void Size(World world, int width, int height)
    {
        world.Device.ScreenWidth = width;
        world.Device.ScreenHeight = height;
    }
}
