namespace Skyhop.Levels.Kit.Progress;

/// <summary>What a location can report toward the daily tasks.</summary>
public enum TaskKind
{
    /// <summary>A run through a location reached its finish.</summary>
    FinishRun,

    /// <summary>A race won: first place.</summary>
    WinRace,

    /// <summary>Coins picked up, one per coin.</summary>
    CollectCoins,

    /// <summary>Metres flown with the jetpack, whole metres.</summary>
    FlyMetres,

    /// <summary>Jumps taken.</summary>
    Jumps,

    /// <summary>Goals scored on the football pitch.</summary>
    ScoreGoals,
}
