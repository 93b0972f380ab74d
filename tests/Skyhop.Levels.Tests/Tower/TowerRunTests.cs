/*
 * Plays whole tower climbs with a scripted pilot, in the plain and the flying scene, and checks
 * what a finish leaves behind: the time in the matching record table, coins, a ghost file and the
 * finish card. Each climb gets its own Location; TowerScript.Climb queues the steps and Run plays
 * them within a frame budget.
 */
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Game.Props.Tower;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tower;

namespace Skyhop.Levels.Tests.Tower;

public sealed class TowerRunTests
{
    [Theory]
    [InlineData(TowerScene.Name, false)]
    [InlineData(TowerScene.FlyName, true)]
    public void A_scripted_climb_reaches_the_crown_and_keeps_the_time_as_the_record(string scene, bool fly)
    {
        using var c = new Location(scene);
        var pilot = TowerScript.Climb(c, fly);
        bool done = pilot.Run(maxFrames: 60 * 120);
        // The script ends with the last jump, which can be a few frames before the run counts as
        // finished, so up to 120 more frames are allowed.
        c.StepWhile(() => !c.Run.Finished, 120);
        Assert.True(done && c.Run.Finished, $"stuck at '{pilot.CurrentStep}' at {c.Player.Object.Position} after {pilot.FramesRun} frames");
        var flow = c.World.FindObjectOfType<TowerFlow>()!;
        var timer = c.World.FindObjectOfType<TimerTower>()!;
        Assert.Equal(TowerStage.AtTop, flow.Stage);
        Assert.True(flow.NewRecord);
        Assert.Equal(0, c.Respawn.Falls);
        // The clock counts from the start signal, not from the countdown.
        Assert.InRange(timer.timeRun, 100, (int)((pilot.FramesRun / 60f - 3f) * 100f) + 5);
        DataSave data = TotalSave.Instance(c.World)!.saveData;
        Assert.Equal(timer.timeRun, (fly ? data.LRecordTowerFly : data.LRecordTower)[TowerFlow.RecordSlot]);
        // The other scene's table must still hold 0, which catches a time stored under the wrong
        // mode.
        Assert.Equal(0, (fly ? data.LRecordTower : data.LRecordTowerFly)[TowerFlow.RecordSlot]);
        Assert.True(data.LTotalCoin >= c.Run.Settings.FinishCoins);
        Assert.True(File.Exists(Path.Combine(c.World.Device.DataDirectory, TowerScene.GhostFileName(fly))));
        // The finish card shows the tower clock's own time, hundredths included.
        string shown = $"Time: {timer.timeRun / 6000:00}:{timer.timeRun / 100 % 60:00}:{timer.timeRun % 100:00}";
        // For a timeRun of 4567 hundredths the text begins "Time: 00:45:67"; StartsWith lets the
        // card say more after it.
        Assert.Contains(c.Scene.Find("Finish Banner")!.GetComponentsInChildren<UIText>(), t => t.Text.StartsWith(shown, StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_climb_ends_at_the_same_time_and_place_every_time()
    {
        (Vec3, int) End()
        {
            using var c = new Location(TowerScene.Name);
            TowerScript.Climb(c, fly: false).Run(maxFrames: 60 * 120);
            return (c.Player.Object.Position, c.World.FindObjectOfType<TimerTower>()!.timeRun);
        }
        Assert.Equal(End(), End());
    }
}
