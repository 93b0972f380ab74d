using Skyhop.Engine.Core;
using Skyhop.Engine.Flow;
using Skyhop.Game.Progress.Save;
using Skyhop.Game.Props.Tower;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Ghost;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Tower;

/// <summary>
/// The tower's own flow beside the location run: Waiting → Climbing (the run's start signal starts
/// <see cref="TimerTower"/>) → AtTop (the crown stops it). A time under the kept best, or the first time,
/// becomes the record in the save record's tower slot and its input the ghost of the next climb.
/// The pause needs nothing here: the paused game time stops the timer's fixed ticks.
/// </summary>
public sealed class TowerFlow : Component, IRunRules
{
    /// <summary>The slot of the tower records this tower keeps its best time in.</summary>
    public const int RecordSlot = 0;

    public LocationRun? Run;
    public TimerTower? Timer;
    public InputRecorder? Recorder;

    /// <summary>The jetpack tower keeps its records in <c>LRecordTowerFly</c>, the climbing one in <c>LRecordTower</c>.</summary>
    public bool Fly;

    /// <summary>The ghost file's name in the data folder.</summary>
    public string GhostFileName = "ghost-tower.json";

    /// <summary>The best time kept when the climb began, hundredths of a second; 0 for none.</summary>
    public int BestBefore;

    public bool NewRecord;

    [NotCopied]
    private readonly TransitionTable<TowerStage, TowerTrigger> transitions = new(TowerStage.Waiting)
    {
        { TowerStage.Waiting, TowerTrigger.RunStarted, TowerStage.Climbing },
        { TowerStage.Climbing, TowerTrigger.TopReached, TowerStage.AtTop },
    };

    public TowerStage Stage => transitions.State;

    protected override void Start()
    {
        BestBefore = Records() is { Length: > RecordSlot } records ? records[RecordSlot] : 0;
        Timer?.SetBestTimeRun(BestBefore);
        Run?.OnRunning.AddListener(BeginClimb);
        Timer?.OnFinish.AddListener(KeepResult);
    }

    /// <summary>The character stands on the crown: the clock stops and the run finishes.</summary>
    public void ReachTop()
    {
        if (!transitions.Fire(TowerTrigger.TopReached, Log))
        {
            return;
        }
        Recorder?.Stop();
        Timer?.StopTimer();
        Run?.Finish();
    }

    /// <summary>The result card's line: the tower's own clock (a record is told once, by the card's record line).</summary>
    public string? ResultLine(GameTexts texts) => Timer is null ? null : texts.Format("tower.result", TimeOf(Timer));

    public string? CoinsLine(GameTexts texts) => null;

    private void BeginClimb()
    {
        if (!transitions.Fire(TowerTrigger.RunStarted, Log))
        {
            return;
        }
        Timer?.StartTimer();
    }

    // Runs before the run's finish saves the record, so the new best is in the same save.
    private void KeepResult()
    {
        if (Timer is null || Timer.timeRun <= 0)
        {
            return;
        }
        int[]? records = Records();
        NewRecord = BestBefore <= 0 || Timer.timeRun < BestBefore;
        if (!NewRecord)
        {
            return;
        }
        if (records is { Length: > RecordSlot })
        {
            records[RecordSlot] = Timer.timeRun;
        }
        Timer.SetBestTimeRun(Timer.timeRun);
        if (Recorder is not null)
        {
            GhostFile.Save(GhostFile.PathIn(World, GhostFileName), Recorder.Recording, Log);
        }
    }

    private int[]? Records() =>
        TotalSave.Instance(World)?.saveData is { } data ? (Fly ? data.LRecordTowerFly : data.LRecordTower) : null;

    private static string TimeOf(TimerTower timer)
    {
        int t = timer.timeRun;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", t / 6000, t / 100 % 60, t % 100);
    }
}
