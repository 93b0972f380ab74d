using BenchmarkDotNet.Attributes;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;

namespace Skyhop.Bench.Physics;

/// <summary>
/// One fixed tick of the character scene on the calling thread, with its ground flat or wavy, for 100 and
/// 1,000 characters: the wavy variant's cost over the flat one's is what the mesh costs.
/// </summary>
[MemoryDiagnoser]
public class CharacterSceneBenchmarks
{
    private World world = null!;

    [Params(false, true)]
    public bool Wavy;

    [Params(100, 1000)]
    public int Characters;

    [GlobalSetup]
    public void Setup()
    {
        world = CharacterScene.Create(Wavy, Characters);
        world.AdvanceFixedTicks(100);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void FixedTick() => world.Step(world.Time.FixedDeltaTime);
}
