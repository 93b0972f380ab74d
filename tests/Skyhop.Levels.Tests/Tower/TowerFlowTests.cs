/*
 * Plays whole or partial tower climbs by script and checks what surrounds them: the return after a
 * fall, the saved record and ghost, and the analytics events. Location opens the scene and
 * TowerScript.Climb drives the character. The record test needs a first climb to finish, because
 * that run leaves the ghost file the second must not touch.
 */
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Game.Props.Tower;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tower;

namespace Skyhop.Levels.Tests.Tower;

public sealed class TowerFlowTests
{
    [Fact]
    public void A_fall_off_the_tower_returns_to_the_last_checkpoint_with_the_clock_still_running()
    {
        using var c = new Location(TowerScene.Name);
        Assert.True(TowerScript.Climb(c, fly: false, steps: 7).Run(60 * 60));
        var timer = c.World.FindObjectOfType<TimerTower>()!;
        Course course = TowerScene.Course(fly: false);
        // Doubling the point moves it away from the world's origin: (3, 5, 4) becomes (6, 10, 8).
        // Running toward it leads over the step's outer edge.
        Vec3 outward = course["Step 7"].TopCentre * 2f;
        new Skyhop.Levels.Kit.Scripting.ScriptedRun(c.World, c.Player)
            .Then("off the edge", p => p.Until(outward, () => c.Respawn.Falls > 0))
            .Run(60 * 10);
        Assert.Equal(1, c.Respawn.Falls);
        // Step 7 lies beyond checkpoint 6 and has not brought a newer one, so the return is to 6.
        Vec3 checkpoint = course["Checkpoint 6"].TopCentre;
        Assert.InRange(Vec3.Distance(c.Player.Object.Position, checkpoint), 0f, 0.2f);
        float before = timer.ConvertTimelB();
        c.World.AdvanceFrames(30, Location.Frame);
        // Thirty frames at 60 a second add half a second, so the clock neither stopped nor
        // restarted on the fall.
        Assert.Equal(before + 0.5f, timer.ConvertTimelB(), 2);
        Assert.Equal(TowerStage.Climbing, c.World.FindObjectOfType<TowerFlow>()!.Stage);
        Assert.False(c.Run.Finished);
    }

    [Fact]
    public void A_slower_climb_leaves_the_record_and_its_ghost_alone()
    {
        using var c = new Location(TowerScene.Name);
        Assert.True(TowerScript.Climb(c, fly: false).Run(60 * 120));
        c.StepWhile(() => !c.Run.Finished, 60);
        string ghostFile = Path.Combine(c.World.Device.DataDirectory, TowerScene.GhostFileName(false));
        // The text is kept in memory, as the second climb could overwrite the file.
        string firstGhost = File.ReadAllText(ghostFile);
        DataSave data = TotalSave.Instance(c.World)!.saveData;
        // As if an earlier climb had taken a hundredth of a second.
        data.LRecordTower[TowerFlow.RecordSlot] = 1;
        c.Run.Retry();
        c.World.Step(Location.Frame);

        // The stored 1 is a hundredth of a second, shown in the last pair of digits.
        Assert.Equal("00:00:01", c.Scene.Find("Best Time")!.GetComponentsInChildren<Skyhop.Engine.UI.UIText>().Last().Text);
        Assert.True(TowerScript.Climb(c, fly: false).Run(60 * 120));
        c.StepWhile(() => !c.Run.Finished, 60);
        var flow = c.World.FindObjectOfType<TowerFlow>()!;
        Assert.True(c.Run.Finished);
        Assert.False(flow.NewRecord);
        Assert.Equal(1, data.LRecordTower[TowerFlow.RecordSlot]);
        Assert.Equal(firstGhost, File.ReadAllText(ghostFile));
    }

    [Fact]
    public void The_tower_reports_its_start_and_finish_as_a_mode_start()
    {
        using var c = new Location(TowerScene.Name);
        TowerScript.Climb(c, fly: false).Run(60 * 120);
        c.StepWhile(() => !c.Run.Finished, 60);
        var sent = Skyhop.Platform.Analytics.AnalyticsSdk.For(c.World).Events;
        // Start and finish share one event name; only the second event's result tells them apart.
        Assert.Equal(["start_mode", "start_mode"], sent.Select(e => e.Name));
        Assert.All(sent, e => Assert.Equal("tower", e["level_number"]));
        Assert.Equal("finish", sent[1]["result"]);
    }
}
