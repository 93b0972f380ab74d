/*
 * Checks how DailyTaskGenerator picks a task for a slot and how it shows one by position. GetTask
 * draws from the pool with the world's random source until it finds a task whose id and text are
 * in no slot, writes the outputs and the slot, then fires onTaskGenerated; GetOldTask fills the
 * outputs alone. Bench wraps a seeded world and a generator and counts the hook. A second
 * RandomSource with the same seed replays the draws, and comparing the next number of both shows
 * whether a call used as many draws as expected.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.DailyTasks;

namespace Skyhop.Game.Tests.Progress.DailyTasks;

public sealed class DailyTaskGeneratorTests
{
    private const string NoMoreAttempts = "Exceeded maximum attempts to select a task.";

    private sealed class Bench : IDisposable
    {
        /// <summary>
        /// The slot array is assigned without copying, so GetTask writes into the array passed
        /// here; a caller that reuses its array must pass a clone.
        /// </summary>
        public Bench(int seed, (int Id, string Text)[] pool, params int[] slots)
        {
            Seed = seed;
            World = HeadlessWorld.Create(seed);
            Generator = World.Scenes.ActiveScene.CreateObject("Tasks").AddComponent<DailyTaskGenerator>(g =>
            {
                g.tasks = pool.Select(p => Task(p.Id, p.Text)).ToList();
                g.idCurrentTasks = slots;
            });
            Generator.onTaskGenerated.AddListener(() => Fired++);
        }

        public int Seed { get; }

        public World World { get; }

        public DailyTaskGenerator Generator { get; }

        public int Fired { get; private set; }

        public (int, string, int, string, int) Outputs =>
            (Generator.IDSelectTask, Generator.descriptionSelectTask, Generator.requiredAmountSelectTask,
             Generator.rewardTypeSelectTask, Generator.rewardAmountSelectTask);

        /// <summary>
        /// Skips null pool entries and throws for an id that has no task, so the slots it is used
        /// on must hold ids from the pool.
        /// </summary>
        public string TextOf(int id) => Generator.tasks.First(t => t?.ID == id)!.descriptions;

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The values follow from the id, so the outputs tell which task they came from: id 4 gives 40,
    /// Coin and 12, id 5 gives 50, Crystal and 15.
    /// </summary>
    private static DailyTask Task(int id, string text) =>
        new(id) { descriptions = text, requiredAmounts = id * 10, rewardTypes = id % 2 == 0 ? "Coin" : "Crystal", rewardAmounts = id * 3 };

    private static (int, string)[] Pool(params (int, string)[] entries) => entries;

    private static readonly (int, string)[] FiveTasks = Pool((1, "A"), (2, "B"), (3, "C"), (4, "D"), (5, "E"));

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2026)]
    public void Each_draw_differs_in_id_and_text_from_every_slot_including_the_one_refilled(int seed)
    {
        // Five tasks with three slots filled leave two candidates per call: from 1, 2 and 3 the
        // first call can draw 4 or 5.
        using var bench = new Bench(seed, FiveTasks, 1, 2, 3);
        DailyTaskGenerator g = bench.Generator;

        for (int call = 0; call < 30; call++)
        {
            int slot = call % 3;
            // GetTask overwrites the slot in place, so the ids are copied first; otherwise the
            // drawn id would be found in its own slot and the replaced one would be lost.
            int[] before = (int[])g.idCurrentTasks.Clone();
            g.GetTask(slot);

            Assert.DoesNotContain(g.IDSelectTask, before);
            Assert.Equal(g.IDSelectTask, g.idCurrentTasks[slot]);
            Assert.Equal((g.IDSelectTask, bench.TextOf(g.IDSelectTask), g.IDSelectTask * 10, g.IDSelectTask % 2 == 0 ? "Coin" : "Crystal", g.IDSelectTask * 3), bench.Outputs);
            Assert.Equal(3, g.idCurrentTasks.Select(bench.TextOf).Distinct().Count());
        }
        Assert.Equal(30, bench.Fired);
        Assert.Empty(bench.World.Log.Entries);
    }

    /// <summary>
    /// In the first row the ids 1, 3 and 4 block the texts A, B and C. Task 2 shares the text A,
    /// and task 3 stays blocked although its slot is the one refilled, so 5 is left. In the last
    /// row 50 matches no task and blocks no text, while id 1 blocks task 3 through the text A.
    /// </summary>
    public static TheoryData<(int, string)[], int[], int, int[]> Exclusions => new()
    {
        // pool, slots, slot refilled, the only ids that may be drawn
        { Pool((1, "A"), (2, "A"), (3, "B"), (4, "C"), (5, "D")), [1, 3, 4], 1, [5] },
        { Pool((1, "A"), (2, "A"), (3, "B"), (4, "C"), (5, "D")), [3, 1, 4], 0, [5] },
        // slots still at their initial 0: task 0 and everything sharing its text stay out
        { Pool((0, "A"), (7, "A"), (8, "B"), (9, "C")), [0, 0, 0], 0, [8, 9] },
        { Pool((0, "A"), (7, "A"), (8, "B"), (9, "C")), [0, 0, 0], 2, [8, 9] },
        // same text, same case rule: "a" is another text than "A"
        { Pool((1, "A"), (2, "a"), (3, "A")), [1, 50], 1, [2] },
    };

    [Theory]
    [MemberData(nameof(Exclusions))]
    public void Tasks_whose_id_or_text_is_in_a_slot_are_never_drawn((int, string)[] pool, int[] slots, int refill, int[] allowed)
    {
        // One draw could land on an allowed task by luck, so the check is repeated with twelve
        // seeds.
        foreach (int seed in Enumerable.Range(1, 12))
        {
            // The clone keeps the row intact: without it the first seed's result would be written
            // into the slots and change what the next seed excludes.
            using var bench = new Bench(seed, pool, (int[])slots.Clone());

            bench.Generator.GetTask(refill);

            Assert.Contains(bench.Generator.IDSelectTask, allowed);
            Assert.Equal(bench.Generator.IDSelectTask, bench.Generator.idCurrentTasks[refill]);
            Assert.Equal(1, bench.Fired);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(123456)]
    public void The_draw_follows_the_shared_random_source(int seed)
    {
        using var bench = new Bench(seed, FiveTasks, 2, 4);
        var replay = new RandomSource(seed);
        int expected;
        do
        {
            // The upper bound is exclusive, so this draws a pool index from 0 to 4, and the id is
            // one more. Ids 2 and 4 sit in slots and are drawn again, as in the generator.
            expected = replay.Range(0, 5) + 1;
        }
        while (expected is 2 or 4);

        bench.Generator.GetTask(0);

        Assert.Equal(expected, bench.Generator.IDSelectTask);
        // The next numbers agree when the generator has used as many draws as the loop above,
        // rejected ones included.
        Assert.Equal(replay.Range(0, 1 << 30), bench.World.Random.Range(0, 1 << 30));
    }

    [Fact]
    public void The_hook_fires_after_the_outputs_and_the_slot_are_written()
    {
        using var bench = new Bench(5, FiveTasks, 1, 2);
        (int Shown, int Slot) seen = default;
        // Takes the values while the hook runs; read after GetTask returns, they could not show
        // what was written first.
        bench.Generator.onTaskGenerated.AddListener(() => seen = (bench.Generator.IDSelectTask, bench.Generator.idCurrentTasks[1]));

        bench.Generator.GetTask(1);

        // Rules out the default pair (0, 0), which would pass the comparison below even if the
        // hook had not fired.
        Assert.NotEqual(0, seen.Shown);
        Assert.Equal(seen.Shown, seen.Slot);
    }

    [Fact]
    public void A_pool_smaller_than_the_slots_does_nothing_and_says_nothing()
    {
        // Neither id is in a slot, so both tasks could be drawn. Having two tasks for three slots
        // is what stops the call, before it touches the random source.
        using var bench = new Bench(9, Pool((1, "A"), (2, "B")), 0, 0, 0);
        var untouched = new RandomSource(9);

        bench.Generator.GetTask(1);

        Assert.Equal(new[] { 0, 0, 0 }, bench.Generator.idCurrentTasks);
        Assert.Equal((0, "", 0, "", 0), bench.Outputs);
        Assert.Equal(0, bench.Fired);
        Assert.Empty(bench.World.Log.Entries);
        Assert.Equal(untouched.Range(0, 1 << 30), bench.World.Random.Range(0, 1 << 30));
    }

    [Fact]
    public void A_pool_with_every_task_excluded_gives_up_after_the_hundredth_draw_with_one_warning()
    {
        using var bench = new Bench(4, Pool((1, "A"), (2, "B"), (3, "C")), 1, 2, 3);
        // Puts known values in the outputs, so that outputs left alone can be told from outputs
        // reset to their defaults.
        bench.Generator.GetOldTask(0);
        var replay = new RandomSource(4);
        // The three tasks all sit in slots, so the generator rejects 100 draws in a row; the
        // replay makes the same 100 to reach the same place in the sequence.
        for (int draw = 0; draw < 100; draw++)
        {
            replay.Range(0, 3);
        }

        bench.Generator.GetTask(2);

        Assert.Equal(new[] { NoMoreAttempts }, bench.World.Log.Messages(LogLevel.Warning));
        Assert.Equal(new[] { 1, 2, 3 }, bench.Generator.idCurrentTasks);
        Assert.Equal((1, "A", 10, "Crystal", 3), bench.Outputs);
        Assert.Equal(0, bench.Fired);
        Assert.Equal(replay.Range(0, 1 << 30), bench.World.Random.Range(0, 1 << 30));
    }

    [Fact]
    public void An_old_task_is_shown_by_its_place_in_the_pool_without_touching_the_slots()
    {
        using var bench = new Bench(2, Pool((10, "A"), (20, "B"), (77, "C"), (5, "D")), 10, 20, 5);
        var untouched = new RandomSource(2);

        // The argument is a pool index and not an id: index 2 holds task 77, whose values are 770,
        // Crystal and 231.
        bench.Generator.GetOldTask(2);

        Assert.Equal((77, "C", 770, "Crystal", 231), bench.Outputs);
        Assert.Equal(new[] { 10, 20, 5 }, bench.Generator.idCurrentTasks);
        Assert.Equal(0, bench.Fired);
        Assert.Equal(untouched.Range(0, 1 << 30), bench.World.Random.Range(0, 1 << 30));
    }

    [Fact]
    public void Empty_pool_entries_are_never_drawn_and_never_shown()
    {
        using var bench = new Bench(8, Pool((1, "A"), (2, "B"), (3, "C")), 1);
        // The pool becomes null, 1, 2, 3, null. Showing index 0 then leaves the outputs at their
        // defaults without a warning, and draws that hit a null entry must go on to another one.
        bench.Generator.tasks.Insert(0, null!);
        bench.Generator.tasks.Add(null!);

        bench.Generator.GetOldTask(0);
        Assert.Equal((0, "", 0, "", 0), bench.Outputs);
        for (int call = 0; call < 10; call++)
        {
            bench.Generator.GetTask(0);
        }

        Assert.Equal(10, bench.Fired);
        Assert.Empty(bench.World.Log.Entries);
    }

    public static TheoryData<string, int> OutOfRange => new()
    {
        // operation, index outside its limits (3 slots, pool of 5)
        { "GetTask", -1 },
        { "GetTask", 3 },
        { "GetTask", int.MaxValue },
        { "GetOldTask", -1 },
        { "GetOldTask", 5 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void An_index_outside_its_limits_is_refused_with_a_warning_and_changes_nothing(string operation, int index)
    {
        using var bench = new Bench(6, FiveTasks, 1, 2, 3);
        // Shows task 5 first, so a refused call that cleared the outputs would be noticed.
        bench.Generator.GetOldTask(4);

        if (operation == "GetTask")
        {
            bench.Generator.GetTask(index);
        }
        else
        {
            bench.Generator.GetOldTask(index);
        }

        string warning = Assert.Single(bench.World.Log.Messages(LogLevel.Warning));
        Assert.StartsWith(operation + ":", warning);
        Assert.Equal(new[] { 1, 2, 3 }, bench.Generator.idCurrentTasks);
        Assert.Equal((5, "E", 50, "Crystal", 15), bench.Outputs);
        Assert.Equal(0, bench.Fired);
    }

    [Fact]
    public void A_task_keeps_its_id_from_construction_and_reads_back_through_its_accessors()
    {
        var task = new DailyTask(12) { descriptions = "Собери 5 монет", requiredAmounts = 5, rewardTypes = "Coin", rewardAmounts = 40 };

        Assert.Equal((12, "Собери 5 монет", 5, "Coin", 40), (task.ID, task.Description, task.RequiredAmount, task.RewardType, task.RewardAmount));
        // A task given nothing but an id reads as empty texts and zeros, not as null.
        Assert.Equal(("", 0, "", 0), (new DailyTask(3).descriptions, new DailyTask(3).requiredAmounts, new DailyTask(3).rewardTypes, new DailyTask(3).rewardAmounts));
    }
}
