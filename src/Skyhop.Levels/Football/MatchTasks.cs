using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Football;

/// <summary>
/// What a finished match counts toward the daily tasks, kept in the save record's daily-task array
/// (<c>LDailyTask</c>) beside the task slots: the coins picked up, the matches played, the goals scored and
/// the matches won. The run's finish has saved the record just before; this saves it again with the counts.
/// </summary>
public static class MatchTasks
{
    public const int CoinsCollected = 16;
    public const int LocationsFinished = 17;
    public const int GoalsScored = 18;
    public const int MatchesWon = 19;

    public static void Report(World world, FootballMatch match, int coins)
    {
        if (TotalSave.Instance(world) is not { } save)
        {
            return;
        }
        int[] counters = save.saveData.LDailyTask;
        Add(counters, CoinsCollected, coins);
        Add(counters, LocationsFinished, 1);
        Add(counters, GoalsScored, match.PlayerGoals);
        Add(counters, MatchesWon, match.Outcome == MatchOutcome.Win ? 1 : 0);
        save.SaveData();
    }

    // An array read from an older file may be shorter; a counter it has no room for is not kept.
    private static void Add(int[] counters, int index, int amount)
    {
        if (index < counters.Length)
        {
            counters[index] += amount;
        }
    }
}
