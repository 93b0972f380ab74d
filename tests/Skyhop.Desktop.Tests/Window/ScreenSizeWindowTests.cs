using Raylib_cs;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Desktop.Tests.Window;

/// <summary>The start of a run and the shop drawn in the real window at three sizes, in both languages.</summary>
public sealed class ScreenSizeWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-size-tests", Guid.NewGuid().ToString("N"));

    public ScreenSizeWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Picture Shoot(string scene, int frames, int width, int height, string language, params string[] extra)
    {
        string data = Path.Combine(folder, $"{scene}-{width}-{language}");
        using (var world = HeadlessWorld.Create(dataDirectory: data))
        {
            var save = new DataSave();
            save.Bind(world);
            save.LStringArray[0] = language;
            save.SetData();
        }
        string shot = Path.Combine(folder, $"{scene}-{width}x{height}-{language}.png");
        ProgramRun run = ProgramRun.Start(["--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "3",
            "--window", $"{width}x{height}", "--data-dir", data, "--screenshot", shot, .. extra],
            screen: $"{Math.Max(width, 1280)}x{Math.Max(height, 720)}");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return Picture.Load(shot);
    }

    private static bool IsLight(Color c) => c.R > 225 && c.G > 225 && c.B > 225;

    // window width and height: the run paused by the pause key, its panel's light card in the middle
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_pause_key_shows_the_runs_panel_whole_in_the_middle_in_either_language(int width, int height)
    {
        Picture english = Shoot("Practice", 260, width, height, "English", "--press", "Pause@240");
        Picture russian = Shoot("Practice", 260, width, height, "Russian", "--press", "Pause@240");

        Assert.Equal((width, height), (english.Width, english.Height));
        Assert.True(english.DifferenceFrom(russian) > 0.0005, "both languages drew the same frame");
        // The card fills the middle; the dim over the rest leaves nothing light in the corners.
        int card = english.CountIn(width * 2 / 5, height / 4, width / 5, height / 2, IsLight);
        Assert.True(card > 50, $"{card} light samples of the card");
        Assert.Equal(0, english.CountIn(0, height * 3 / 4, width / 6, height / 4, IsLight));
    }

    // scene, frames to run (the count's "2" on the run; the shop settled), window width and height
    [Theory]
    [InlineData("Practice", 100, 800, 600)]
    [InlineData("Practice", 100, 1280, 720)]
    [InlineData("Practice", 100, 1920, 1080)]
    [InlineData("Shop", 30, 800, 600)]
    [InlineData("Shop", 30, 1280, 720)]
    [InlineData("Shop", 30, 1920, 1080)]
    public void The_screen_fills_the_window_and_reads_in_either_language(string scene, int frames, int width, int height)
    {
        Picture english = Shoot(scene, frames, width, height, "English");
        Picture russian = Shoot(scene, frames, width, height, "Russian");

        Assert.Equal((width, height), (english.Width, english.Height));
        Assert.True(english.DifferenceFrom(russian) > 0.0005, "both languages drew the same frame");
        if (scene == "Practice")
        {
            // The count shows in the message channel at the top middle, in light letters.
            int light = english.CountIn(width / 3, height / 10, width / 3, height / 4, IsLight);
            Assert.True(light > 8, $"{light} light samples where the count shows");
        }
    }
}
