/*
 * Takes each task of the pool from no progress to a paid reward. A task is placed in slot 1 of a
 * saved game, TaskProgress reports amounts to it, and DailyTaskBoard.Claim pays it out; balances
 * are compared in memory and in the file. A second test pins the set of ids, so a new task needs a
 * row in both places.
 */
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Progress;

/// <summary>Every task of the pool, counted by its own kind to its amount and paid its own reward once.</summary>
public sealed class DailyTaskPoolTests
{
    // id, what counts, how much, the text, the reward
    [Theory]
    [InlineData(1, TaskKind.FinishRun, 3, "task.finish_runs", 100, "Coin")]
    [InlineData(2, TaskKind.FinishRun, 6, "task.finish_runs", 2, "Crystal")]
    [InlineData(3, TaskKind.WinRace, 1, "task.win_races", 150, "Coin")]
    [InlineData(4, TaskKind.WinRace, 3, "task.win_races", 3, "Crystal")]
    [InlineData(5, TaskKind.CollectCoins, 30, "task.collect_coins", 100, "Coin")]
    [InlineData(6, TaskKind.CollectCoins, 100, "task.collect_coins", 2, "Crystal")]
    [InlineData(7, TaskKind.FlyMetres, 100, "task.fly_metres", 120, "Coin")]
    [InlineData(8, TaskKind.FlyMetres, 400, "task.fly_metres", 3, "Crystal")]
    [InlineData(9, TaskKind.Jumps, 50, "task.jumps", 80, "Coin")]
    [InlineData(10, TaskKind.ScoreGoals, 3, "task.score_goals", 150, "Coin")]
    public void Each_task_completes_at_its_amount_of_its_kind_and_pays_its_reward_once(int id, TaskKind kind, int required, string key, int reward, string currency)
    {
        using var game = new SavedGame(before: save =>
        {
            var slots = new DailyTaskSlots(save);
            slots.Day = 740_000;
            // Slot 1 is used throughout: the Progress, CanClaim and Claim calls below must name
            // the same slot.
            slots.SetTaskId(1, id);
        });
        game.World.Step(1f / 60f);
        // Both balances start from known, different values, so a reward paid in the wrong currency
        // shows as clearly as one not paid.
        game.Save.LTotalCoin = 1000;
        game.Save.LTotalCristal = 10;
        var slots = new DailyTaskSlots(game.Save);
        Assert.Equal(key, DailyTaskPool.Find(id)!.descriptions);

        // Another kind moves nothing.
        TaskProgress.For(game.World).Report(kind == TaskKind.Jumps ? TaskKind.FinishRun : TaskKind.Jumps, required);
        Assert.Equal(0, slots.Progress(1));
        // One short of the amount is the closest case that must not be claimable. For a task that
        // needs 1, this reports 0 and leaves the progress at 0.
        TaskProgress.For(game.World).Report(kind, required - 1);
        Assert.False(slots.CanClaim(1));
        Assert.False(DailyTaskBoard.Claim(game.Owner, null, 1));
        Assert.Equal((1000, 10), (game.Save.LTotalCoin, game.Save.LTotalCristal));

        // The last unit brings the total to exactly the required amount, for example 2 + 1 = 3 for
        // task 1.
        TaskProgress.For(game.World).Report(kind, 1);
        Assert.Equal(required, slots.Progress(1));
        Assert.True(DailyTaskBoard.Claim(game.Owner, null, 1));
        // The second claim must fail and pay nothing: for task 1 the coins end at 1000 + 100 =
        // 1100, not 1200.
        Assert.False(DailyTaskBoard.Claim(game.Owner, null, 1));

        (int coins, int crystals) = currency == "Crystal" ? (1000, 10 + reward) : (1000 + reward, 10);
        Assert.Equal((coins, crystals), (game.Save.LTotalCoin, game.Save.LTotalCristal));
        // The test never saves by itself, so the file can hold the new balances only if the claim
        // wrote them.
        Assert.Equal((coins, crystals), (game.FromFile().LTotalCoin, game.FromFile().LTotalCristal));
    }

    [Fact]
    public void The_pool_has_these_ten_tasks_and_no_other()
    {
        Assert.Equal(Enumerable.Range(1, 10), DailyTaskPool.Tasks().Select(t => t.ID));
        Assert.Null(DailyTaskPool.Find(0));
        // 0 and 11 are the ids just outside the range of 1 to 10.
        Assert.Null(DailyTaskPool.Find(11));
        Assert.Null(DailyTaskPool.KindOf(0));
    }
}
