/*
 * Plays the bot race scene with no player input and checks that the bots complete it. Load builds
 * a seeded world with the scene in it, the tests step it at 60 frames per second, and BotRaceFlow
 * gives access to the bots, the race state and the finish order. The caller owns the world Load
 * returns and must dispose it.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Bots;
using Skyhop.Levels.BotRace;
using Skyhop.Levels.Kit.Bots;

namespace Skyhop.Levels.Tests.BotRace;

/// <summary>The bot race played through: every bot finishes the course on its own, the same way every run.</summary>
public sealed class BotRaceTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Every_bot_finishes_the_course_riding_the_shuttle_and_climbing_the_wall()
    {
        using World world = Load(seed: 5);
        BotRaceFlow flow = world.FindObjectOfType<BotRaceFlow>()!;
        var rode = new HashSet<AIController>();
        var climbed = new HashSet<AIController>();
        var womanRan = false;

        // The limit is 5400 frames, 90 s of game time, so a stuck bot ends in a failed assertion
        // and not an endless loop.
        for (int i = 0; i < 60 * 90 && flow.State != RaceState.Finished; i++)
        {
            world.Step(Frame);
            foreach (BotRacer racer in flow.Bots)
            {
                AIController bot = racer.Controller;
                // Standing on the shuttle isn't enough: it must be carrying the bot towards higher
                // Z, where the finish lies.
                if (bot.BotOnPlatformMovement && bot.PlatformMovement.Z > 1f)
                {
                    rode.Add(bot);
                }
                // The bot must be over 2 units above the ledge while climbing, so just touching
                // the wall doesn't count.
                if (bot.isClimbing && bot.Object.Position.Y > BotRaceLayout.LedgeTop + 2f)
                {
                    climbed.Add(bot);
                }
                // Collected over all frames, since the flag may be off again at the end. The index
                // is tested first, so the woman's animator is read just for bots that show that
                // model.
                womanRan |= bot.IDModelBot == 1 && racer.Animation.animatorWoman!.GetBool("Run");
            }
        }

        Assert.Equal(RaceState.Finished, flow.State);
        Assert.Equal(4, flow.FinishOrder.Count);
        Assert.All(flow.Bots, r =>
        {
            Assert.Contains(r.Controller, rode);
            Assert.Contains(r.Controller, climbed);
            Assert.True(r.Root.Position.Y > BotRaceLayout.RoofTop - 0.1f);
            Assert.True(r.Root.Position.Z > BotRaceLayout.FinishZ - 1f);
        });
        Assert.True(womanRan);
        Assert.Empty(world.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Bots_show_the_model_their_index_selects()
    {
        using World world = Load(seed: 5);
        world.AdvanceFrames(3, Frame);
        BotRaceFlow flow = world.FindObjectOfType<BotRaceFlow>()!;

        foreach (BotRacer racer in flow.Bots)
        {
            SceneObject models = racer.Controller.Models!;
            // Child 1 is shown for index 1 and child 0 for every other index, so exactly one of
            // the two is active.
            Assert.Equal(racer.Controller.IDModelBot == 1, models.Children[1].ActiveSelf);
            Assert.Equal(racer.Controller.IDModelBot != 1, models.Children[0].ActiveSelf);
        }
    }

    [Fact]
    public void The_race_repeats_exactly_for_the_same_seed()
    {
        Assert.Equal(Run(9), Run(9));
    }

    /// <summary>
    /// Plays 20 s in a fresh world and returns positions, target indices and finish order as one
    /// string. The "R" format keeps every digit of a float, so even a tiny drift between two runs
    /// makes the strings differ.
    /// </summary>
    private static string Run(int seed)
    {
        using World world = Load(seed);
        BotRaceFlow flow = world.FindObjectOfType<BotRaceFlow>()!;
        world.AdvanceSeconds(20f, Frame);
        return string.Join(";", flow.Bots.Select(b => $"{b.Root.Position.X:R},{b.Root.Position.Y:R},{b.Root.Position.Z:R},{b.Controller.currentTargetIndex}"))
            + "|" + string.Join(",", flow.FinishOrder);
    }

    private static World Load(int seed)
    {
        World world = HeadlessWorld.Create(seed);
        // The scenes must be registered before one can be loaded by name.
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(BotRaceScene.Name);
        return world;
    }
}
