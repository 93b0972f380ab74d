/*
 * Tests how resumable tasks, iterator routines started on a component, are advanced by a world
 * that is stepped by hand. A routine is started on a Runner, directly or from inside its first
 * fixed tick; then frames of a chosen length are run and the Runner's Notes are compared with the
 * expected steps. Since a note carries the frame or fixed tick it was written in, one list checks
 * both order and timing. Time comes from the frame lengths passed in, not from how fast the test
 * runs.
 */
using System.Collections;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Timing;

namespace Skyhop.Engine.Tests.Timing;

public sealed class ResumableTaskTests
{
    /// <summary>Runs routines and notes "step@frame" (frames 1-based), or "step@fN" inside its N-th fixed tick.</summary>
    private sealed class Runner : Component
    {
        public readonly List<string> Notes = new();

        public Func<Runner, IEnumerator>? RoutineOnFirstFixedTick;

        private int fixedTicks;

        public void Note(string step) => Notes.Add(World.Time.InFixedTick
            ? $"{step}@f{fixedTicks}"
            : $"{step}@{World.Time.FrameCount + 1}");

        protected internal override void FixedTick()
        {
            fixedTicks++;
            if (RoutineOnFirstFixedTick is { } routine)
            {
                // Cleared first so that later fixed ticks don't start the routine again.
                RoutineOnFirstFixedTick = null;
                StartTask(routine(this));
            }
        }
    }

    private static Runner NewRunner(World world) => world.Scenes.ActiveScene.CreateObject("runner").AddComponent<Runner>();

    private static IEnumerator WaitThenNote(Runner r, object? wait)
    {
        r.Note("begin");
        yield return wait;
        r.Note("end");
    }

    // Started before the first frame; what it waits on → the frame it resumes in (0.02 s frames).
    public static TheoryData<string, Wait?, int> FrameWaits => new()
    {
        { "a frame", null, 1 },
        { "0.1 s", Wait.Seconds(0.1f), 5 },
        { "0.05 s", Wait.Seconds(0.05f), 3 },
        { "no time", Wait.Seconds(0f), 1 },
        { "0.1 real s", Wait.RealSeconds(0.1f), 5 },
    };

    /// <summary>
    /// Eight frames of 0.02 s make 0.16 s. Real time adds up the unscaled frame lengths, so 0.1 s
    /// is reached in frame 5, while a time scale of 0 keeps the game-time wait from advancing.
    /// </summary>
    [Fact]
    public void A_real_time_wait_ends_in_a_paused_game_and_a_game_time_wait_does_not()
    {
        using World world = HeadlessWorld.Create();
        Runner real = NewRunner(world);
        Runner game = NewRunner(world);
        world.Time.TimeScale = 0f;

        real.StartTask(WaitThenNote(real, Wait.RealSeconds(0.1f)));
        game.StartTask(WaitThenNote(game, Wait.Seconds(0.1f)));
        world.AdvanceFrames(8, 0.02f);

        Assert.Equal(new[] { "begin@1", "end@5" }, real.Notes);
        Assert.Equal(new[] { "begin@1" }, game.Notes);
    }

    /// <summary>
    /// A wait ends in the first frame whose time reaches it: 0.05 s isn't reached by frame 2 (0.04
    /// s), so it ends in frame 3 (0.06 s). The three extra frames would show a step that ran twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameWaits))]
    public void A_task_runs_to_its_first_wait_at_once_and_resumes_in_the_right_frame(string what, Wait? wait, int frame)
    {
        using World world = HeadlessWorld.Create();
        Runner runner = NewRunner(world);

        ResumableTask task = runner.StartTask(WaitThenNote(runner, wait));
        Assert.Equal(new[] { "begin@1" }, runner.Notes);
        world.AdvanceFrames(frame + 3, 0.02f);

        Assert.True(runner.Notes.SequenceEqual(new[] { "begin@1", $"end@{frame}" }), $"{what}: {string.Join(", ", runner.Notes)}");
        Assert.False(task.IsRunning);
    }

    /// <summary>
    /// The null wait begins in a fixed tick of frame 1 and ends in frame 2. The same wait begun
    /// before the first frame ends in frame 1, as FrameWaits has it.
    /// </summary>
    [Fact]
    public void A_wait_begun_inside_a_frame_never_ends_in_that_frame()
    {
        using World world = HeadlessWorld.Create();
        Runner runner = NewRunner(world);
        runner.RoutineOnFirstFixedTick = r => WaitThenNote(r, null);

        world.AdvanceFrames(3, 0.02f);

        Assert.Equal(new[] { "begin@f1", "end@2" }, runner.Notes);
    }

    /// <summary>
    /// Notes before it waits, so three ticks give notes in fixed ticks 1 to 3 and "done" in the
    /// fourth; a run must hold at least four fixed ticks.
    /// </summary>
    private static IEnumerator CountFixedTicks(Runner r, int ticks)
    {
        for (int i = 0; i < ticks; i++)
        {
            r.Note("tick");
            yield return Wait.NextFixedTick;
        }
        r.Note("done");
    }

    // Started inside fixed tick 1, the routine advances once per later fixed tick, however the ticks fall into frames.
    [Theory]
    [InlineData(0.02f, new[] { "tick@f1", "tick@f2", "tick@f3", "done@f4" })]
    [InlineData(0.05f, new[] { "tick@f1", "tick@f2", "tick@f3", "done@f4" })]
    [InlineData(0.01f, new[] { "tick@f1", "tick@f2", "tick@f3", "done@f4" })]
    public void A_task_waiting_for_the_next_fixed_tick_advances_once_per_fixed_tick(float frame, string[] expected)
    {
        using World world = HeadlessWorld.Create();
        Runner runner = NewRunner(world);
        runner.RoutineOnFirstFixedTick = r => CountFixedTicks(r, 3);

        world.AdvanceSeconds(0.2f, frame);

        Assert.Equal(expected, runner.Notes);
    }

