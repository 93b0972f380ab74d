/*
 * Lays out the finish card and the pause panel in both languages at three window sizes and hands
 * each tree to LayoutCheck, which returns a list of problems. The window size is set before the
 * card is shown, and a frame is stepped after each change before anything is measured.
 */
using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Ui;

public sealed class RunPanelLayoutTests
{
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

    // The finish card with its result, coins and the card of extras beside it, and the pause panel.
    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void The_finish_card_and_the_pause_panel_keep_everything_in_its_place(string language, int width, int height)
    {
        using var c = new Location(PracticeScene.Name, language: language);
        c.World.Device.ScreenWidth = width;
        c.World.Device.ScreenHeight = height;
        GameTexts texts = GameTexts.For(c.World);
        // Long values on purpose: a five-digit coin count and a full time take more room than a
        // usual result.
        c.Run.FinishScreen!.Show(texts.Format("run.result.time", "12:34.56"), texts.Format("run.coins.earned", 12345));
        c.World.Step(Location.Frame);
        SceneObject pause = c.Find("Pause Panel");
        // Switched on directly, without pausing, so one world can hold both panels for the check.
        pause.SetActive(true);
        c.World.Step(Location.Frame);

        var screen = new Vec2(width, height);
        List<string> problems = LayoutCheck.Problems(c.Find("Finish Banner"), screen).Concat(LayoutCheck.Problems(pause, screen)).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
