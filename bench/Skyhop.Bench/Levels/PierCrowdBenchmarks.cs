using BenchmarkDotNet.Attributes;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Bots;
using Skyhop.Levels;
using Skyhop.Levels.Pier;

namespace Skyhop.Bench.Levels;

/// <summary>
/// The pier with 30 bots, 20 deckhands walking computed paths across the decks and 10 racers on the navigation
/// data, the run under way; one step of one fixed tick and its frame (the deckhands walk on frame ticks),
/// on the calling thread. Racers that arrive are sent back along the pier, so the crowd never stands still.
/// </summary>
[MemoryDiagnoser]
public class PierCrowdBenchmarks
{
    private const string Scene = "Pier with 30 bots";

    private static readonly PierCourse Pier = PierScene.Course();

    private World world = null!;
    private PierFlow flow = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = HeadlessWorld.Create(3);
        SceneCatalog.RegisterAll(world);
        world.Scenes.Register(Scene, scene => PierScene.Build(scene, new PierCrowd(Deckhands: 20, Racers: 10)));
        world.Scenes.Load(Scene);
        // Past the countdown and a few seconds into the race.
        world.AdvanceSeconds(6f, world.Time.FixedDeltaTime);
        flow = world.FindObjectOfType<PierFlow>()!;
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void FixedTickWith30Bots()
    {
        world.Step(world.Time.FixedDeltaTime);
        for (int i = 0; i < flow.Racers.Length; i++)
        {
            CharBotAgent racer = flow.Racers[i];
            if (racer.Agent is { HasArrived: true } agent)
            {
                agent.SetDestination(racer.Object.Position.Z > Pier.FinishZ ? Pier.RacerStart(i) : Pier.RacerGoal(i));
            }
        }
    }
}
