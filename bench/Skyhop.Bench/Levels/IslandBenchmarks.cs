using BenchmarkDotNet.Attributes;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Levels;
using Skyhop.Levels.Island;

namespace Skyhop.Bench.Levels;

/// <summary>
/// The island with every plot open and 50 workers on their rounds, the character standing on the pier:
/// one frame of exactly one fixed tick on the calling thread (so the frame's own work, the workers' poses
/// included, is in the figure too).
/// </summary>
[MemoryDiagnoser]
public class IslandBenchmarks
{
    private World world = null!;
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "skyhop-bench", Guid.NewGuid().ToString("N"));
        world = HeadlessWorld.Create(7, dataDirectory: folder);
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(IslandScene.Name);
        world.Step(1f / 60f);
        IslandFlow flow = world.FindObjectOfType<IslandFlow>()!;
        flow.Record.Coins = 1_000_000;
        flow.Record.Crystals = 100;
        for (int i = 0; i < 3; i++)
        {
            flow.BuyBuild();
        }
        for (int b = 0; b < IslandEconomy.BuildingCount; b++)
        {
            for (int k = flow.Record.Workers(b); k < (b == 0 ? 14 : 12); k++)
            {
                flow.HireWorker(b);
                flow.Run!.Stay();
            }
        }
        world.AdvanceFixedTicks(250);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void FixedTickWith50Workers() => world.Step(world.Time.FixedDeltaTime);
}
