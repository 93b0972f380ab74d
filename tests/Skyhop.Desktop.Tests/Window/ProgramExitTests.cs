using Skyhop.Desktop.Hosting;

namespace Skyhop.Desktop.Tests.Window;

public sealed class ProgramExitTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-exit-tests", Guid.NewGuid().ToString("N"));

    public ProgramExitTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Help_prints_the_version_and_every_option_and_succeeds()
    {
        ProgramRun run = ProgramRun.Start(["--help"], withDisplay: false);

        Assert.Equal(0, run.ExitCode);
        Assert.StartsWith($"Skyhop {ProgramVersion.Text}", run.Output);
        Assert.Contains("--window", run.Output);
        Assert.Contains("--input", run.Output);
    }

    // option, its value ("FILE" stands for an existing file) -> a word of the refusal
    [Theory]
    [InlineData("--data-dir", "FILE", "is a file, not a folder")]
    [InlineData("--data-dir", "", "not empty text")]
    [InlineData("--axis", "Vertical=NaN", "not a finite number")]
    [InlineData("--axis", "Foo=1", "\"Horizontal\"")]
    public void Bad_options_are_refused_with_a_clear_message_and_exit_code_2(string option, string value, string expected)
    {
        string file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");

        ProgramRun run = ProgramRun.Start([option, value == "FILE" ? file : value, "--frames", "1"], withDisplay: false);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(expected, run.Errors);
        Assert.DoesNotContain("Unhandled exception", run.Errors);
    }

    [Fact]
    public void Without_a_display_the_advice_names_a_program_that_exists_from_where_it_was_started()
    {
        ProgramRun run = ProgramRun.Start(["--frames", "1"], withDisplay: false);

        Assert.Equal(3, run.ExitCode);
        string command = run.Errors.Split('\n').Single(l => l.TrimStart().StartsWith("xvfb-run", StringComparison.Ordinal));
        string program = command.Split(' ').Single(w => w.EndsWith("Skyhop.dll", StringComparison.Ordinal));
        Assert.True(File.Exists(program), $"'{program}' does not exist from {Environment.CurrentDirectory}");
        Assert.EndsWith("--frames 1", command.TrimEnd());
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_the_game_is_already_running()
    {
        using DataFolderLock? held = DataFolderLock.TryTake(folder);
        Assert.True(held?.IsHeld);

        ProgramRun run = ProgramRun.Start(["--scene", "Sandbox", "--frames", "1", "--data-dir", folder]);

        Assert.Equal(4, run.ExitCode);
        Assert.Contains("already running", run.Errors);
        Assert.False(File.Exists(Path.Combine(folder, "skyhop.log")));
    }
}
