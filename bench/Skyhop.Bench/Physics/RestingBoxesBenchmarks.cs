using BenchmarkDotNet.Attributes;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Bench.Physics;

/// <summary>
/// A whole fixed tick with 100 movers walking on flat ground beside 100 rigid boxes that have come to rest
/// (and fallen asleep), on the calling thread only.
/// </summary>
[MemoryDiagnoser]
public class RestingBoxesBenchmarks
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.CreateWorld(5);
        BenchScenes.Ground(world);
        // the boxes in a 10 × 10 block at x > 20, the walkers on the square beside it
        for (int i = 0; i < 100; i++)
        {
            SceneObject crate = world.Scenes.ActiveScene.CreateObject($"Crate {i}");
            crate.Position = new Vec3(25f + i % 10 * 2f, 0.52f, -10f + i / 10 * 2f);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<PhysicsBody>();
        }
        BenchScenes.Walkers(world, 100, 15f, bound: 15f);
        world.AdvanceFixedTicks(200);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void FixedTickWith100MoversBeside100RestingBoxes() => world.Step(world.Time.FixedDeltaTime);
}
