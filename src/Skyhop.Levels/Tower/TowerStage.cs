namespace Skyhop.Levels.Tower;

/// <summary>Where a tower climb stands: before the start signal, climbing against the clock, or at the top.</summary>
public enum TowerStage
{
    Waiting,
    Climbing,
    AtTop,
}
