/*
 * Checks which kinds of task a player can be given and how the hub's badge follows finished tasks.
 * KindsDrawn plays sixty days on a save with chosen locations open and collects the kinds that
 * turn up, checking the rules of a single draw on the way; two tests then compare such sets. The
 * badge test prepares a save, loads the hub, finishes a second task and claims both by pressing
 * the badge.
 */
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.DailyTasks;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Hub;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Menus.DailyTasks;

/// <summary>What the day's tasks are drawn from, and the badge that says one waits to be claimed.</summary>
public sealed class DailyTaskBoardTests
{
    private static readonly DateOnly March10 = new(2026, 3, 10);

    // The kinds drawn over two months of days for a player with these locations open (by their open index).
    private static HashSet<TaskKind> KindsDrawn(params int[] opened)
    {
        // Each call gets its own game, so open flags and earlier draws do not leak from one set of
        // kinds into another.
        using var game = new SavedGame(before: save =>
        {
            foreach (int index in opened)
            {
                save.LOpenLocation[index] = true;
            }
        });
        var generator = game.World.Scenes.ActiveScene.CreateObject("Tasks").AddComponent(new DailyTaskGenerator());
        var board = new DailyTaskBoard(game.Owner, generator, null);
        var kinds = new HashSet<TaskKind>();
        for (int day = 0; day < 60; day++)
        {
            // Taken before StartDay, which replaces the ids in the slots.
            int[] yesterday = board.Slots.TaskIds();
            Assert.True(board.StartDay(March10.AddDays(day)));
            int[] ids = board.Slots.TaskIds();
            // Different ids may share a description, so comparing descriptions is what rules out
            // two tasks of the same sort on one day.
            Assert.Equal(3, ids.Select(id => DailyTaskPool.Find(id)!.descriptions).Distinct().Count());
            // Compared slot by slot: yesterday's task may return in another slot, but not in its
            // own.
            Assert.All(Enumerable.Range(0, ids.Length), slot => Assert.NotEqual(yesterday[slot], ids[slot]));
            kinds.UnionWith(ids.Select(id => DailyTaskPool.KindOf(id)!.Value));
        }
        return kinds;
    }

    [Fact]
    public void A_new_player_is_given_only_tasks_the_practice_course_can_count()
    {
        HashSet<TaskKind> kinds = KindsDrawn();

        // Order sorts by enum value, so the expected kinds must be written in that order too.
        Assert.Equal([TaskKind.FinishRun, TaskKind.CollectCoins, TaskKind.Jumps], kinds.Order());
    }

    // location opened (open index) -> the kind it brings into the draw
    [Theory]
    [InlineData(1, TaskKind.WinRace)]
    [InlineData(6, TaskKind.WinRace)]
    [InlineData(2, TaskKind.FlyMetres)]
    [InlineData(5, TaskKind.ScoreGoals)]
    public void A_location_once_opened_brings_its_kind_of_task(int opened, TaskKind kind)
    {
        Assert.Contains(kind, KindsDrawn(opened));
        // The counter-check opens a location that does not count the kind: Football (5) for races
        // and flying, Parkour (1) for goals. Without it, a draw that ignored the open flags would
        // pass.
        Assert.DoesNotContain(kind, KindsDrawn(opened == 5 ? 1 : 5));
    }

    [Fact]
    public void The_hubs_tasks_button_shows_a_badge_while_a_finished_task_waits_and_none_after_the_claim()
    {
        using var game = new SavedGame(before: save =>
        {
            var slots = new DailyTaskSlots(save);
            slots.Day = March10.DayNumber;
            slots.SetTaskId(0, 9);
            // Task 1 already has its 3 runs and waits to be claimed, while task 9 in slot 0 has no
            // progress yet; the first count is therefore 1.
            slots.SetTaskId(1, 1);
            slots.SetProgress(1, 3);
        });
        SceneCatalog.RegisterAll(game.World);
        game.World.Scenes.Load(HubScene.Name);
        game.World.Step(MenuScreen.Frame);
        TasksBadge badge = game.World.FindObjectOfType<TasksBadge>()!;

        Assert.Equal(1, badge.Waiting);
        Assert.True(badge.Badge!.ActiveInScene);
        Assert.Equal("1", badge.Count!.Text);

        // Fifty jumps finish task 9, which raises the count to 2 once the next frame has run.
        TaskProgress.For(game.World).Report(TaskKind.Jumps, 50);
        game.World.Step(MenuScreen.Frame);
        Assert.Equal("2", badge.Count.Text);

        // Pressing the badge pays both rewards (50 jumps: 80 coins; 3 runs: 100 coins), saved at once.
        int before = game.Save.LTotalCoin;
        Assert.True(new Skyhop.Levels.Kit.Scripting.ScriptedRun(game.World).Then("claim", p => p.Press("Tasks Badge")).Run(10));
        game.World.Step(MenuScreen.Frame);

        Assert.False(badge.Badge.ActiveInScene);
        // Read back from the file and not from memory, which proves that the claim was written.
        DataSave saved = game.FromFile();
        Assert.Equal(before + 180, saved.LTotalCoin);
        Assert.True(new DailyTaskSlots(saved).Claimed(0) && new DailyTaskSlots(saved).Claimed(1));
    }
}
