using BenchmarkDotNet.Attributes;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;

namespace Skyhop.Bench.Physics;

/// <summary>A steady-state fixed tick of a headless world with walking movers, trigger volumes and one body.</summary>
[MemoryDiagnoser]
public class TickBenchmarks
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.CreateWorld(2);
        BenchScenes.Ground(world);
        BenchScenes.Boxes(world, 100);
        BenchScenes.Walkers(world, 20, 6f);
        for (int i = 0; i < 3; i++)
        {
            BenchScenes.Trigger(world, new Vec3(i * 6f - 6f, 1f, 0f), new Vec3(4f, 2f, 4f));
        }
        // off the walkers' field, so no new contacts begin once it rests
        BenchScenes.Ball(world, new Vec3(BenchScenes.FieldHalfSize + 15f, 1f, 0f));
        world.AdvanceFixedTicks(250);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void FixedTick() => world.Step(world.Time.FixedDeltaTime);
}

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
