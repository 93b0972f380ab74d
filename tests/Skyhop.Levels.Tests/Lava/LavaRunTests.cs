/*
 * Plays the whole lava course with a scripted pilot to show that it can be finished and that the
 * run is rewarded and reported. Script builds the list of steps from the course description and
 * the live raft and flows, and the tests then run it frame by frame. The first test checks the
 * result, the save record, the daily tasks and the analytics events, and the second plays the
 * script twice and compares where it ends.
 */
using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Game.Progress.Save;
using Skyhop.Platform.Analytics;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Lava;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Lava;

public sealed class LavaRunTests
{
    /// <summary>
    /// Only builds the pilot: nothing moves until the caller calls Run, which leaves room to attach
    /// an Observer first. Most targets come from the course's decks, so the route follows when a
    /// deck is moved.
    /// </summary>
    private static ScriptedRun Script(Location c)
    {
        Course course = LavaScene.Course();
        SceneObject raft = c.Find("Raft");
        CoursePiece raftWay = course.Piece("Raft");
        CoursePiece[] flowWays = [course.Piece("Lava Flow 1"), course.Piece("Lava Flow 2")];
        SceneObject[] flows = [c.Find("Lava Flow 1"), c.Find("Lava Flow 2")];
        // A function, not a point, because the raft moves: the jump is given RaftTop itself and
        // can ask for the current place.
        Vec3 RaftTop() => raft.Position + new Vec3(0f, raftWay.Size.Y * 0.5f, 0f);
        // A flow near either end of its run leaves the middle of the bridge free for a while.
        bool Clear(int flow) => MathF.Abs(flows[flow].Position.X) >= MathF.Abs(flowWays[flow].From.X) - 0.6f;
        // Run-ups stop 0.4 m short of a deck's far edge, so the character is still on the deck
        // when the next jump starts.
        Vec3 back = new(0f, 0f, 0.4f);
        var pilot = new ScriptedRun(c.World, c.Player)
            .Then("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown))
            .Then("settle", p => p.WaitUntil(() => c.Player.isGrounded))
            .Then("edge of the start", p => p.RunTo(course["Start"].FarEdge - new Vec3(0f, 0f, 0.7f)));
        foreach (string name in new[] { "Stone 1", "Stone 2", "Stone 3" })
        {
            CourseDeck stone = course[name];
            pilot.Then(name.ToLowerInvariant(), p => p.JumpTo(stone.TopCentre))
                .Then($"edge of {name.ToLowerInvariant()}", p => p.RunTo(stone.FarEdge - back));
        }
        // The order matters around the moving parts: the pilot boards when the raft is within 0.05
        // m of its near end and gets off only at its far end. It waits 2 m before the first flow,
        // then again in the middle of the bridge, so each flow is passed in its own gap.
        pilot
            .Then("ledge", p => p.JumpTo(course["Ledge"].NearEdge + new Vec3(0f, 0f, 2f)))
            .Then("end of the ledge", p => p.RunTo(course["Ledge"].FarEdge - back))
            .Then("wait for the raft", p => p.WaitUntil(() => raft.Position.Z <= raftWay.From.Z + 0.05f))
            .Then("onto the raft", p => p.JumpTo(RaftTop))
            .Then("centre of the raft", p => p.RunTo(new Vec3(0f, 0f, raft.Position.Z), 0.5f))
            .Then("ride", p => p.WaitUntil(() => raft.Position.Z >= raftWay.To.Z - 0.05f))
            .Then("front of the raft", p => p.RunTo(raftWay.To + new Vec3(0f, 0f, 1.4f), 0.4f))
            .Then("bank", p => p.JumpTo(course["Bank"].NearEdge + new Vec3(0f, 0f, 2f)))
            .Then("before the first flow", p => p.RunTo(flowWays[0].From with { X = 0f, Z = flowWays[0].From.Z - 2f }))
            .Then("wait for the first flow", p => p.WaitUntil(() => Clear(0)))
            .Then("between the flows", p => p.RunTo(course["Bridge"].TopCentre))
            .Then("wait for the second flow", p => p.WaitUntil(() => Clear(1)))
            .Then("past the flows", p => p.RunTo(course["Basin Foot"].FarEdge - back));
        foreach (string name in new[] { "Step 1", "Step 2", "Step 3", "Step 4" })
        {
            CourseDeck step = course[name];
            pilot.Then(name.ToLowerInvariant(), p => p.JumpTo(step.TopCentre))
                .Then($"edge of {name.ToLowerInvariant()}", p => p.RunTo(step.FarEdge - new Vec3(0f, 0f, 0.45f)));
        }
        // The last target lies half a metre beyond the deck, so the pilot keeps running through
        // the gate until the run reports its finish.
        return pilot
            .Then("deck", p => p.JumpTo(course["Deck"].NearEdge + new Vec3(0f, 0f, 1.5f)))
            .Then("finish", p => p.Until(course["Deck"].FarEdge + new Vec3(0f, 0f, 0.5f), () => c.Run.Finished));
    }

    [Fact]
    public void A_scripted_run_crosses_the_lava_and_climbs_out_of_the_rising_basin_to_the_finish()
    {
        using var c = new Location(LavaScene.Name);
        // Today's tasks: collect 100 coins, finish 3 runs.
        var tasks = new DailyTaskSlots(TotalSave.Instance(c.World)!.saveData);
        // Set before the run, so that its coins and its finish count towards these two slots.
        tasks.SetTaskId(0, 6);
        tasks.SetTaskId(1, 1);
        var rising = c.Find("Basin Lava").GetComponent<RisingLava>()!;
        float highest = float.NegativeInfinity;
        var pilot = Script(c);
        // Sampled while the pilot runs, to record how high the lava came at any moment and not
        // only where it stands at the end.
        pilot.Observer = () => highest = Math.Max(highest, rising.Level);

        bool done = pilot.Run(maxFrames: 60 * 90);

        Assert.True(done, $"stuck at '{pilot.CurrentStep}' at {c.Player.Object.Position} after {pilot.FramesRun} frames");
        Assert.True(c.Run.Finished);
        Assert.Equal(MusicNames.Lava, c.World.Audio.MusicTrack);
        Assert.Equal(0, c.Respawn.Falls);
        // Stricter than having no falls, since a touch absorbed by a shield would raise this
        // counter without a fall.
        Assert.Equal(0, c.Find("Level Flow").GetComponent<LavaHazard>()!.LavaTouches);
        // The basin's lava was on its way up behind the climber.
        Assert.True(rising.Rising);
        Assert.True(highest > LavaScene.Course().Piece("Basin Lava").From.Y + 1f, $"the lava only reached {highest}");
        Assert.True(c.Run.Coins >= 8, $"only {c.Run.Coins} coins");

        // Rewards and daily-task progress are in the save record, and the run was reported.
        DataSave save = TotalSave.Instance(c.World)!.saveData;
        // The total includes the bonus for finishing, while the coin task below counts only coins
        // picked up during the run.
        Assert.Equal(c.Run.Coins + LavaScene.Settings.FinishCoins, save.LTotalCoin);
        var slots = new DailyTaskSlots(save);
        Assert.Equal(c.Run.Coins, slots.Progress(0));
        Assert.Equal(1, slots.Progress(1));
        IReadOnlyList<AnalyticsEvent> events = AnalyticsSdk.For(c.World).Events;
        // Compares the whole list, so a missing, repeated or misplaced event fails as well.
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
            // The result of Run is not checked: wherever the pilot stands when it finishes or
            // reaches 2400 frames is what gets compared.
            Script(c).Run(maxFrames: 60 * 40);
            return (c.Player.Object.Position, c.Run.Coins, c.Find("Basin Lava").GetComponent<RisingLava>()!.Level);
        }
        // Each call loads its own scene, and position, coins and lava level must match exactly,
        // with no tolerance, so any step that depends on chance or real time shows up.
        Assert.Equal(End(), End());
    }
}
