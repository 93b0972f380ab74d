using BenchmarkDotNet.Attributes;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Levels;

namespace Skyhop.Bench.Levels;

/// <summary>Loading a location into a fresh headless world up to its first frame (its objects awake, its pool filled).</summary>
[MemoryDiagnoser]
public class LocationLoadBenchmarks
{
    [Params("Lava", "Waves", "Parkour", "Tower", "TowerFly", "Football", "Pier")]
    public string Scene = "";

    [Benchmark]
    public void Load()
    {
        using World world = HeadlessWorld.Create(3);
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(Scene);
        world.Step(1f / 60f);
    }
}