    private static IEnumerator Nested(Runner r)
    {
        r.Note("outer");
        yield return WaitThenNote(r, Wait.Seconds(0.04f));
        r.Note("outer again");
    }

    /// <summary>
    /// The inner routine begins in the same call as the outer one, and when its 0.04 s are up in
    /// frame 2 the outer goes on in that same frame.
    /// </summary>
    [Fact]
    public void A_yielded_routine_runs_to_its_end_before_its_caller_goes_on()
    {
        using World world = HeadlessWorld.Create();
        Runner runner = NewRunner(world);

        runner.StartTask(Nested(runner));
        world.AdvanceFrames(4, 0.02f);

        Assert.Equal(new[] { "outer@1", "begin@1", "end@2", "outer again@2" }, runner.Notes);
    }

    [Fact]
    public void A_task_waiting_on_another_task_resumes_once_that_one_has_ended()
    {
        using World world = HeadlessWorld.Create();
        Runner runner = NewRunner(world);
        ResumableTask first = runner.StartTask(WaitThenNote(runner, Wait.Seconds(0.06f)));

        // This task resumes one frame after the first has ended, 4 against 3, unlike the caller of
        // a yielded routine, which goes on in the same frame.
        runner.StartTask(WaitThenNote(runner, first));
        world.AdvanceFrames(6, 0.02f);

        Assert.Equal(new[] { "begin@1", "begin@1", "end@3", "end@4" }, runner.Notes);
    }

    // How the owner goes away → the task has stopped and never resumes.
    [Theory]
    [InlineData("destroyed")]
    [InlineData("object deactivated")]
    [InlineData("parent deactivated")]
    [InlineData("object destroyed")]
    public void A_task_ends_with_its_owner(string how)
    {
        using World world = HeadlessWorld.Create();
        SceneObject parent = world.Scenes.ActiveScene.CreateObject("parent");
        Runner runner = parent.CreateChild("runner").AddComponent<Runner>();
        ResumableTask task = runner.StartTask(WaitThenNote(runner, Wait.Seconds(0.1f)));
        // One frame uses 0.02 s of the 0.1 s, so the owner goes away in the middle of the wait.
        world.Step(0.02f);

        Action end = how switch
        {
            "destroyed" => () => world.Destroy(runner),
            "object deactivated" => () => runner.Object.SetActive(false),
            "parent deactivated" => () => parent.SetActive(false),
            _ => () => world.Destroy(parent),
        };
        end();
        world.AdvanceFrames(10, 0.02f);
        // Reactivating must not revive the task; ten more frames would be ample for the rest of
        // its wait.
        runner.Object.SetActive(true);
        parent.SetActive(true);
        world.AdvanceFrames(10, 0.02f);

        Assert.False(task.IsRunning);
        Assert.Equal(new[] { "begin@1" }, runner.Notes);
    }

    [Fact]
    public void Disabling_the_component_alone_lets_its_task_run_on()
    {
        using World world = HeadlessWorld.Create();
        Runner runner = NewRunner(world);
        runner.StartTask(WaitThenNote(runner, Wait.Seconds(0.04f)));

        runner.Enabled = false;
        world.AdvanceFrames(3, 0.02f);

        Assert.Equal(new[] { "begin@1", "end@2" }, runner.Notes);
    }

    [Fact]
    public void A_task_started_on_an_inactive_object_never_runs_and_says_so()
    {
        using World world = HeadlessWorld.Create();
        Runner runner = NewRunner(world);
        runner.Object.SetActive(false);

        // StartTask still hands back a task, one that isn't running, and not even the step before
        // the first wait is run.
        ResumableTask task = runner.StartTask(WaitThenNote(runner, null));

        Assert.False(task.IsRunning);
        Assert.Empty(runner.Notes);
        Assert.Contains(world.Log.Messages(LogLevel.Warning), m => m.Contains("was not started"));
    }

    /// <summary>
    /// The yield makes this an iterator, so "at once" throws when StartTask first advances it, not
    /// when Throws is called.
    /// </summary>
    private static IEnumerator Throws(Runner r, string where)
    {
        r.Note("before");
        if (where == "at once")
        {
            throw new InvalidOperationException("fetch broke");
        }
        yield return null;
        throw new InvalidOperationException("fetch broke");
    }

    [Theory]
    [InlineData("at once")]
    [InlineData("after a wait")]
    [InlineData("in its condition")]
    public void A_task_that_throws_is_logged_and_stopped_while_other_tasks_go_on(string where)
    {
        using World world = HeadlessWorld.Create();
        Runner runner = NewRunner(world);
        ResumableTask bad = where == "in its condition"
            ? runner.StartTask(WaitThenNote(runner, Wait.Until(() => throw new InvalidOperationException("fetch broke"))))
            : runner.StartTask(Throws(runner, where));
        // Shares the Runner with the bad task, but "end@2" can only come from this one, as the bad
        // one throws before it could note an end.
        ResumableTask good = runner.StartTask(WaitThenNote(runner, Wait.Seconds(0.04f)));

        world.AdvanceFrames(3, 0.02f);

        Assert.False(bad.IsRunning);
        Assert.False(good.IsRunning);
        Assert.Contains("end@2", runner.Notes);
        // Exactly one error in three frames: a failing condition isn't tried again in the next
        // frame.
        Assert.Single(world.Log.Messages(LogLevel.Error), m => m.StartsWith("Task of Runner on 'runner' failed", StringComparison.Ordinal) && m.Contains("fetch broke"));
    }
}
