/*
 * Covers what is settled while the program starts: the window's size, the version text and the
 * hold on the data folder. The first two are tables of inputs and expected results. The lock needs
 * a real folder, which the constructor makes for each test and Dispose deletes.
 */
using Skyhop.Desktop.Hosting;

namespace Skyhop.Desktop.Tests.Hosting;

public sealed class StartupTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-startup-tests", Guid.NewGuid().ToString("N"));

    public StartupTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // screen -> window: the usual size where it fits, else 16:9 inside 90 % of the screen
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(800, 600, 720, 405)]
    [InlineData(1280, 600, 960, 540)]
    [InlineData(0, 0, 1280, 720)]
    public void The_default_window_fits_the_screen(int screenWidth, int screenHeight, int width, int height)
    {
        // On 800x600 the limit is 720x540, and 16:9 at width 720 gives 405. On 1280x600 the height
        // of 540 limits, giving 960. A 0x0 screen yields the usual size.
        Assert.Equal((width, height), WindowFit.Default(screenWidth, screenHeight));
    }

    // size asked for, screen -> window: kept where the screen holds it, else its own shape inside 90 % of the screen
    [Theory]
    [InlineData(800, 600, 1920, 1080, 800, 600)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    [InlineData(16384, 16384, 1280, 720, 648, 648)]
    [InlineData(2560, 1440, 1280, 720, 1152, 648)]
    [InlineData(3000, 400, 1280, 720, 1152, 153)]
    [InlineData(16384, 16384, 0, 0, 16384, 16384)]
    public void A_window_asked_for_is_fitted_to_the_screen_only_when_it_is_wider_or_taller(int width, int height, int screenWidth, int screenHeight, int fittedWidth, int fittedHeight)
    {
        // For 3000x400 the limit is 1152x648; the width is tighter, and 400 * 1152 / 3000 = 153.6
        // drops its fraction to 153. A 0x0 screen leaves the size as asked.
        Assert.Equal((fittedWidth, fittedHeight), WindowFit.Asked(width, height, screenWidth, screenHeight));
    }

    // informational version -> what players see
    [Theory]
    [InlineData("0.5.0+1407c6e0a1b2c3d4", "0.5.0 (1407c6e)")]
    [InlineData("0.5.0", "0.5.0")]
    [InlineData(null, "unknown")]
    public void The_version_shows_the_release_and_the_short_commit(string? informational, string expected)
    {
        Assert.Equal(expected, ProgramVersion.Of(informational));
    }

    [Fact]
    public void The_data_folder_is_held_by_one_program_at_a_time()
    {
        using (DataFolderLock? first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.True(first.IsHeld);
            // A second take while the first is held returns null at once instead of throwing.
            Assert.Null(DataFolderLock.TryTake(folder));
        }

        using DataFolderLock? later = DataFolderLock.TryTake(folder);
        Assert.True(later?.IsHeld);
    }
}
