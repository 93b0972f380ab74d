namespace Skyhop.Levels.Kit.Flow;

/// <summary>The states of a location's run.</summary>
public enum RunState
{
    Countdown,
    Running,
    Paused,
    Finished,
}
