namespace Skyhop.Levels.Tower;

/// <summary>What moves a tower climb on.</summary>
public enum TowerTrigger
{
    /// <summary>The run's start signal.</summary>
    RunStarted,

    /// <summary><see cref="TowerFlow.ReachTop"/>, from the crown.</summary>
    TopReached,
}
