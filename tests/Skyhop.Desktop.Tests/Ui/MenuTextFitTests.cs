/*
 * Measures the texts of menus, locations, the finish card and the football messages with the
 * system's UI font and fails when one does not fit its rectangle. A test opens a screen or scene
 * in a headless world at a given window size and language, and steps it until the texts are up. It
 * then lays each text out as the window would, through TextLayout.Wrap and FontMetrics.Measure.
 * Misfits gathers the problems for whole screens, while the football test has its own stricter
 * check. Menus take their language from a written save, scenes from the device.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Desktop.Ui;
using Skyhop.Levels;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Practice;

namespace Skyhop.Desktop.Tests.Ui;

public sealed class MenuTextFitTests : IDisposable
{
    /// <summary>
    /// Unique per test, so a save written in one language cannot leak into a case for another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-text-fit", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder comes into being only when something is saved, so a test that fails before
        // that leaves nothing to delete.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Four screens, two languages and three window sizes make 24 cases. The smallest window and
    /// the longer words of a language are where a text is likeliest to overflow.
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

    // Every text fits its place with the real font. Two builds bought, so open, on-sale and shut cards all show.
    [Theory]
    [MemberData(nameof(ScreensWindowsAndLanguages))]
    public void Every_text_on_the_screen_fits_its_place(string screen, string language, int width, int height)
    {
        FontMetrics font = RealFont();
        using World world = HeadlessMenu.Open(folder, screen, language, width, height);
        // The fit check passes over texts that are hidden or empty, so without this a task list
        // that never filled in would pass unnoticed.
        if (screen == DailyTasksScreen.Name)
        {
            Assert.Contains(world.FindObjectsOfType<UIText>(), t => t.Object.Name == "Description" && t.Object.ActiveInScene && t.Text.Length > 0);
        }

        AssertAllFit(world, new Vec2(width, height), font);
    }

    public static TheoryData<string, int, int> LanguagesAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string language in new[] { "English", "Russian" })
        {
            foreach ((int width, int height) in new[] { (800, 600), (1280, 720), (1920, 1080) })
            {
                data.Add(language, width, height);
            }
        }
        return data;
    }

    // A finished run's card with long figures, the card of extras beside it, and the pause panel over them.
    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void Every_text_of_the_finish_card_and_the_pause_panel_fits_its_place(string language, int width, int height)
    {
        FontMetrics font = RealFont();
        using World world = OpenScene(PracticeScene.Name, language, width, height);
        // One frame runs before the run and its finish screen are looked up.
        world.Step(HeadlessMenu.Frame);
        GameTexts texts = GameTexts.For(world);
        // Long values on purpose: a time with two-digit minutes and hundredths, and a five-digit
        // coin count, take more width than a usual run would.
        world.FindObjectOfType<LocationRun>()!.FinishScreen!.Show(texts.Format("run.result.time", "12:34.56"), texts.Format("run.coins.earned", 12345));
        // The panel has to be switched on by hand, because Misfits looks only at texts that are
        // active in the scene.
        world.Scenes.ActiveScene.Find("Pause Panel")!.SetActive(true);
        world.AdvanceSeconds(0.1f, HeadlessMenu.Frame);

        AssertAllFit(world, new Vec2(width, height), font);
    }

    /// <summary>
    /// Nine locations, two languages and two window sizes make 36 cases.
    /// </summary>
    public static TheoryData<string, string, int, int> LocationsLanguagesAndWindows()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (string scene in new[] { "Practice", "Parkour", "Tower", "TowerFly", "Lava", "Waves", "Football", "Pier", "Island" })
        {
            foreach (string language in new[] { "English", "Russian" })
            {
                foreach ((int width, int height) in new[] { (800, 600), (1280, 720) })
                {
                    data.Add(scene, language, width, height);
                }
            }
        }
        return data;
    }

    // A location's HUD, its signs and its first message once the count is over: every text fits its panel.
    [Theory]
    [MemberData(nameof(LocationsLanguagesAndWindows))]
    public void Every_text_of_a_location_fits_its_place(string scene, string language, int width, int height)
    {
        FontMetrics font = RealFont();
        using World world = OpenScene(scene, language, width, height);
        // At 60 frames a second this is 240 steps, enough to get past the opening count.
        world.AdvanceSeconds(4f, HeadlessMenu.Frame);

        AssertAllFit(world, new Vec2(width, height), font);
    }

    // The room a message keeps from its panel's sides, design pixels.
    private const float MessageRoom = 12f;

    // Every message the football match says in its first seconds (the goal, then the hint) keeps room from its
    // panel's sides and breaks only where its own text does, never mid-phrase.
    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void Every_football_message_at_the_start_keeps_room_and_breaks_only_between_its_phrases(string language, int width, int height)
    {
        FontMetrics font = RealFont();
        using World world = OpenScene("Football", language, width, height);
        var screen = new Vec2(width, height);
        GameTexts texts = GameTexts.For(world);
        // Taken from the same text table in the same language as the scene, so the comparison with
        // the shown message is exact.
        var wanted = new HashSet<string> { texts.Get("football.goal"), texts.Get("football.hint") };
        var seen = new HashSet<string>();
        var problems = new List<string>();
        var lines = new List<string>();
        UIText message = world.Scenes.ActiveScene.Find("Messages")!.GetComponent<UIText>()!;
        // Stops as soon as both messages have been seen, or after 1200 frames, which is 20 seconds
        // of play, so a missing message cannot hang the test.
        for (int frame = 0; frame < 20 * 60 && seen.Count < wanted.Count; frame++)
        {
            world.Step(HeadlessMenu.Frame);
            // The order of the conditions matters: seen.Add runs only for a wanted message that is
            // on show, and returns false on later frames, so each message is measured once.
            if (!message.Object.ActiveInScene || !wanted.Contains(message.Text) || !seen.Add(message.Text))
            {
                continue;
            }
            UIRect rect = message.Object.GetComponent<UIRect>()!;
            ScreenRect place = rect.Layout(screen);
            float scale = rect.ContentScale(screen);
            float size = Math.Max(1f, message.FontSize * scale);
            // MessageRoom is in design pixels, so it is scaled to the window first. At scale 0.5 a
            // place 400 pixels wide leaves 400 - 2 × 12 × 0.5 = 388.
            float room = place.Width - 2f * MessageRoom * scale;
            TextLayout.Wrap(lines, message.Text, size, room, font.Measure);
            float widest = lines.Max(l => font.Measure(l, size).X);
            // Each line after the first adds 1.15 times the letter size, and the last needs its
            // own height: two lines at 20 pixels take 23 + 20 = 43.
            float tall = (lines.Count - 1) * size * 1.15f + size;
            int ownLines = message.Text.Split('\n').Length;
            // More lines than the text's own line breaks means that Wrap had to split a phrase.
            // Half a pixel is allowed for rounding.
            if (widest > room + 0.5f || tall > place.Height - MessageRoom * scale + 0.5f || lines.Count != ownLines)
            {
                problems.Add($"'{message.Text}' takes {lines.Count} lines, {widest:0} × {tall:0} in {room:0} of {place.Width:0} × {place.Height:0}");
            }
        }
        // Fails when a message never appeared within the time limit; without it the loop could end
        // with nothing measured and no problems.
        Assert.Equal(wanted, seen);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static FontMetrics RealFont()
    {
        FontMetrics? font = FontMetrics.Find();
        // A machine without a font fails the test instead of passing with nothing measured.
        Assert.True(font is not null, "no system UI font to measure with");
        return font;
    }

    // A world on this test's data folder with the scene loaded in the language, on a window of the given size.
    private World OpenScene(string scene, string language, int width, int height)
    {
        World world = HeadlessWorld.Create(3, dataDirectory: folder);
        // No save is written to the folder here, unlike in HeadlessMenu.Open, so the language is
        // given through the device. It has to be set before the scene loads and builds its texts.
        world.Device.SystemLanguage = language;
        world.Device.ScreenWidth = width;
        world.Device.ScreenHeight = height;
        // Scenes are loaded by name, so the catalog must be registered before Load.
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(scene);
        return world;
    }

    private static void AssertAllFit(World world, Vec2 screen, FontMetrics font)
    {
        List<string> problems = Misfits(world, screen, font);
        // Problems are collected first and shown together, so one run names each text that needs
        // work on that screen.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // Every shown text as the window would wrap it with the real font: no word wider than its place, no lines below or above it.
    private static List<string> Misfits(World world, Vec2 screen, FontMetrics font)
    {
        // One list serves as the output of each Wrap call, which relies on Wrap starting it
        // afresh; leftover lines would spoil both the width and the height below.
        var lines = new List<string>();
        var problems = new List<string>();
        // Empty texts are left out because they take no room, and lines.Max would throw if
        // wrapping gave no lines.
        foreach (UIText text in world.FindObjectsOfType<UIText>().Where(t => t.Object.ActiveInScene && t.Text.Length > 0))
        {
            UIRect rect = text.Object.GetComponent<UIRect>()!;
            ScreenRect place = rect.Layout(screen);
            // The letter size follows the window's scale but is kept at 1 pixel or more, so a tiny
            // window cannot bring it to zero.
            float size = Math.Max(1f, text.FontSize * rect.ContentScale(screen));
            TextLayout.Wrap(lines, text.Text, size, place.Width, font.Measure);
            float widest = lines.Max(l => font.Measure(l, size).X);
            float tall = (lines.Count - 1) * size * 1.15f + size;
            // Wrapped lines are wider than the place only when a single word is, and too many
            // lines show up as height. Half a pixel of excess is let through as rounding.
            if (widest > place.Width + 0.5f || tall > place.Height + 0.5f)
            {
                problems.Add($"'{text.Text}' on {text.Object.Name} needs {widest:0} × {tall:0} in {place.Width:0} × {place.Height:0}");
            }
        }
        return problems;
    }
}
