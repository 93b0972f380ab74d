using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-log-tests", Guid.NewGuid().ToString("N"));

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
            File.ReadAllLines(Path.Combine(folder, "skyhop.log")));
    }

    [Fact]
    public void A_headless_world_keeps_no_log_file()
    {
        using World world = HeadlessWorld.Create(dataDirectory: folder);
        world.Log.Error("boom");

        Assert.False(Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any());
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_a_warning_and_the_world_still_runs()
    {
        Directory.CreateDirectory(folder);
        string blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "");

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

        Assert.Equal(800, log.Entries.Count);
    }
}
