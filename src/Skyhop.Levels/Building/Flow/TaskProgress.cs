using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Building.Progress;

namespace Skyhop.Levels.Building.Flow;

/// <summary>Adds a finished run to the daily-task counters of the save record, and saves.</summary>
public static class TaskProgress
{
    public static void RunFinished(World world, int coins)
    {
        if (TotalSave.Instance(world) is not { } save)
        {
            return;
        }
        // The daily tasks' own slots count the run too, so its tasks can be completed and claimed.
        Progress.TaskProgress tasks = Progress.TaskProgress.For(world);
        tasks.Report(TaskKind.CollectCoins, coins);
        tasks.Report(TaskKind.FinishRun, 1);
        int[] counters = save.saveData.LDailyTask;
        Add(counters, TaskCounter.CoinsCollected, coins);
        Add(counters, TaskCounter.LocationsFinished, 1);
        save.SaveData();
    }

    // An array read from an older file may be shorter; a counter it has no room for is not kept.
    private static void Add(int[] counters, TaskCounter counter, int amount)
    {
        if ((int)counter < counters.Length)
        {
            counters[(int)counter] += amount;
        }
    }
}
