/*
 * Measures what one fixed tick costs while a thousand bots walk their routes. Setup builds the
 * world once and advances it 100 fixed ticks, so measuring starts after the bots' first ticks. The
 * benchmark calls then share that world: one call moves it on by a single tick and the next
 * continues from there, until Cleanup disposes it.
 */
using BenchmarkDotNet.Attributes;
using Skyhop.Bench.Physics;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Bots;

namespace Skyhop.Bench.Bots;

/// <summary>
/// 1,000 waypoint bots with their movers, each lapping a 5 m square of its own on one ground (a route of
/// 2,000 waypoints, so no bot finishes during a run); one fixed tick on the calling thread.
/// </summary>
[MemoryDiagnoser]
public class WaypointBotBenchmarks
{
    private const int Side = 32;
    private const float Spacing = 6f;

    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = BenchScenes.CreateWorld(5);
        Scene scene = world.Scenes.ActiveScene;
        SceneObject ground = scene.CreateObject("Ground");
        ground.Position = new Vec3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vec3(Side * Spacing + 20f, 1f, Side * Spacing + 20f));
        for (int i = 0; i < 1000; i++)
        {
            // Bot i stands in column i % 32 and row i / 32, shifted by half the side to centre the
            // grid: bot 0 gets corner (-96, -96), bot 33 gets (-90, -90). Spacing of 6 m leaves 1
            // m between neighbouring 5 m squares.
            var corner = new Vec3((i % Side - Side / 2) * Spacing, 0f, (i / Side - Side / 2) * Spacing);
            SceneObject[] square =
            [
                Point(scene, corner), Point(scene, corner + new Vec3(5f, 0f, 0f)),
                Point(scene, corner + new Vec3(5f, 0f, 5f)), Point(scene, corner + new Vec3(0f, 0f, 5f)),
            ];
            SceneObject bot = scene.CreateObject("Bot");
            bot.Position = corner + new Vec3(0.5f, 0f, 0.5f);
            bot.AddComponent<CharacterMover>();
            bot.AddComponent<AIController>(c =>
            {
                c.targetsLocation = Enumerable.Range(0, 2000).Select(k => square[k % 4]).ToArray();
                // Speeds cycle through 3, 3.5, 4, 4.5 and 5.
                c.moveSpeed = 3f + i % 5 * 0.5f;
            });
        }
        world.AdvanceFixedTicks(100);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void FixedTickWith1000Bots() => world.Step(world.Time.FixedDeltaTime);

    private static SceneObject Point(Scene scene, Vec3 at)
    {
        SceneObject o = scene.CreateObject("Waypoint");
        o.Position = at;
        return o;
    }
}
