using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Kit.Progress;

/// <summary>
/// Where locations count toward the daily tasks: <c>TaskProgress.For(world).Report(TaskKind.CollectCoins, 1)</c>.
/// Every slot whose task counts that kind and whose reward is not yet claimed moves on, up to the task's
/// amount. The record is saved when a task has just been completed, so a finished task is never lost;
/// plain progress goes with the next save. A run's finish counts the run and its coins itself
/// (<c>LocationRun</c>); a location reports only its other kinds.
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
    /// owner or the amount is not positive. A task completed by it is saved at once.
    /// </summary>
    public void Report(TaskKind kind, int amount)
    {
        if (Count(kind, amount))
        {
            TotalSave.Instance(world)!.SaveData();
        }
    }

    /// <summary>
    /// Counts as <see cref="Report"/> does but leaves the saving to the caller, for one that saves anyway
    /// (a run's finish); true when a task has just been completed.
    /// </summary>
    public bool Count(TaskKind kind, int amount)
    {
        if (amount <= 0 || TotalSave.Instance(world) is not { } owner)
        {
            return false;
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
        return completed;
    }
}
