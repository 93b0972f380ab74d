/*
 * Plays the built program for twenty frames, has it save a screenshot, and checks colours inside
 * fixed rectangles of that picture. Each test takes an English and a Russian frame through Shot,
 * puts both through the same position checks, then requires them to differ, so text that ignores
 * the locale fails. The rectangles are pixel positions in the saved frame and must move with the
 * layout.
 */
using Raylib_cs;

namespace Skyhop.Desktop.Tests.Window;

public sealed class MenuWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-window-tests", Guid.NewGuid().ToString("N"));

    public MenuWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A frame of <paramref name="scene"/> on a device set to <paramref name="locale"/>.</summary>
    private Picture Shot(string? scene, string locale)
    {
        string shot = Path.Combine(folder, $"menu-{Guid.NewGuid():N}.png");
        // A null scene leaves --scene out, so the program picks its own opening scene.
        string[] args = [.. scene is null ? Array.Empty<string>() : ["--scene", scene], "--frames", "20", "--seed", "3", "--data-dir", folder, "--screenshot", shot];
        // LC_ALL takes precedence over LANG, so setting both keeps the machine's own locale out of
        // the run.
        ProgramRun run = ProgramRun.Start(args, environment: new Dictionary<string, string> { ["LANG"] = locale, ["LC_ALL"] = locale });
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return Picture.Load(shot);
    }

    private static bool IsWhite(Color c) => c.R > 235 && c.G > 235 && c.B > 235;

    /// <summary>
    /// Blue must exceed red, so a neutral dark grey such as (40, 40, 40) is not ink.
    /// </summary>
    private static bool IsInk(Color c) => c.R < 90 && c.G < 100 && c.B < 140 && c.B > c.R;

    [Fact]
    public void The_game_opens_on_the_hub_with_its_menu_balances_and_banner_in_either_language()
    {
        Picture english = Shot(null, "en_US.UTF-8");
        Picture russian = Shot("Hub", "ru_RU.UTF-8");

        foreach (Picture frame in new[] { english, russian })
        {
            // white letters on the green Play button, the red Quit button and the balance panels
            Assert.True(frame.CountIn(40, 140, 300, 60, IsWhite) > 20, "no text on Play");
            // Counts are of samples, one per 4x4 pixels: this 300x60 area holds 75 * 15 = 1125 of
            // them.
            Assert.True(frame.CountIn(40, 508, 300, 60, IsWhite) > 20, "no text on Quit");
            Assert.True(frame.CountIn(1100, 30, 140, 50, IsWhite) > 5, "no coin balance");
            // the banner's dark label at the bottom centre
            Assert.True(frame.CountIn(500, 676, 280, 40, c => c.R < 90 && c.G < 90) > 5, "no banner");
        }
        // the labels read differently in the two languages
        Assert.True(english.DifferenceFrom(russian) > 0.003, $"only {english.DifferenceFrom(russian):P1} differs between the languages");
    }

    [Fact]
    public void The_location_select_shows_its_cards_with_readable_names_in_either_language()
    {
        Picture english = Shot("LocationSelect", "en_US.UTF-8");
        Picture russian = Shot("LocationSelect", "ru_RU.UTF-8");

        foreach (Picture frame in new[] { english, russian })
        {
            // dark names on the eight white cards
            for (int card = 0; card < 8; card++)
            {
                // Four cards to a row: card 5 gives x = 70 + 1 * 294 = 364 and y = 276 + 1 * 244 =
                // 520.
                int x = 70 + card % 4 * 294;
                int y = 276 + card / 4 * 244;
                Assert.True(frame.CountIn(x, y, 250, 40, IsInk) > 10, $"no name on card {card + 1}");
            }
            // the green Play button of the open practice card
            Assert.True(frame.CountIn(90, 370, 220, 56, c => c.G > 100 && c.R < 60 && c.B < 100) > 100, "no Play button on the practice card");
        }
        Assert.True(english.DifferenceFrom(russian) > 0.003, $"only {english.DifferenceFrom(russian):P1} differs between the languages");
    }
}
