/*
 * Plays the floor-bot scene in a headless world and checks that its movers keep reaching targets,
 * that three random crates are active and that equal seeds give equal results. Each test gets a
 * fresh world from Load, which loads the scene without stepping it, so the test decides how much
 * time passes; the caller disposes the world.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Levels.FloorBots;

namespace Skyhop.Levels.Tests.FloorBots;

/// <summary>The floor-bot ground played through: floor bots, agents and workers reach their targets, the same way every run.</summary>
public sealed class FloorBotsSceneTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Floor_bots_agents_and_workers_keep_reaching_their_targets()
    {
        using World world = Load(seed: 3);
        FloorBotsFlow flow = world.FindObjectOfType<FloorBotsFlow>()!;
        bool agentOnLink = false;
        bool agentOnDeck = false;

        // 2400 frames, or 40 seconds of game time.
        for (int i = 0; i < 60 * 40; i++)
        {
            world.Step(Frame);
            foreach (var bot in flow.AgentBots)
            {
                // Being on the link or the deck is a passing state, so it is sampled each frame
                // and latched; a check after the loop could miss it. The flags are shared by all
                // the agents.
                agentOnLink |= bot.Agent!.IsOnOffMeshLink;
                agentOnDeck |= bot.Agent.Object.Position.Y > 2.4f;
            }
        }

        Assert.All(flow.FloorBots, b => Assert.True(flow.Reached(b) >= 2, $"{b.Object.Name} reached {flow.Reached(b)} targets"));
        Assert.All(flow.AgentBots, b => Assert.True(flow.Reached(b) >= 2, $"{b.Object.Name} reached {flow.Reached(b)} targets"));
        Assert.All(flow.Workers, w => Assert.True(flow.Reached(w) >= 2, $"{w.Object.Name} reached {flow.Reached(w)} targets"));
        Assert.True(agentOnLink && agentOnDeck, "an agent jumped up to the deck over the link");
        Assert.Empty(world.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Three_of_the_random_crates_are_switched_on()
    {
        using World world = Load(seed: 3);
        world.AdvanceFrames(2, Frame);

        int on = world.Scenes.ActiveScene.AllObjects().Count(o => o.Name.StartsWith("Random Crate ") && o.ActiveSelf);

        Assert.Equal(3, on);
    }

    [Fact]
    public void The_ground_repeats_exactly_for_the_same_seed()
    {
        // Each call builds its own world, so nothing carries over from the first run to the
        // second.
        Assert.Equal(Run(4), Run(4));
    }

    private static string Run(int seed)
    {
        using World world = Load(seed);
        world.AdvanceSeconds(12f, Frame);
        // The R format keeps the full float value, so even a tiny drift changes the string.
        // Inactive crates are left out, which makes a different choice of crates show up as well.
        return string.Join(";", world.Scenes.ActiveScene.AllObjects()
            .Where(o => o.Name.Contains("Bot") || o.Name == "Worker" || (o.Name.StartsWith("Random Crate ") && o.ActiveSelf))
            .Select(o => $"{o.Name} {o.Position.X:R} {o.Position.Y:R} {o.Position.Z:R}"));
    }

    private static World Load(int seed)
    {
        World world = HeadlessWorld.Create(seed);
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(FloorBotsScene.Name);
        return world;
    }
}
