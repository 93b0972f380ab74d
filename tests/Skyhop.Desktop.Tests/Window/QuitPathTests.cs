namespace Skyhop.Desktop.Tests.Window;

/// <summary>Every way a playing program can be ended from outside saves the visit as closing the window does.</summary>
public sealed class QuitPathTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-quit-tests", Guid.NewGuid().ToString("N"));

    public QuitPathTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string LogPath => Path.Combine(folder, "skyhop.log");

    // signal number, its name
    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(1, "SIGHUP")]
    [InlineData(2, "SIGINT")]
    public void A_signal_to_end_quits_through_the_quit_time_save(int signal, string name)
    {
        using var running = RunningProgram.Start(["--scene", "Island", "--frames", "1000000", "--seed", "3", "--data-dir", folder]);
        running.WaitFor(LogPath, "Scene loaded: Island");
        running.WaitFor(LogPath, "Analytics dependencies");

        ForgetTheSave();
        if (IgnoredSignals.Here(signal))
        {
            // Started from a background job, the program inherits the ignored signal and keeps ignoring it, as
            // any program there does; it still quits through the save when asked by a signal it hears.
            running.Signal(signal);
            Assert.False(running.EndsWithin(TimeSpan.FromSeconds(1)), $"{name} was ignored where the program started, yet it ended");
            (signal, name) = (15, "SIGTERM");
        }
        running.Signal(signal);
        (int exitCode, string errors) = running.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.Contains($"Quitting on {name}", File.ReadAllText(LogPath));
        AssertTheVisitWasSaved();
    }

    [Fact]
    public void The_display_going_away_quits_through_the_quit_time_save_with_exit_code_3()
    {
        using var running = RunningProgram.Start(["--scene", "Island", "--frames", "1000000", "--seed", "3", "--data-dir", folder]);
        running.WaitFor(LogPath, "Scene loaded: Island");
        running.WaitFor(LogPath, "Analytics dependencies");

        ForgetTheSave();
        running.EndDisplay();
        (int exitCode, string errors) = running.WaitForExit();

        Assert.True(exitCode == 3, $"exit code {exitCode}\n{errors}");
        Assert.Contains("the display went away", errors);
        AssertTheVisitWasSaved();
    }

    [Fact]
    public void A_display_that_names_a_dead_server_gets_the_no_display_advice_and_exit_code_3()
    {
        // No X server listens on a display this high.
        ProgramRun run = ProgramRun.Start(["--scene", "Sandbox", "--frames", "1", "--data-dir", folder], withDisplay: false,
            environment: new Dictionary<string, string> { ["DISPLAY"] = ":64999" });

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("no X server answers at DISPLAY ':64999'", run.Errors);
        Assert.Contains("xvfb-run", run.Errors);
    }

    private string SavePath => Path.Combine(folder, "saveData.dat");

    // The island saved as it opened; with that file gone, only a save on the way out brings it back.
    private void ForgetTheSave()
    {
        Assert.True(File.Exists(SavePath));
        File.Delete(SavePath);
    }

    // The island reports the visit as closed, and saves its record with its first worker, only on the way out.
    private void AssertTheVisitWasSaved()
    {
        Assert.True(File.Exists(SavePath), "no save was written on the way out");
        ProgramRun info = ProgramRun.Start(["--save-info", "--data-dir", folder], withDisplay: false);
        Assert.Contains("\"LTotalWorkers\": 1", info.Output);
        Assert.Contains("game_closed", File.ReadAllText(Path.Combine(folder, "analytics.jsonl")));
    }
}
