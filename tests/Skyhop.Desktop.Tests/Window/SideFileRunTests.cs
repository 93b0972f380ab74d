/*
 * Checks that the program survives a controls file or a ghost file it cannot use. Make puts broken
 * JSON, a named pipe or a link to a device at the path where the program expects the file.
 * ProgramRun then plays two frames with the test folder as its data folder. The checks look for a
 * zero exit code first, then for the warning in the output.
 */
using System.Diagnostics;

namespace Skyhop.Desktop.Tests.Window;

/// <summary>Whatever stands where a side file should be, the program starts, warns and plays on.</summary>
public sealed class SideFileRunTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-side-file-runs", Guid.NewGuid().ToString("N"));

    public SideFileRunTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// Deleting recursively also clears what the run wrote, and removes a link to a device without
    /// touching the device.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    // what stands in place of controls.json -> a word of the warning
    [Theory]
    [InlineData("""{ "invertY": true, "invertY": false }""", "not valid JSON")]
    [InlineData("""{ "bindings": { "Jump": ["\ud800"] } }""", "not valid JSON")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("/dev/zero", "not a regular file")]
    public void A_controls_file_that_cannot_be_used_is_a_warning_and_the_game_starts_with_the_defaults(string what, string expected)
    {
        string controls = Path.Combine(folder, "controls.json");
        Make(controls, what);

        ProgramRun run = ProgramRun.Start(["--scene", "Sandbox", "--frames", "2", "--data-dir", folder]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains($"The controls file '{controls}' is {expected}", run.Output);
        Assert.Contains("default controls are used", run.Output);
        // The read ends only if a regular file now stands here: a pipe without a writer would
        // block, and /dev/zero has no end.
        Assert.Contains("\"Jump\"", File.ReadAllText(controls));
    }

    // what stands in place of the tower's ghost file
    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    public void A_ghost_file_that_cannot_be_used_is_a_warning_and_the_tower_is_built(string what)
    {
        string ghost = Path.Combine(folder, "ghost-tower.json");
        Make(ghost, what);

        ProgramRun run = ProgramRun.Start(["--scene", "Tower", "--frames", "2", "--data-dir", folder]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains($"Ghost file ignored: '{ghost}' is not a regular file", run.Output);
        Assert.DoesNotContain("[error]", run.Output + run.Errors);
    }

    private static void Make(string path, string what)
    {
        if (what == "fifo")
        {
            using Process mkfifo = Process.Start("mkfifo", path);
            // Process.Start returns before mkfifo has finished, so wait for it, or the program
            // could start with no pipe at the path.
            mkfifo.WaitForExit();
        }
        else if (what.StartsWith("/dev/", StringComparison.Ordinal))
        {
            File.CreateSymbolicLink(path, what);
        }
        else
        {
            File.WriteAllText(path, what);
        }
    }
}
