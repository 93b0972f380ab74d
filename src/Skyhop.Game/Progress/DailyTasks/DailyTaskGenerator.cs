using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;

namespace Skyhop.Game.Progress.DailyTasks;

/// <summary>
/// Draws a task from the pool for one slot so that no two slots show the same task or the same text, and
/// publishes it in the five output fields. Counting progress, rewards and when to redraw are the graphs' part.
/// </summary>
public sealed class DailyTaskGenerator : Component
{
    private const int MaxAttempts = 100;

    public List<DailyTask> tasks = new();

    /// <summary>The task <see cref="DailyTask.ID"/> in each slot; its length is the number of slots.</summary>
    public int[] idCurrentTasks = [];

    public int IDSelectTask;
    public string descriptionSelectTask = "";
    public int requiredAmountSelectTask;
    public string rewardTypeSelectTask = "";
    public int rewardAmountSelectTask;

    public EventHook onTaskGenerated = new();

    /// <summary>Draws a new task for slot <paramref name="taskNumber"/>, publishes it, stores its id in the slot and fires <see cref="onTaskGenerated"/>.</summary>
    public void GetTask(int taskNumber)
    {
        if (tasks.Count < idCurrentTasks.Length)
        {
            return;
        }
        if (taskNumber < 0 || taskNumber >= idCurrentTasks.Length)
        {
            Log.Warning($"GetTask: there is no slot {taskNumber} (slots 0 to {idCurrentTasks.Length - 1}); no task drawn.");
            return;
        }
        int attemptsLeft = MaxAttempts;
        while (true)
        {
            DailyTask? candidate = tasks[World.Random.Range(0, tasks.Count)];
            attemptsLeft--;
            if (attemptsLeft == 0)
            {
                Log.Warning("Exceeded maximum attempts to select a task.");
                return;
            }
            // An empty pool entry counts as a rejected candidate, like one already shown.
            if (candidate is null || IsIDAlreadyUsed(candidate.ID) || IsDescriptionAlreadyUsed(candidate.descriptions))
            {
                continue;
            }
            Publish(candidate);
            idCurrentTasks[taskNumber] = candidate.ID;
            onTaskGenerated.Invoke();
            return;
        }
    }

    /// <summary>Publishes the pool entry at list position <paramref name="oldTaskNumber"/> again, without drawing, touching the slots or firing the hook.</summary>
    public void GetOldTask(int oldTaskNumber)
    {
        if (oldTaskNumber < 0 || oldTaskNumber >= tasks.Count)
        {
            Log.Warning($"GetOldTask: there is no task at position {oldTaskNumber} (pool of {tasks.Count}); nothing shown.");
            return;
        }
        if (tasks[oldTaskNumber] is { } task)
        {
            Publish(task);
        }
    }

    private void Publish(DailyTask task)
    {
        IDSelectTask = task.ID;
        descriptionSelectTask = task.descriptions;
        requiredAmountSelectTask = task.requiredAmounts;
        rewardTypeSelectTask = task.rewardTypes;
        rewardAmountSelectTask = task.rewardAmounts;
    }

    private bool IsIDAlreadyUsed(int id) => Array.IndexOf(idCurrentTasks, id) >= 0;

    private bool IsDescriptionAlreadyUsed(string description) =>
        tasks.Any(t => t is not null && string.Equals(t.descriptions, description, StringComparison.Ordinal) && IsIDAlreadyUsed(t.ID));
}
