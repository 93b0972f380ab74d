using Raylib_cs;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Desktop.Tests.Window;

public sealed class MenuScreenWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-window-tests", Guid.NewGuid().ToString("N"));

    public MenuScreenWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The screen's last frame with the save's language set to <paramref name="language"/>.</summary>
    private Picture Shoot(string screen, string language)
    {
        string data = Path.Combine(folder, language);
        using (var world = HeadlessWorld.Create(dataDirectory: data))
        {
            var save = new DataSave();
            save.Bind(world);
            save.LTotalCoin = 1250;
            save.LStringArray[0] = language;
            save.SetData();
        }
        string shot = Path.Combine(folder, $"{screen}-{language}.png");
        ProgramRun run = ProgramRun.Start(["--scene", screen, "--frames", "30", "--seed", "3", "--data-dir", data, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return Picture.Load(shot);
    }

    private static bool IsInk(Color c) => c.R < 90 && c.G < 100 && c.B < 140;

    // Each screen in both languages: dark ink words in its title corner on the light card, and a
    // different title in each language, so the text is drawn in the language asked for.
    [Theory]
    [InlineData("Shop")]
    [InlineData("DailyTasks")]
    [InlineData("Settings")]
    public void Each_screen_shows_its_title_in_readable_ink_in_both_languages(string screen)
    {
        Picture english = Shoot(screen, "English");
        Picture russian = Shoot(screen, "Russian");

        int englishInk = english.CountIn(60, 40, 400, 64, IsInk);
        int russianInk = russian.CountIn(60, 40, 400, 64, IsInk);
        Assert.True(englishInk > 40, $"only {englishInk} ink samples in the English title");
        Assert.True(russianInk > 40, $"only {russianInk} ink samples in the Russian title");
        Assert.True(english.DifferenceFrom(russian) > 0.001, "both languages drew the same frame");
        // the light card fills the screen behind the words
        Assert.True(english.CountIn(40, 600, 1200, 60, c => c.R > 200 && c.G > 200 && c.B > 200) > 1000);
    }
}
