using BenchmarkDotNet.Attributes;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Bench.Physics;

/// <summary>
/// One walking move (a horizontal step plus the ground-hold push) on wavy ground of 100 × 100 mesh cells,
/// against the same move on a flat ground box in a world of its own.
/// </summary>
[MemoryDiagnoser]
public class MeshBenchmarks
{
    private World flatWorld = null!;
    private World meshWorld = null!;
    private CharacterMover onFlat = null!;
    private CharacterMover onMesh = null!;
    private bool back;

    [GlobalSetup]
    public void Setup()
    {
        flatWorld = BenchScenes.CreateWorld(1);
        BenchScenes.Ground(flatWorld);
        onFlat = Stand(flatWorld, new Vec3(2.3f, 0.5f, -1.7f));
        meshWorld = BenchScenes.CreateWorld(1);
        BenchScenes.WavyGround(meshWorld);
        // on a slope of the waves, so every move climbs or descends across the cells
        onMesh = Stand(meshWorld, new Vec3(2.3f, BenchScenes.Wave(2.3f, -1.7f) + 0.5f, -1.7f));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        flatWorld.Dispose();
        meshWorld.Dispose();
    }

    [Benchmark(Baseline = true)]
    public bool WalkingMoveOnFlatBox() => Walk(onFlat);

    [Benchmark]
    public bool WalkingMoveOnWavyMesh() => Walk(onMesh);

    private bool Walk(CharacterMover mover)
    {
        // back and forth, so the walk stays on the same patch of ground however many times it runs
        back = !back;
        mover.Move(new Vec3(back ? -0.08f : 0.08f, -0.04f, 0.02f * (back ? -1f : 1f)));
        return mover.IsGrounded;
    }

    private static CharacterMover Stand(World world, Vec3 feet)
    {
        SceneObject character = world.Scenes.ActiveScene.CreateObject("Walker");
        character.Position = feet;
        CharacterMover mover = character.AddComponent<CharacterMover>();
        for (int i = 0; i < 20; i++)
        {
            mover.Move(new Vec3(0f, -0.04f, 0f));
        }
        world.AdvanceFixedTicks(2);
        return mover;
    }
}
