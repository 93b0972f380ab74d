using BenchmarkDotNet.Attributes;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;

namespace Skyhop.Bench.Physics;

/// <summary>
/// 200 movers walking under gravity over wavy ground of 100 × 100 mesh cells, on the calling thread only.
/// One fixed tick is 20 ms of game time: 20 ms over the mean is how many times faster than real time it runs.
/// </summary>
[MemoryDiagnoser]
public class MeshCrowdBenchmarks
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.CreateWorld(4);
        BenchScenes.WavyGround(world);
        BenchScenes.Walkers(world, 200, 45f, bound: 45f);
        world.AdvanceFixedTicks(100);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void FixedTickWith200MoversOnMesh() => world.Step(world.Time.FixedDeltaTime);
}
