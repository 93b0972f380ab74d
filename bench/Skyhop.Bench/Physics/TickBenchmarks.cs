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
