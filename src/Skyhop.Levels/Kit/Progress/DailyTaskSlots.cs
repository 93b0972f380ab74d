using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Kit.Progress;

/// <summary>
/// The daily tasks as the save record keeps them in <c>LDailyTask</c>: element 0 is the day the tasks
/// were drawn for (its day number, 0 before the first draw), then three integers per slot: the task's id,
/// the progress counted so far and whether its reward was claimed (1) or not (0).
/// An array from an older file that is too short is grown on the first write, keeping what it held.
/// </summary>
public sealed class DailyTaskSlots(DataSave save)
{
    public const int Count = 3;

    private const int DayIndex = 0;
    private const int FirstSlot = 1;
    private const int PerSlot = 3;

    /// <summary>The elements of <c>LDailyTask</c> the tasks keep: the day, then each slot's three.</summary>
    public static readonly IReadOnlyList<SaveSlot> Slots =
    [
        new(SaveArray.LDailyTask, DayIndex, "day drawn"),
        .. Enumerable.Range(0, Count).SelectMany(slot => new SaveSlot[]
        {
            new(SaveArray.LDailyTask, FirstSlot + slot * PerSlot, "task id"),
            new(SaveArray.LDailyTask, FirstSlot + slot * PerSlot + 1, "task progress"),
            new(SaveArray.LDailyTask, FirstSlot + slot * PerSlot + 2, "task claimed"),
        }),
    ];

    /// <summary>The day number (<see cref="DateOnly.DayNumber"/>) the tasks were drawn for; 0 when never.</summary>
    public int Day
    {
        get => Read(DayIndex);
        set => Write(DayIndex, value);
    }

    public int TaskId(int slot) => Read(FirstSlot + slot * PerSlot);

    public int Progress(int slot) => Read(FirstSlot + slot * PerSlot + 1);

    public bool Claimed(int slot) => Read(FirstSlot + slot * PerSlot + 2) != 0;

    public void SetTaskId(int slot, int id) => Write(FirstSlot + slot * PerSlot, id);

    public void SetProgress(int slot, int amount) => Write(FirstSlot + slot * PerSlot + 1, amount);

    public void SetClaimed(int slot, bool claimed) => Write(FirstSlot + slot * PerSlot + 2, claimed ? 1 : 0);

    /// <summary>Every slot's task id, in slot order (the generator's <c>idCurrentTasks</c>).</summary>
    public int[] TaskIds() => Enumerable.Range(0, Count).Select(TaskId).ToArray();

    /// <summary>Whether the task in <paramref name="slot"/> has reached its amount and its reward waits.</summary>
    public bool CanClaim(int slot) =>
        !Claimed(slot) && DailyTaskPool.Find(TaskId(slot)) is { } task && Progress(slot) >= task.requiredAmounts;

    private int Read(int index) => index < save.LDailyTask.Length ? save.LDailyTask[index] : 0;

    private void Write(int index, int value)
    {
        if (index >= save.LDailyTask.Length)
        {
            int[] grown = new int[Math.Max(32, index + 1)];
            save.LDailyTask.CopyTo(grown, 0);
            save.LDailyTask = grown;
        }
        save.LDailyTask[index] = value;
    }
}
