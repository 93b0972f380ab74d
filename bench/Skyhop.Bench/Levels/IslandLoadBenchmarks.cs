using BenchmarkDotNet.Attributes;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Levels;
using Skyhop.Levels.Island;

namespace Skyhop.Bench.Levels;

/// <summary>Loading the island into a fresh headless world up to its first frame, its save written on the first visit.</summary>
[MemoryDiagnoser]
public class IslandLoadBenchmarks
{
    [Benchmark]
    public void LoadIsland()
    {
        string folder = Path.Combine(Path.GetTempPath(), "skyhop-bench", Guid.NewGuid().ToString("N"));
        using (World world = HeadlessWorld.Create(3, dataDirectory: folder))
        {
            SceneCatalog.RegisterAll(world);
            world.Scenes.Load(IslandScene.Name);
            world.Step(1f / 60f);
        }
        Directory.Delete(folder, recursive: true);
    }
}
