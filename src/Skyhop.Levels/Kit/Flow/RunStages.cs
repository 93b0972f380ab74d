using Skyhop.Engine.Core;
using Skyhop.Game.Monetisation.Analytics;

namespace Skyhop.Levels.Kit.Flow;

/// <summary>
/// A run in numbered stages: stage 1 begins with the run, each later one when the player enters it (through a
/// <see cref="Zones.StageGate"/>), and the run's finish ends the last one reached. Each start and end is
/// reported with its stage number.
/// </summary>
public sealed class RunStages : Component
{
    public LocationRun? Run;
    public nameGameEvent StartEvent = nameGameEvent.stage_start_parkour;
    public nameGameEvent FinishEvent = nameGameEvent.stage_finish_parkour;

    /// <summary>The stage the player is in; 0 before the start.</summary>
    public int Stage;

    protected override void Start()
    {
        Run?.OnRunning.AddListener(() => EnterStage(1));
        Run?.OnFinished.AddListener(Finished);
    }

    /// <summary>The player entered stage <paramref name="stage"/>: the stage before it is finished. Going back does nothing.</summary>
    public void EnterStage(int stage)
    {
        if (stage <= Stage || Run is not { State: RunState.Running })
        {
            return;
        }
        if (Stage > 0)
        {
            Report(FinishEvent, Stage);
        }
        Stage = stage;
        Report(StartEvent, Stage);
    }

    private void Finished()
    {
        if (Stage > 0)
        {
            Report(FinishEvent, Stage);
        }
    }

    private void Report(nameGameEvent stageEvent, int stage) =>
        Run?.Analytics?.GameEventParametrs_1(stageEvent, "stage", stage.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
