using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Building.Progress;

/// <summary>
/// Where locations count toward the daily tasks: <c>TaskProgress.For(world).Report(TaskKind.CollectCoins, 1)</c>.
/// Every slot whose task counts that kind and whose reward is not yet claimed moves on, up to the task's
/// amount. The record is saved when a task has just been completed, so a finished task is never lost;
/// plain progress goes with the next save (a run's finish saves anyway).
/// </summary>
public sealed class TaskProgress
{
    private readonly World world;

    private TaskProgress(World world)
    {
        this.world = world;
    }

    /// <summary>The world's task counter, made on first use.</summary>
    public static TaskProgress For(World world) => world.Services.Get(() => new TaskProgress(world));

    /// <summary>
    /// Counts <paramref name="amount"/> units of <paramref name="kind"/>; nothing when there is no save
    /// owner or the amount is not positive.
    /// </summary>
    public void Report(TaskKind kind, int amount)
    {
        if (amount <= 0 || TotalSave.Instance(world) is not { } owner)
        {
            return;
        }
        var slots = new DailyTaskSlots(owner.saveData);
        bool completed = false;
        for (int slot = 0; slot < DailyTaskSlots.Count; slot++)
        {
            int id = slots.TaskId(slot);
            if (DailyTaskPool.KindOf(id) != kind || slots.Claimed(slot) || DailyTaskPool.Find(id) is not { } task)
            {
                continue;
            }
            int before = slots.Progress(slot);
            int after = (int)Math.Min(task.requiredAmounts, (long)before + amount);
            slots.SetProgress(slot, after);
            completed |= before < task.requiredAmounts && after >= task.requiredAmounts;
        }
        if (completed)
        {
            owner.SaveData();
        }
    }
}
