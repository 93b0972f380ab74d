using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Tests.Fixtures;
using Skyhop.Engine.Timing;

namespace Skyhop.Engine.Tests.Timing;

public sealed class DelayedCallTests
{
    /// <summary>Records the frame (1-based) in which each of its operations ran.</summary>
    private sealed class Caller : Component
    {
        public readonly List<long> Frames = new();

        public void Operation() => Frames.Add(World.Time.FrameCount + 1);
    }

    private static Caller NewCaller(World world) => world.Scenes.ActiveScene.CreateObject("caller").AddComponent<Caller>();

    // Scheduled before the first frame: it runs in the first frame whose game time has reached the delay.
    [Theory]
    [InlineData(0f, 0.02f, 1)]
    [InlineData(0.1f, 0.02f, 5)]     // five 0.02 s frames make 0.1 s despite float rounding
    [InlineData(0.05f, 0.02f, 3)]
    [InlineData(0.34f, 0.02f, 17)]
    [InlineData(0.1f, 1f / 60f, 6)]
    [InlineData(0.1f, 0.25f, 1)]
    public void A_delayed_call_runs_once_in_the_first_frame_its_delay_has_passed(float delay, float frame, int expectedFrame)
    {
        using World world = HeadlessWorld.Create();
        Caller caller = NewCaller(world);

        DelayedCall call = caller.Schedule(caller.Operation, delay);
        world.AdvanceFrames(expectedFrame + 10, frame);

        Assert.Equal(new long[] { expectedFrame }, caller.Frames);
        Assert.False(call.IsPending);
        Assert.Equal(nameof(Caller.Operation), call.Name);
    }

    [Fact]
    public void A_call_scheduled_with_no_delay_during_the_frame_tick_runs_in_that_same_frame()
    {
        using World world = HeadlessWorld.Create();
        var journal = new Journal();
        SceneObject host = world.Scenes.ActiveScene.CreateObject("host");
        Probe probe = host.AddComponent(new Probe { Journal = journal, Label = "p" });
        probe.OnFrame = () => probe.Schedule(() => journal.Add("call"), 0f);

        world.Step(0.02f);

        Assert.Equal(new[] { "p:FrameTick", "call", "p:LateFrameTick" }, journal.Entries.SkipWhile(e => e != "p:FrameTick"));
    }

    [Fact]
    public void Each_scheduling_is_independent_and_cancelling_one_leaves_the_others()
    {
        using World world = HeadlessWorld.Create();
        Caller caller = NewCaller(world);
        caller.Schedule(caller.Operation, 0.04f);
        DelayedCall cancelled = caller.Schedule(caller.Operation, 0.04f);
        world.Step(0.02f);
        caller.Schedule(caller.Operation, 0.04f);

        cancelled.Cancel();
        world.AdvanceFrames(5, 0.02f);

        Assert.Equal(new long[] { 2, 3 }, caller.Frames);
    }

    // Repeating: first after the delay, then every interval on a beat counted from the scheduling
    // (time 0 here), each beat in the first frame that reaches it.
    [Theory]
    [InlineData(0f, 0.1f, 0.02f, new long[] { 1, 5, 10, 15, 20 })]
    [InlineData(0.04f, 0.06f, 0.02f, new long[] { 2, 5, 8, 11, 14, 17, 20 })]
    [InlineData(0f, 0.05f, 0.03f, new long[] { 1, 2, 4, 5, 7, 9, 10, 12, 14, 15, 17, 19, 20 })] // beats every 0.05 s, frames every 0.03 s
    [InlineData(0f, 0.01f, 0.02f, new long[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20 })] // at most once a frame
    public void A_repeating_call_runs_first_after_its_delay_then_every_interval(float delay, float interval, float frame, long[] expectedFrames)
    {
        using World world = HeadlessWorld.Create();
        Caller caller = NewCaller(world);

        caller.ScheduleRepeating(caller.Operation, delay, interval);
        world.AdvanceFrames(20, frame);

        Assert.Equal(expectedFrames, caller.Frames);
    }

