namespace Skyhop.Levels.Kit.Flow;

/// <summary>What moves a run from one state to the next.</summary>
public enum RunTrigger
{
    /// <summary>The countdown ran out (the flow's frame tick).</summary>
    CountdownOver,

    /// <summary><see cref="LocationRun.Finish"/>, called by the finish gate or the location's own rule.</summary>
    FinishReached,

    /// <summary><see cref="LocationRun.Pause"/>, from the pause button.</summary>
    Pause,

    /// <summary><see cref="LocationRun.Resume"/>, from the pause panel.</summary>
    Resume,

    /// <summary><see cref="LocationRun.Stay"/>, from an open-ended place's goal card.</summary>
    Stay,
}
