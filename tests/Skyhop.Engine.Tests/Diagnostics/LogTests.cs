/*
 * Checks the log's three outputs: the in-memory capture, the console and the file in the data
 * folder. Some tests go through a world, which opens the file itself, and others drive a log
 * directly with a replaced console, clock or writer. They cover line format, threads, the capture
 * limit, moving old files aside, and failures of the folder or disk, which must not stop the
 * world. Files are read only after the log or its world has been disposed.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// The random name gives each test its own folder, so tests running in parallel or left over
    /// from earlier runs cannot affect the file counts.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-log-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after each test. The existence check is needed because some tests never
    /// create the folder.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Every_level_goes_to_the_capture_and_to_the_log_file_in_the_data_folder()
    {
        // The block ends before the file is read, so that disposing the world has closed the log
        // file by then.
        using (var world = new World(new WorldOptions { DataDirectory = folder, LogToConsole = false }))
        {
            world.Log.Info("Загрузка сохранения");
            world.Log.Warning("slow frame");
            world.Log.Error("Invalid axis index provided");

            Assert.Equal(new[] { "Загрузка сохранения" }, world.Log.Messages(LogLevel.Information));
            Assert.Equal(new[] { "slow frame" }, world.Log.Messages(LogLevel.Warning));
            Assert.Equal(new[] { "Invalid axis index provided" }, world.Log.Messages(LogLevel.Error));
        }

        Assert.Equal(
            new[] { "[info] Загрузка сохранения", "[warning] slow frame", "[error] Invalid axis index provided" },
            File.ReadAllLines(Path.Combine(folder, "skyhop.log")).Select(WithoutTime));
    }

    [Fact]
    public void A_headless_world_keeps_no_log_file()
    {
        using World world = HeadlessWorld.Create(dataDirectory: folder);
        world.Log.Error("boom");

        // Passes when the folder was never made as well as when it exists but holds no files.
        Assert.False(Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any());
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_a_warning_and_the_world_still_runs()
    {
        Directory.CreateDirectory(folder);
        string blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");

        // The path runs through an ordinary file, so the folder cannot be created below it,
        // whatever rights the user running the test has.
        using var world = new World(new WorldOptions { DataDirectory = Path.Combine(blocker, "data"), LogToConsole = false });
        world.Scenes.CreateEmpty("Test");
        world.Step(0.02f);

        Assert.Single(world.Log.Messages(LogLevel.Warning), m => m.Contains("not writable"));
        Assert.Equal(1, world.Time.FrameCount);
    }

    [Fact]
    public void Lines_written_from_several_threads_are_all_kept()
    {
        var log = new Log { WriteToConsole = false };

        Parallel.For(0, 8, i =>
        {
            for (int n = 0; n < 100; n++)
            {
                log.Info($"{i}:{n}");
            }
        });

        // Eight workers write 100 lines each; a lost update in the capture would leave fewer than
        // 800.
        Assert.Equal(800, log.Entries.Count);
    }

    [Fact]
    public void Every_line_starts_with_the_time_it_was_written()
    {
        var console = new StringWriter();
        // The fixed clock makes the whole line predictable. The 89 milliseconds must be padded to
        // ".089" to keep the prefix at a constant width.
        var log = new Log { ConsoleOut = console, Clock = () => new DateTime(2024, 3, 9, 14, 5, 7, 89) };

        log.Warning("slow frame");

        Assert.Equal("2024-03-09 14:05:07.089 [warning] slow frame", console.ToString().TrimEnd());
        Assert.Equal(new DateTime(2024, 3, 9, 14, 5, 7, 89), Assert.Single(log.Entries).Time);
    }

    [Fact]
    public void The_capture_keeps_only_the_latest_lines()
    {
        var log = new Log { WriteToConsole = false };

        for (int i = 0; i < Log.CaptureCapacity + 500; i++)
        {
            log.Error($"line {i}");
        }

        Assert.Equal(Log.CaptureCapacity, log.Entries.Count);
        Assert.Equal("line 500", log.Entries[0].Message);
        Assert.Equal(Log.CaptureCapacity, log.Messages(LogLevel.Error).Count);
    }

    [Fact]
    public void A_failing_log_file_is_dropped_with_one_console_line_and_logging_goes_on()
    {
        var errors = new StringWriter();
        var log = new Log { WriteToConsole = false, ConsoleError = errors };
        log.OpenWriter(new FullDiskWriter());

        // The first write fails and makes the log drop its file; the second must then skip the
        // file without another notice. Both lines still reach the capture.
        log.Info("first");
        log.Info("second");
        log.Dispose();

        Assert.Equal(["first", "second"], log.Messages(LogLevel.Information));
        Assert.False(log.HasFile);
        string notice = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("No space left on device", notice);
    }

    [Fact]
    public void A_world_whose_log_file_fails_keeps_running_and_disposes_without_throwing()
    {
        var world = new World(new WorldOptions { DataDirectory = folder, LogToConsole = false });
        // Set before the first failing write, so that the notice goes to this writer and not to
        // the real error console.
        world.Log.ConsoleError = new StringWriter();
        world.Log.OpenWriter(new FullDiskWriter());
        world.Scenes.CreateEmpty("Test");

        world.Log.Error("boom");
        world.Step(0.02f);
        world.Dispose();

        Assert.Equal(1, world.Time.FrameCount);
        // The capture holds only the line that was logged: the file failure is not added to it as
        // another error.
        Assert.Equal(["boom"], world.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Each_run_moves_the_earlier_logs_aside_and_only_the_last_few_are_kept()
    {
        string path = Path.Combine(folder, "skyhop.log");
        for (int run = 1; run <= LogFile.KeptRuns + 3; run++)
        {
            // Disposed at the end of each pass, which closes the file before the next run moves it
            // aside.
            using var log = new Log { WriteToConsole = false };
            log.OpenFile(path);
            log.Info($"run {run}");
        }

        // If KeptRuns were 3, six runs would leave run 6 in the main file, run 5 in ".1" and run 3
        // in ".3", with runs 1 and 2 gone. The folder then holds the current file and the kept
        // ones, KeptRuns + 1 in all.
        int last = LogFile.KeptRuns + 3;
        Assert.Equal($"[info] run {last}", WithoutTime(File.ReadAllLines(path).Single()));
        Assert.Equal($"[info] run {last - 1}", WithoutTime(File.ReadAllLines(path + ".1").Single()));
        Assert.Equal($"[info] run {last - LogFile.KeptRuns}", WithoutTime(File.ReadAllLines($"{path}.{LogFile.KeptRuns}").Single()));
        Assert.Equal(LogFile.KeptRuns + 1, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void A_long_run_never_grows_its_file_past_the_bound()
    {
        string path = Path.Combine(folder, "skyhop.log");
        string chunk = new('x', 64 * 1024);
        using (var log = new Log { WriteToConsole = false })
        {
            log.OpenFile(path);
            // Writes about three times MaxBytes in total, enough to make a single log start a new
            // file while it is still running.
            for (int i = 0; i < 3 * LogFile.MaxBytes / chunk.Length; i++)
            {
                log.Info(chunk);
            }
            log.Info("latest");
        }

        // The slack of two chunks lets a file pass the bound by the line that crosses it, together
        // with that line's time and level.
        Assert.All(Directory.GetFiles(folder), f => Assert.True(new FileInfo(f).Length <= LogFile.MaxBytes + 2 * chunk.Length, f));
        Assert.Equal("[info] latest", WithoutTime(File.ReadLines(path).Last()));
        Assert.True(Directory.GetFiles(folder).Length <= LogFile.KeptRuns + 1);
    }

    private static string WithoutTime(string line)
    {
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} \[", line);
        // The date takes 10 characters, the time 12, and each is followed by a space, so the level
        // bracket starts at index 24. The pattern above checks that layout before the cut.
        return line[24..];
    }

    /// <summary>A writer on a disk with no room left: every write and the final flush fail.</summary>
    private sealed class FullDiskWriter : StringWriter
    {
        /// <summary>
        /// This is the one write method overridden here, so the log meets the failure only as long
        /// as it writes through the string overload of WriteLine.
        /// </summary>
        public override void WriteLine(string? value) => throw new IOException("No space left on device");

        /// <summary>
        /// Closing fails too, so the log has to handle an exception when it lets go of the writer
        /// as well as when it writes.
        /// </summary>
        protected override void Dispose(bool disposing) => throw new IOException("No space left on device");
    }
}
