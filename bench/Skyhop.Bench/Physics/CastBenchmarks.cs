using BenchmarkDotNet.Attributes;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Bench.Physics;

/// <summary>
/// Casts among 1,000 static boxes on a ground, as the ball's shadow, the camera and the bots make them:
/// a ray down to the ground from above a box-free spot and a ray across the field that meets a box.
/// </summary>
[MemoryDiagnoser]
public class CastBenchmarks
{
    private World world = null!;
    private readonly QueryFilter solidOnly = new() { SkipTriggers = true };

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.CreateWorld(1);
        BenchScenes.Ground(world);
        BenchScenes.Boxes(world, 1000);
        world.AdvanceFixedTicks(2);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true)]
    public float RaycastDown()
    {
        world.Physics.Raycast(new Vec3(1.3f, 5f, -2.1f), -Vec3.UnitY, 20f, out RaycastHit hit, solidOnly);
        return hit.Distance;
    }

    [Benchmark]
    public float RaycastAcross()
    {
        world.Physics.Raycast(new Vec3(0f, 1f, 0f), new Vec3(1f, 0f, 0.37f), 100f, out RaycastHit hit, solidOnly);
        return hit.Distance;
    }

    [Benchmark]
    public float SphereCastDown()
    {
        world.Physics.SphereCast(new Vec3(1.3f, 5f, -2.1f), 0.3f, -Vec3.UnitY, 20f, out RaycastHit hit, solidOnly);
        return hit.Distance;
    }
}
