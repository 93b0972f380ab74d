using BenchmarkDotNet.Attributes;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;

namespace Skyhop.Bench.Physics;

/// <summary>
/// 200 movers walking under gravity among 1,000 static boxes; the world steps on the calling thread only, so
/// this is one core's work. One fixed tick is 20 ms of game time: 20 ms over the mean is how many times faster
/// than real time the world runs.
/// </summary>
[MemoryDiagnoser]
public class CrowdBenchmarks
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.CreateWorld(3);
        BenchScenes.Ground(world);
        BenchScenes.Boxes(world, 1000);
        BenchScenes.Walkers(world, 200, BenchScenes.FieldHalfSize);
        world.AdvanceFixedTicks(100);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void FixedTickWith200Movers() => world.Step(world.Time.FixedDeltaTime);
}
