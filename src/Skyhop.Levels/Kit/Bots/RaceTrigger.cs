namespace Skyhop.Levels.Kit.Bots;

/// <summary>What moves a bot race on.</summary>
public enum RaceTrigger
{
    /// <summary><see cref="BotRaceFlow.StartRace"/>, or the race's own countdown running out.</summary>
    Start,

    /// <summary>The last bot fired OnPathFinish.</summary>
    LastBotFinished,
}
