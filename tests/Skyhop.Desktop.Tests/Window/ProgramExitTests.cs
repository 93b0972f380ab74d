/*
 * Starts the built program as a child process and checks how it ends: 0 for success, 2 for refused
 * options, 3 for no display and 4 when another game holds the data folder. The later tests centre
 * on DataFolderLock, which is either held by the test itself, left behind as a bare file, or left
 * by a killed game. Together they pin down that a held lock keeps a second game out, while a
 * leftover lock file does not.
 */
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

        // Attribute values must be constants, so "FILE" is swapped here for the path made at run
        // time. With no display a run with good options ends with 3, so getting 2 shows that the
        // options are checked first.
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
        // Single fails the test unless exactly one line of the advice starts with xvfb-run.
        string command = run.Errors.Split('\n').Single(l => l.TrimStart().StartsWith("xvfb-run", StringComparison.Ordinal));
        string program = command.Split(' ').Single(w => w.EndsWith("Skyhop.dll", StringComparison.Ordinal));
        // The child inherits this process's current directory, so a relative path in the advice
        // resolves here as it did there.
        Assert.True(File.Exists(program), $"'{program}' does not exist from {Environment.CurrentDirectory}");
        // The advice must repeat the arguments of the failed start, so that the command can be run
        // as printed.
        Assert.EndsWith("--frames 1", command.TrimEnd());
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_the_game_is_already_running()
    {
        using DataFolderLock? held = DataFolderLock.TryTake(folder);
        // A null lock makes the condition null, which Assert.True rejects just as it does false.
        Assert.True(held?.IsHeld);

        ProgramRun run = ProgramRun.Start(["--scene", "Sandbox", "--frames", "1", "--data-dir", folder]);

        Assert.Equal(4, run.ExitCode);
        Assert.Contains("already running", run.Errors);
        // The refused game must leave the folder alone, down to not starting a log beside the
        // running game's.
        Assert.False(File.Exists(Path.Combine(folder, "skyhop.log")));
    }

    // Inside a mount namespace of its own the data folder is mounted again read-only over itself, for the run only.
    private string[] ReadOnlyFolder() =>
        ["unshare", "-rm", "sh", "-c", "mount --bind \"$1\" \"$1\" && mount -o remount,bind,ro \"$1\" && shift && exec \"$@\"", "sh", folder];

    [Fact]
    public void A_lock_file_left_in_a_read_only_data_folder_does_not_stop_the_game()
    {
        // Only the file exists here and nobody holds it; it has to be written before the launcher
        // makes the folder read-only for the child.
        File.WriteAllText(Path.Combine(folder, DataFolderLock.FileName), "");

        // The island saves as it opens and as it closes: every write fails, and the game plays on.
        ProgramRun run = ProgramRun.Start(["--scene", "Island", "--frames", "30", "--data-dir", folder], launcher: ReadOnlyFolder());

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("already running", run.Errors);
        Assert.Contains("frames: 30", run.Output);
        // The exact list proves that the mount really blocked writing: no log or save appeared
        // beside the lock file.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_game_holding_a_read_only_data_folder_still_keeps_a_second_one_out()
    {
        using DataFolderLock? held = DataFolderLock.TryTake(folder);
        Assert.True(held?.IsHeld);

        // The bind mount shows the child the same lock file that the test holds, so the lock must
        // be noticed even where the folder cannot be written.
        ProgramRun run = ProgramRun.Start(["--scene", "Sandbox", "--frames", "1", "--data-dir", folder], launcher: ReadOnlyFolder());

        Assert.Equal(4, run.ExitCode);
        Assert.Contains("already running", run.Errors);
    }

    [Fact]
    public void The_lock_file_of_a_game_that_was_killed_does_not_stop_the_next_start()
    {
        using (var killed = RunningProgram.Start(["--scene", "Sandbox", "--frames", "1000000", "--data-dir", folder]))
        {
            // The huge frame count keeps the game playing, and waiting for this log line makes
            // sure that it is killed in play and not while starting.
            killed.WaitFor(Path.Combine(folder, "skyhop.log"), "Scene loaded: Sandbox");
            // Signal 9 cannot be caught, so the game gets no chance to clean up after itself.
            killed.Signal(9);
            // A process ended by a signal reports 128 plus its number: 128 + 9 = 137.
            Assert.Equal(137, killed.WaitForExit().ExitCode);
        }
        // Without the leftover file the next start would prove nothing.
        Assert.True(File.Exists(Path.Combine(folder, DataFolderLock.FileName)));

        ProgramRun run = ProgramRun.Start(["--scene", "Sandbox", "--frames", "1", "--data-dir", folder]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
    }
}
