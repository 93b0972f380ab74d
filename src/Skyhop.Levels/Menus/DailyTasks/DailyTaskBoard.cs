using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.DailyTasks;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Menus.LocationSelect;

namespace Skyhop.Levels.Menus.DailyTasks;

/// <summary>
/// The daily tasks' rules over the save record: on a day other than the one the tasks were drawn for,
/// every slot is drawn afresh by the generator (so no task or text repeats side by side, nor yesterday's
/// in its own slot) with its progress and claim cleared; a completed task's reward is paid once. Both
/// are saved at once and reported to analytics.
/// </summary>
public sealed class DailyTaskBoard(TotalSave owner, DailyTaskGenerator generator, AppAnalyticsManager? analytics)
{
    public DailyTaskSlots Slots => new(owner.saveData);

    /// <summary>Draws new tasks when <paramref name="today"/> is not the day they were drawn for; true when it drew.</summary>
    public bool StartDay(DateOnly today)
    {
        DailyTaskSlots slots = Slots;
        if (slots.Day == today.DayNumber)
        {
            return false;
        }
        generator.tasks = DailyTaskPool.Tasks(kind => LocationTable.Entries.Any(e => e.Tasks.Contains(kind) && IsOpen(e)));
        int[] yesterday = slots.TaskIds();
        // A pool of no more texts than slots (a new player's) cannot also avoid yesterday's; it draws as on a
        // first day and then moves the tasks round so none is back in its own slot.
        bool roomy = generator.tasks.Select(t => t.descriptions).Distinct().Count() > DailyTaskSlots.Count;
        generator.idCurrentTasks = roomy ? yesterday.ToArray() : new int[DailyTaskSlots.Count];
        for (int slot = 0; slot < DailyTaskSlots.Count; slot++)
        {
            generator.GetTask(slot);
        }
        if (!roomy)
        {
            generator.idCurrentTasks = AwayFrom(generator.idCurrentTasks, yesterday);
        }
        for (int slot = 0; slot < DailyTaskSlots.Count; slot++)
        {
            slots.SetTaskId(slot, generator.idCurrentTasks[slot]);
            slots.SetProgress(slot, 0);
            slots.SetClaimed(slot, false);
        }
        slots.Day = today.DayNumber;
        owner.SaveData();
        return true;
    }

    // The first order of the drawn ids that puts none where it was yesterday (there is one for distinct ids).
    private static int[] AwayFrom(int[] drawn, int[] yesterday) =>
        Orders(drawn).FirstOrDefault(order => !order.Where((id, slot) => id == yesterday[slot]).Any()) ?? drawn;

    private static IEnumerable<int[]> Orders(int[] ids) =>
        ids.Length <= 1
            ? [ids]
            : ids.SelectMany((first, i) => Orders(ids.Where((_, j) => j != i).ToArray()).Select(rest => rest.Prepend(first).ToArray()));

    private bool IsOpen(LocationDescriptor entry) => LocationUnlocks.IsOpen(entry, owner.saveData, LocationTable.Builds());

    /// <summary>Pays the reward of a completed task once; false when there is nothing to claim.</summary>
    public bool Claim(int slot) => Claim(owner, analytics, slot);

    /// <summary>Pays the reward of the completed task in <paramref name="slot"/> once, saved at once; false when there is nothing to claim.</summary>
    public static bool Claim(TotalSave owner, AppAnalyticsManager? analytics, int slot)
    {
        var slots = new DailyTaskSlots(owner.saveData);
        if (slot < 0 || slot >= DailyTaskSlots.Count || !slots.CanClaim(slot) || DailyTaskPool.Find(slots.TaskId(slot)) is not { } task)
        {
            return false;
        }
        if (task.rewardTypes == nameof(CurrencyType.Crystal))
        {
            owner.saveData.LTotalCristal += task.rewardAmounts;
        }
        else
        {
            owner.saveData.LTotalCoin += task.rewardAmounts;
        }
        slots.SetClaimed(slot, true);
        owner.SaveData();
        analytics?.GameEventParametrs_2(nameGameEvent.daily_tasks_completed, "task_id", task.ID.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "reward", $"{task.rewardAmounts} {task.rewardTypes}");
        return true;
    }
}