    [Fact]
    public void A_repeating_call_that_throws_is_logged_and_keeps_repeating()
    {
        using World world = HeadlessWorld.Create();
        Caller caller = NewCaller(world);
        caller.ScheduleRepeating(() => throw new InvalidOperationException("grid missing"), 0f, 0.04f);

        world.AdvanceFrames(6, 0.02f);

        // Beats at 0, 0.04, 0.08 and 0.12 s: frames 1, 2, 4 and 6.
        Assert.Equal(4, world.Log.Messages(LogLevel.Error).Count(m => m.Contains("grid missing")));
    }

    [Fact]
    public void Calls_end_with_their_owner()
    {
        using World world = HeadlessWorld.Create();
        Caller caller = NewCaller(world);
        caller.ScheduleRepeating(caller.Operation, 0f, 0.02f);
        caller.Schedule(caller.Operation, 0.1f);
        world.AdvanceFrames(2, 0.02f);

        world.Destroy(caller);
        world.AdvanceFrames(5, 0.02f);

        // Still alive through frame 3, in whose end it goes; the one-off due in frame 5 never runs.
        Assert.Equal(new long[] { 1, 2, 3 }, caller.Frames);
    }

    // All due within one 0.1 s frame: by due time, a negative delay counting as none, ties in the order scheduled.
    [Fact]
    public void Calls_due_in_the_same_frame_run_by_due_time_then_in_the_order_scheduled()
    {
        using World world = HeadlessWorld.Create();
        Caller caller = NewCaller(world);
        var order = new List<string>();
        caller.Schedule(() => order.Add("late"), 0.05f);
        caller.Schedule(() => order.Add("zero"), 0f);
        caller.Schedule(() => order.Add("negative"), -1f);
        caller.Schedule(() => order.Add("early"), 0.03f);
        caller.Schedule(() => order.Add("early too"), 0.03f);

        world.Step(0.1f);

        Assert.Equal(new[] { "zero", "negative", "early", "early too", "late" }, order);
    }

    // A repeat counts as scheduled when it last ran: a one-off scheduled before that, due at the same moment, goes first.
    [Fact]
    public void A_repeat_counts_as_scheduled_when_it_last_ran()
    {
        using World world = HeadlessWorld.Create();
        Caller caller = NewCaller(world);
        var order = new List<string>();
        caller.ScheduleRepeating(() => order.Add("repeat"), 0f, 0.04f);
        caller.Schedule(() => order.Add("once"), 0.04f);

        world.AdvanceFrames(2, 0.02f);

        Assert.Equal(new[] { "repeat", "once", "repeat" }, order);
    }

    [Fact]
    public void A_destroyed_owner_takes_only_its_own_calls_with_it()
    {
        using World world = HeadlessWorld.Create();
        Caller gone = NewCaller(world);
        Caller stays = NewCaller(world);
        gone.ScheduleRepeating(gone.Operation, 0f, 0.02f);
        stays.ScheduleRepeating(stays.Operation, 0f, 0.02f);
        world.AdvanceFrames(1, 0.02f);

        world.Destroy(gone);
        world.AdvanceFrames(3, 0.02f);

        Assert.Equal(new long[] { 1, 2 }, gone.Frames);
        Assert.Equal(new long[] { 1, 2, 3, 4 }, stays.Frames);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_delayed_calls_until_game_time_moves_again()
    {
        using World world = HeadlessWorld.Create();
        Caller caller = NewCaller(world);
        caller.Schedule(caller.Operation, 0.1f);
        world.AdvanceFrames(2, 0.02f);

        world.Time.TimeScale = 0f;
        world.AdvanceFrames(10, 0.02f);
        world.Time.TimeScale = 1f;
        world.AdvanceFrames(5, 0.02f);

        Assert.Equal(new long[] { 15 }, caller.Frames);
    }
}
