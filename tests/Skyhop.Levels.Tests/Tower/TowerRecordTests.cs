using Skyhop.Game.Progress.Save;
using Skyhop.Game.Props.Tower;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tower;

namespace Skyhop.Levels.Tests.Tower;

/// <summary>Only a climb faster than the kept best, or the first one, becomes the record and the next climb's ghost.</summary>
public sealed class TowerRecordTests
{
    // scene, the best kept (hundredths, 0 for none), the climb's time; whether it is a new record
    [Theory]
    [InlineData(TowerScene.Name, 0, 100, true)]
    [InlineData(TowerScene.Name, 100, 98, true)]
    [InlineData(TowerScene.Name, 100, 100, false)]
    [InlineData(TowerScene.Name, 100, 102, false)]
    [InlineData(TowerScene.FlyName, 100, 98, true)]
    [InlineData(TowerScene.FlyName, 100, 100, false)]
    public void A_climb_is_the_record_only_when_it_beats_the_best_kept(string scene, int best, int climb, bool newRecord)
    {
        bool fly = scene == TowerScene.FlyName;
        using var c = new Location(scene);
        DataSave data = TotalSave.Instance(c.World)!.saveData;
        int[] records = fly ? data.LRecordTowerFly : data.LRecordTower;
        records[TowerFlow.RecordSlot] = best;
        c.Run.Retry();
        c.World.Step(Location.Frame);
        var flow = c.World.FindObjectOfType<TowerFlow>()!;
        var timer = c.World.FindObjectOfType<TimerTower>()!;
        Assert.Equal(best, flow.BestBefore);

        c.SkipCountdown();
        // The clock ticks in fiftieths of a second, so it passes every even hundredth.
        c.StepWhile(() => (int)MathF.Round(timer.ConvertTimelB() * 100f) < climb, 600);
        flow.ReachTop();

        Assert.Equal(climb, timer.timeRun);
        Assert.True(c.Run.Finished);
        Assert.Equal(newRecord, flow.NewRecord);
        int kept = newRecord ? climb : best;
        Assert.Equal(kept, records[TowerFlow.RecordSlot]);
        var onDisk = new DataSave();
        onDisk.Bind(c.World);
        onDisk.GetData();
        Assert.Equal(kept, (fly ? onDisk.LRecordTowerFly : onDisk.LRecordTower)[TowerFlow.RecordSlot]);
        Assert.Equal(newRecord, File.Exists(Path.Combine(c.World.Device.DataDirectory, TowerScene.GhostFileName(fly))));
    }
}
