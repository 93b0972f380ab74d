using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Game.Progress.Save;
using Skyhop.Platform.Analytics;
using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Building.Progress;
using Skyhop.Levels.Building.Scripting;
using Skyhop.Levels.Lava;
using Skyhop.Levels.Tests.Fixtures;

using static Skyhop.Levels.Lava.LavaLayout;

namespace Skyhop.Levels.Tests.Lava;

public sealed class LavaRunTests
{
    private static Vec3 Top(Vec3 centre, float top) => centre with { Y = top };

    private static ScriptedRun Script(Location c)
    {
        SceneObject raft = c.Find("Raft");
        SceneObject[] flows = [c.Find("Lava Flow 1"), c.Find("Lava Flow 2")];
        Vec3 RaftTop() => raft.Position + new Vec3(0f, RaftSize.Y * 0.5f, 0f);
        // A flow near either end of its run leaves the middle of the bridge free for a while.
        bool Clear(int flow) => MathF.Abs(flows[flow].Position.X) >= FlowReach - 0.6f;
        var pilot = new ScriptedRun(c.World, c.Player)
            .Then("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown))
            .Then("settle", p => p.WaitUntil(() => c.Player.isGrounded))
            .Then("edge of the start", p => p.RunTo(new Vec3(0f, 0f, 4.3f)));
        float edge = 4.3f;
        for (int i = 0; i < Stones.Length; i++)
        {
            Vec3 stone = Top(Stones[i].Centre, Stones[i].Top);
            pilot.Then($"stone {i + 1}", p => p.JumpTo(stone));
            edge = stone.Z + StoneSize.Z * 0.5f - 0.4f;
            Vec3 leave = stone with { Z = edge };
            pilot.Then($"edge of stone {i + 1}", p => p.RunTo(leave));
        }
        pilot
            .Then("ledge", p => p.JumpTo(Top(LedgeCentre, LedgeTop) with { Z = 23f }))
            .Then("end of the ledge", p => p.RunTo(new Vec3(0f, 0f, LedgeCentre.Z + LedgeSize.Z * 0.5f - 0.4f)))
            .Then("wait for the raft", p => p.WaitUntil(() => raft.Position.Z <= RaftFrom.Z + 0.05f))
            .Then("onto the raft", p => p.JumpTo(RaftTop))
            .Then("centre of the raft", p => p.RunTo(new Vec3(0f, 0f, raft.Position.Z), 0.5f))
            .Then("ride", p => p.WaitUntil(() => raft.Position.Z >= RaftTo.Z - 0.05f))
            .Then("front of the raft", p => p.RunTo(new Vec3(0f, 0f, RaftTo.Z + 1.4f), 0.4f))
            .Then("bank", p => p.JumpTo(Top(BankCentre, BankTop) with { Z = 47f }))
            .Then("before the first flow", p => p.RunTo(new Vec3(0f, 0f, FlowZ[0] - 2f)))
            .Then("wait for the first flow", p => p.WaitUntil(() => Clear(0)))
            .Then("between the flows", p => p.RunTo(new Vec3(0f, 0f, 58f)))
            .Then("wait for the second flow", p => p.WaitUntil(() => Clear(1)))
            .Then("past the flows", p => p.RunTo(new Vec3(0f, 0f, FootCentre.Z + FootSize.Z * 0.5f - 0.4f)));
        for (int i = 0; i < Steps.Length; i++)
        {
            Vec3 step = Top(Steps[i].Centre, Steps[i].Top);
            pilot.Then($"step {i + 1}", p => p.JumpTo(step))
                .Then($"edge of step {i + 1}", p => p.RunTo(step with { Z = step.Z + StepSize.Z * 0.5f - 0.45f }));
        }
        return pilot
            .Then("deck", p => p.JumpTo(Top(DeckCentre, DeckTop) with { Z = 89.5f }))
            .Then("finish", p => p.Until(new Vec3(0f, 0f, FinishZ + 2f), () => c.Run.Finished));
    }

    [Fact]
    public void A_scripted_run_crosses_the_lava_and_climbs_out_of_the_rising_basin_to_the_finish()
    {
        using var c = new Location(LavaScene.Name);
        // Today's tasks: collect 100 coins, finish 3 runs.
        var tasks = new DailyTaskSlots(TotalSave.Instance(c.World)!.saveData);
        tasks.SetTaskId(0, 6);
        tasks.SetTaskId(1, 1);
        var rising = c.Find("Basin Lava").GetComponent<RisingLava>()!;
        float highest = float.NegativeInfinity;
        var pilot = Script(c);
        pilot.Observer = () => highest = Math.Max(highest, rising.Level);

        bool done = pilot.Run(maxFrames: 60 * 90);

        Assert.True(done, $"stuck at '{pilot.CurrentStep}' at {c.Player.Object.Position} after {pilot.FramesRun} frames");
        Assert.True(c.Run.Finished);
        Assert.Equal(MusicNames.Lava, c.World.Audio.MusicTrack);
        Assert.Equal(0, c.Respawn.Falls);
        Assert.Equal(0, c.Find("Level Flow").GetComponent<LavaHazard>()!.LavaTouches);
        // The basin's lava was on its way up behind the climber.
        Assert.True(rising.Rising);
        Assert.True(highest > BasinLow + 1f, $"the lava only reached {highest}");
        Assert.True(c.Run.Coins >= 8, $"only {c.Run.Coins} coins");

        // Rewards and daily-task progress are in the save record, and the run was reported.
        DataSave save = TotalSave.Instance(c.World)!.saveData;
        Assert.Equal(c.Run.Coins + LavaScene.Settings.FinishCoins, save.LTotalCoin);
        var slots = new DailyTaskSlots(save);
        Assert.Equal(c.Run.Coins, slots.Progress(0));
        Assert.Equal(1, slots.Progress(1));
        IReadOnlyList<AnalyticsEvent> events = AnalyticsSdk.For(c.World).Events;
        Assert.Equal(["level_start_lava", "level_finish_lava"], events.Select(e => e.Name));
        Assert.Equal("1", events[0]["level_number"]);
        Assert.Equal("finish", events[1]["result"]);
        Assert.Contains("Tracked level complete: Level 1", c.World.Log.Messages(LogLevel.Information));
    }

    [Fact]
    public void The_same_run_ends_in_the_same_place_every_time()
    {
        (Vec3, int, float) End()
        {
            using var c = new Location(LavaScene.Name);
            Script(c).Run(maxFrames: 60 * 40);
            return (c.Player.Object.Position, c.Run.Coins, c.Find("Basin Lava").GetComponent<RisingLava>()!.Level);
        }
        Assert.Equal(End(), End());
    }
}
