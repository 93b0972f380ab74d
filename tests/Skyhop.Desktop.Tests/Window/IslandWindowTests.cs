/*
 * Runs the island scene in the real window, checks the saved frame for enough grass, sand and sea,
 * then starts the program again to print what was saved. Both runs are given the same data folder,
 * so the second reads what the first left behind, and the order matters.
 */
namespace Skyhop.Desktop.Tests.Window;

public sealed class IslandWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-window-tests", Guid.NewGuid().ToString("N"));

    public IslandWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_island_draws_its_grass_sand_and_sea_and_keeps_its_workers_after_the_window_closes()
    {
        string shot = Path.Combine(folder, "island.png");
        ProgramRun run = ProgramRun.Start(["--scene", "Island", "--frames", "90", "--seed", "3", "--data-dir", folder, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Picture frame = Picture.Load(shot);

        int all = frame.Samples.Length;
        int grass = frame.Samples.Count(c => c.G > c.R + 40 && c.G > c.B + 60);
        int sand = frame.Samples.Count(c => c.R > 190 && c.G > 160 && c.R > c.B + 50 && c.G > c.B + 30);
        int sea = frame.Samples.Count(c => c.B > 150 && c.B > c.R + 80 && c.G < c.B);
        // The shares are integer divisions of the sample count: of 1000 samples, grass needs more
        // than 200, sand more than 50 and sea more than 20.
        Assert.True(grass > all / 5, $"grass on {grass} of {all} samples");
        Assert.True(sand > all / 20, $"sand on {sand} of {all} samples");
        Assert.True(sea > all / 50, $"sea on {sea} of {all} samples");

        // Closing the window quits mid-visit: the island's record was saved with its first worker.
        ProgramRun info = ProgramRun.Start(["--save-info", "--data-dir", folder], withDisplay: false);
        // The match is on exact text, including the space after the colon.
        Assert.Contains("\"LTotalWorkers\": 1", info.Output);
    }
}
