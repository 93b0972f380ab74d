using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;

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
