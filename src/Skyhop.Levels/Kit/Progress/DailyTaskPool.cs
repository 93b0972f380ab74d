using Skyhop.Game.Progress.DailyTasks;
using Skyhop.Game.Progress.ExtraBuilds;

namespace Skyhop.Levels.Kit.Progress;

/// <summary>
/// Every daily task the game can draw. A task's description is the text key the screen shows it by, so
/// two tasks sharing a key (the same goal for more) never show side by side. Ids start at 1: a slot that
/// was never drawn holds 0.
/// </summary>
public static class DailyTaskPool
{
    private static readonly (int Id, TaskKind Kind, string Key, int Required, CurrencyType Reward, int Amount)[] Entries =
    [
        (1, TaskKind.FinishRun, "task.finish_runs", 3, CurrencyType.Coin, 100),
        (2, TaskKind.FinishRun, "task.finish_runs", 6, CurrencyType.Crystal, 2),
        (3, TaskKind.WinRace, "task.win_races", 1, CurrencyType.Coin, 150),
        (4, TaskKind.WinRace, "task.win_races", 3, CurrencyType.Crystal, 3),
        (5, TaskKind.CollectCoins, "task.collect_coins", 30, CurrencyType.Coin, 100),
        (6, TaskKind.CollectCoins, "task.collect_coins", 100, CurrencyType.Crystal, 2),
        (7, TaskKind.FlyMetres, "task.fly_metres", 100, CurrencyType.Coin, 120),
        (8, TaskKind.FlyMetres, "task.fly_metres", 400, CurrencyType.Crystal, 3),
        (9, TaskKind.Jumps, "task.jumps", 50, CurrencyType.Coin, 80),
        (10, TaskKind.ScoreGoals, "task.score_goals", 3, CurrencyType.Coin, 150),
    ];

    /// <summary>The kinds only some locations count (each location says which of them in its descriptor); the rest count anywhere.</summary>
    public static readonly TaskKind[] LocationKinds = [TaskKind.WinRace, TaskKind.FlyMetres, TaskKind.ScoreGoals];

    /// <summary>A fresh copy of the pool for a <see cref="DailyTaskGenerator"/>.</summary>
    public static List<DailyTask> Tasks() => Tasks(_ => true);

    /// <summary>The tasks the player can work at: those of a kind counted anywhere, or of one <paramref name="countedInOpen"/> says an open location counts.</summary>
    public static List<DailyTask> Tasks(Func<TaskKind, bool> countedInOpen) =>
        Entries.Where(e => !LocationKinds.Contains(e.Kind) || countedInOpen(e.Kind)).Select(e => new DailyTask(e.Id)
        {
            descriptions = e.Key,
            requiredAmounts = e.Required,
            rewardTypes = e.Reward.ToString(),
            rewardAmounts = e.Amount,
        }).ToList();

    /// <summary>The pool's task with <paramref name="id"/>, or null for an id the pool does not know (an empty slot).</summary>
    public static DailyTask? Find(int id) => Tasks().FirstOrDefault(t => t.ID == id);

    /// <summary>What counts toward the task with <paramref name="id"/>; null for an unknown id.</summary>
    public static TaskKind? KindOf(int id)
    {
        foreach (var entry in Entries)
        {
            if (entry.Id == id)
            {
                return entry.Kind;
            }
        }
        return null;
    }
}
