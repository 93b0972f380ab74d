/*
 * Runs the real script under bash in a temporary tree and checks when it decides to build. The
 * constructor lays out the tree with a fake dotnet, one source and a build settings file. Play
 * starts the script once and returns the calls the fake noted, shortened to "build" and "run". The
 * tree stays as it is between the starts of one test, so each expected result depends on the
 * starts and edits before it.
 */
using System.Diagnostics;

namespace Skyhop.Desktop.Tests.Hosting;

/// <summary>
/// The `play` script in a copy of the repository's outline, with a stand-in `dotnet` on the path that notes
/// what it is asked to do: it builds the first time and whenever a source changes, and otherwise goes
/// straight to the program.
/// </summary>
public sealed class PlayScriptTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "skyhop-play-tests", Guid.NewGuid().ToString("N"));

    public PlayScriptTests()
    {
        string repository = Repository();
        Directory.CreateDirectory(Path.Combine(root, "scripts"));
        Directory.CreateDirectory(Path.Combine(root, "fake"));
        Directory.CreateDirectory(Path.Combine(root, "src", "Skyhop.Engine"));
        Directory.CreateDirectory(Path.Combine(root, "src", "Skyhop.Desktop", "bin", "Release", "net10.0"));
        File.Copy(Path.Combine(repository, "play"), Path.Combine(root, "play"));
        Script("scripts/setup", "exit 0");
        // The stand-in notes each call; a build leaves the program and its own obj files newer than the sources.
        Script("fake/dotnet", """
            echo "$1" >> "$(dirname "$0")/../calls"
            if [ "$1" = build ]; then
              touch "$(dirname "$0")/../src/Skyhop.Desktop/bin/Release/net10.0/Skyhop.dll"
              mkdir -p "$(dirname "$0")/../src/Skyhop.Engine/obj" && touch "$(dirname "$0")/../src/Skyhop.Engine/obj/cache"
            fi
            """);
        File.WriteAllText(Path.Combine(root, "Directory.Build.props"), "<Project />");
        File.WriteAllText(Path.Combine(root, "src", "Skyhop.Engine", "Loop.cs"), "class Loop { }");
        // Files written just now could carry nearly the same time as the fake build's output; ten
        // minutes back makes them clearly older.
        Age(Path.Combine(root, "Directory.Build.props"));
        Age(Path.Combine(root, "src", "Skyhop.Engine", "Loop.cs"));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private static string Repository()
    {
        // Climbs from the test binaries towards the drive's root and stops at the first folder
        // that holds both the script and the solution file. Parent is null above the root, which
        // ends the loop and leads to the exception.
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "play")) && File.Exists(Path.Combine(d.FullName, "Skyhop.slnx")))
            {
                return d.FullName;
            }
        }
        throw new InvalidOperationException("no repository above " + AppContext.BaseDirectory);
    }

    private void Script(string path, string body)
    {
        string full = Path.Combine(root, path);
        File.WriteAllText(full, "#!/usr/bin/env bash\n" + body + "\n");
        // A newly written file has no execute permission on Unix, and bash could not start it as a
        // command. SetUnixFileMode is not supported on Windows and would throw there.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(full, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static void Age(string path) => File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(-10));

    private string[] Play()
    {
        string calls = Path.Combine(root, "calls");
        // Drops the notes of the previous start, so the result covers this one only. File.Delete
        // accepts a file that does not exist, as before the first start.
        File.Delete(calls);
        var info = new ProcessStartInfo("bash", [Path.Combine(root, "play"), "--frames", "1"]) { RedirectStandardError = true, RedirectStandardOutput = true };
        // The fake's folder goes in front of the existing path, so its dotnet is found before an
        // installed one.
        info.Environment["PATH"] = Path.Combine(root, "fake") + ":" + Environment.GetEnvironmentVariable("PATH");
        using Process process = Process.Start(info)!;
        process.WaitForExit(30_000);
        // ExitCode throws if the script is still running after the 30 seconds, so a hang fails the
        // test as a bad exit code does.
        Assert.True(process.ExitCode == 0, process.StandardError.ReadToEnd());
        // The fake notes its first argument alone. When the program is started that is a path
        // ending in Skyhop.dll, which varies with the temporary folder and is therefore replaced
        // by "run".
        return File.ReadAllLines(calls).Select(l => l.EndsWith("Skyhop.dll", StringComparison.Ordinal) ? "run" : l).ToArray();
    }

    [Fact]
    public void The_first_start_builds_and_an_unchanged_tree_goes_straight_to_the_program()
    {
        Assert.Equal(["build", "run"], Play());
        Assert.Equal(["run"], Play());
        Assert.Equal(["run"], Play());
    }

    [Fact]
    public void An_edited_a_new_or_a_removed_source_and_changed_build_settings_each_build_again()
    {
        Play();
        string source = Path.Combine(root, "src", "Skyhop.Engine", "Loop.cs");

        File.AppendAllText(source, "// edited");
        Assert.Equal(["build", "run"], Play());

        File.WriteAllText(Path.Combine(root, "src", "Skyhop.Engine", "Added.cs"), "class Added { }");
        // Dated before the last build, the new file does not stand out by its own time stamp, yet
        // its presence has to cause a build.
        Age(Path.Combine(root, "src", "Skyhop.Engine", "Added.cs"));
        Assert.Equal(["build", "run"], Play());

        // A deleted source has no time stamp left to compare, so this case fails if only the
        // remaining files' times are looked at.
        File.Delete(source);
        Assert.Equal(["build", "run"], Play());

        File.WriteAllText(Path.Combine(root, "Directory.Build.props"), "<Project><!-- changed --></Project>");
        Assert.Equal(["build", "run"], Play());
        // A last start without a change shows that the build before it settled the tree again.
        Assert.Equal(["run"], Play());
    }
}
