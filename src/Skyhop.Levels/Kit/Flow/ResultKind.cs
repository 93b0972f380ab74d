namespace Skyhop.Levels.Kit.Flow;

/// <summary>What a run's result is: the time it took, the place among the racers, or a score.</summary>
public enum ResultKind
{
    Time,
    Place,
    Score,
}
