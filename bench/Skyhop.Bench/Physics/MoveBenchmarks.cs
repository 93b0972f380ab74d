using BenchmarkDotNet.Attributes;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Bench.Physics;

/// <summary>
/// One walking move (a horizontal step plus the ground-hold push, as a character makes every tick) against
/// one raw Jitter2 capsule sweep that hits the ground, in the same world of 1,000 static boxes.
/// </summary>
[MemoryDiagnoser]
public class MoveBenchmarks
{
    private World world = null!;
    private CharacterMover mover = null!;
    private DynamicTree tree = null!;
    private RigidBody moverBody = null!;
    private DynamicTree.SweepCastFilterPre notSelf = null!;
    private bool back;

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.CreateWorld(1);
        BenchScenes.Ground(world);
        BenchScenes.Boxes(world, 1000);
        // off the middle of the ground box: straight above a face's centre the sweep converges unusually fast
        SceneObject character = world.Scenes.ActiveScene.CreateObject("Walker");
        character.Position = new Vec3(2.3f, 0.5f, -1.7f);
        mover = character.AddComponent<CharacterMover>();
        for (int i = 0; i < 5; i++)
        {
            mover.Move(new Vec3(0f, -0.04f, 0f));
        }
        world.AdvanceFixedTicks(2);
        tree = world.Physics.Space.DynamicTree;
        moverBody = mover.Body!;
        notSelf = proxy => proxy is RigidBodyShape shape && shape.RigidBody != moverBody;
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true)]
    public float RawCapsuleSweepThatHits()
    {
        JVector position = mover.WorldCenter;
        JVector down = new(0f, -0.04f, 0f);
        JQuaternion upright = JQuaternion.Identity;
        tree.SweepCastCapsule(0.5f, 0.5f, upright, position, down, 1.25f, notSelf, null,
            out IDynamicTreeProxy? _, out JVector _, out JVector _, out JVector _, out float lambda);
        return lambda;
    }

    [Benchmark]
    public bool WalkingMove()
    {
        // back and forth, so the walk stays on the same patch of ground however many times it runs
        back = !back;
        mover.Move(new Vec3(back ? -0.08f : 0.08f, -0.04f, 0f));
        return mover.IsGrounded;
    }
}
