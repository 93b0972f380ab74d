using Raylib_cs;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Desktop.Tests.Window;

public sealed class MenuScreenWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-window-tests", Guid.NewGuid().ToString("N"));

    public MenuScreenWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The screen's last frame of <paramref name="frames"/> with the save's language set to <paramref name="language"/>.</summary>
    private Picture Shoot(string screen, string language, int frames = 30)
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
        string shot = Path.Combine(folder, $"{screen}-{language}-{frames}.png");
        ProgramRun run = ProgramRun.Start(["--scene", screen, "--frames", frames.ToString(), "--seed", "3", "--data-dir", data, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return Picture.Load(shot);
    }

    private static bool IsInk(Color c) => c.R < 90 && c.G < 100 && c.B < 140;

    /// <summary>The card's own white, fully drawn over the sky-blue backdrop.</summary>
    private static bool IsPaper(Color c) => c.R > 240 && c.G > 240 && c.B > 240;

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

    // Two frames in (a thirtieth of a second) the settings screen is still fading in: its card shows paler
    // than its own white yet lighter than the sky behind, and its title is not yet in full ink; by the
    // thirtieth frame the card is solid white with the title on it.
    [Fact]
    public void A_screens_card_is_part_clear_in_its_first_frames_and_fully_opaque_later()
    {
        Picture early = Shoot("Settings", "English", frames: 2);
        Picture later = Shoot("Settings", "English", frames: 30);

        // A band of the card with nothing on it, right of the title and below the top row: inside the card while it is still sliding up.
        const int x = 300, y = 112, width = 680, height = 22;
        int band = early.CountIn(x, y, width, height, _ => true);
        int laterPaper = later.CountIn(x, y, width, height, IsPaper);
        int earlyPaper = early.CountIn(x, y, width, height, IsPaper);
        int earlyPartCard = early.CountIn(x, y, width, height, c => c.R is > 195 and < 240 && c.B > 235);
        Assert.True(laterPaper == band, $"{laterPaper} of {band} samples of the card white after 30 frames");
        Assert.True(earlyPaper == 0, $"{earlyPaper} of {band} samples already the card's full white in frame 2");
        Assert.True(earlyPartCard == band, $"only {earlyPartCard} of {band} samples show the card part clear in frame 2");
        int earlyInk = early.CountIn(60, 40, 400, 130, IsInk);
        int laterInk = later.CountIn(60, 40, 400, 64, IsInk);
        Assert.True(laterInk > 40, $"only {laterInk} ink samples in the title after 30 frames");
        Assert.True(earlyInk < laterInk / 4, $"{earlyInk} ink samples in the title in frame 2 against {laterInk} later");
    }
}
