/*
 * Checks how reported amounts are added to the day's task slots and when they reach the file.
 * Report finds the tasks of the given kind, raises each up to its own amount and saves once one is
 * completed; Count does the same adding but leaves saving to its caller. ThreeTasks fills the
 * slots before the game starts, with two coin tasks of different size, so one report can complete
 * one and not the other.
 */
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Progress;

public sealed class TaskProgressTests
{
    // Slot 0: collect 30 coins; slot 1: 50 jumps; slot 2: collect 100 coins.
    private static void ThreeTasks(DataSave save)
    {
        var slots = new DailyTaskSlots(save);
        slots.Day = 740_000;
        slots.SetTaskId(0, 5);
        slots.SetTaskId(1, 9);
        slots.SetTaskId(2, 6);
    }

    [Theory]
    // kind, amount reported, progress of the three slots afterwards
    [InlineData(TaskKind.CollectCoins, 12, 12, 0, 12)]
    [InlineData(TaskKind.CollectCoins, 40, 30, 0, 40)]
    [InlineData(TaskKind.Jumps, 7, 0, 7, 0)]
    [InlineData(TaskKind.FlyMetres, 500, 0, 0, 0)]
    [InlineData(TaskKind.CollectCoins, 0, 0, 0, 0)]
    [InlineData(TaskKind.CollectCoins, -5, 0, 0, 0)]
    public void A_report_moves_only_the_tasks_of_its_kind_up_to_their_amount(TaskKind kind, int amount, int first, int second, int third)
    {
        using var game = new SavedGame(before: ThreeTasks);

        TaskProgress.For(game.World).Report(kind, amount);

        var slots = new DailyTaskSlots(game.Save);
        // Each slot has its own limit: 40 coins fill slot 0 at 30, while slot 2 takes all 40 of
        // its 100. Zero and negative amounts change nothing.
        Assert.Equal([first, second, third], [slots.Progress(0), slots.Progress(1), slots.Progress(2)]);
    }

    [Fact]
    public void A_claimed_task_counts_no_further()
    {
        using var game = new SavedGame(before: save =>
        {
            ThreeTasks(save);
            new DailyTaskSlots(save).SetProgress(0, 30);
            // A full task would stay at 30 even if it were not claimed; slot 2 shows that the same
            // report still counts elsewhere.
            new DailyTaskSlots(save).SetClaimed(0, true);
        });

        TaskProgress.For(game.World).Report(TaskKind.CollectCoins, 5);

        var slots = new DailyTaskSlots(game.Save);
        Assert.Equal(30, slots.Progress(0));
        Assert.Equal(5, slots.Progress(2));
    }

    [Fact]
    public void Completing_a_task_saves_it_while_plain_progress_waits_for_the_next_save()
    {
        using var game = new SavedGame(before: ThreeTasks);
        TaskProgress progress = TaskProgress.For(game.World);

        progress.Report(TaskKind.CollectCoins, 29);
        // 29 of 30 completes nothing, so the file still has the old 0 while the progress waits in
        // memory.
        Assert.Equal(0, new DailyTaskSlots(game.FromFile()).Progress(0));

        progress.Report(TaskKind.CollectCoins, 1);
        var saved = new DailyTaskSlots(game.FromFile());
        Assert.Equal(30, saved.Progress(0));
        // The whole record is written when slot 0 completes, so the unfinished slot 2 is saved
        // along with it, at 29 + 1 = 30 of 100.
        Assert.Equal(30, saved.Progress(2));
        Assert.True(saved.CanClaim(0));
        Assert.False(saved.CanClaim(2));
    }

    [Fact]
    public void Without_a_save_owner_a_report_changes_nothing_and_throws_nothing()
    {
        using var world = HeadlessWorld.Create();

        TaskProgress.For(world).Report(TaskKind.FinishRun, 1);

        // An empty log shows that the report was not only harmless but also raised no warning or
        // error.
        Assert.Empty(world.Log.Entries);
    }

    [Fact]
    public void A_task_list_from_an_older_file_that_is_too_short_grows_and_keeps_what_it_held()
    {
        // The old array has just two elements, the day and the first slot's task id, so there is
        // no room yet for any progress.
        using var game = new SavedGame(before: save => save.LDailyTask = [740_000, 9]);

        TaskProgress.For(game.World).Report(TaskKind.Jumps, 3);

        var slots = new DailyTaskSlots(game.Save);
        Assert.Equal(740_000, slots.Day);
        Assert.Equal(9, slots.TaskId(0));
        Assert.Equal(3, slots.Progress(0));
        // Reporting had to lengthen the array to 32 before it could store the 3 jumps, with the
        // first two values kept in place.
        Assert.Equal(32, game.Save.LDailyTask.Length);
    }

    [Fact]
    public void Counting_leaves_the_saving_to_the_caller_and_says_when_a_task_was_completed()
    {
        using var game = new SavedGame(before: ThreeTasks);
        TaskProgress progress = TaskProgress.For(game.World);

        Assert.False(progress.Count(TaskKind.CollectCoins, 29));
        Assert.True(progress.Count(TaskKind.CollectCoins, 1));
        // Slot 0 is already full and slot 2 only goes from 30 to 31 of 100, so this call completes
        // nothing and returns false.
        Assert.False(progress.Count(TaskKind.CollectCoins, 1));

        // Slot 0 was completed in memory, yet the file still has 0: a caller of Count must save
        // when it returns true.
        Assert.Equal(0, new DailyTaskSlots(game.FromFile()).Progress(0));
        Assert.Equal(30, new DailyTaskSlots(game.Save).Progress(0));
    }
}
