using System.Collections;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Tests.Fixtures;
using Skyhop.Engine.Timing;

namespace Skyhop.Engine.Tests.Core;

/// <summary>The order of the steps within one frame, as the loop promises it.</summary>
public sealed class FrameOrderTests
{
    private readonly Journal journal = new();

    private Probe AddProbe(World world, string label) =>
        world.Scenes.ActiveScene.CreateObject(label).AddComponent(new Probe { Journal = journal, Label = label });

    private static IEnumerator NoteAfter(Journal journal, object? wait, string note)
    {
        yield return wait;
        journal.Add(note);
    }

    // Frame length, and the steps the component created in the frame's first fixed tick gets in that frame.
    [Theory]
    [InlineData(0.02f, new[] { "born:Awake", "born:OnEnable", "born:Start", "born:FrameTick", "born:LateFrameTick" })]
    [InlineData(0.04f, new[] { "born:Awake", "born:OnEnable", "born:Start", "born:FixedTick", "born:FrameTick", "born:LateFrameTick" })]
    public void A_component_created_in_a_fixed_tick_starts_and_ticks_in_that_same_frame(float frame, string[] expected)
    {
        using World world = HeadlessWorld.Create();
        Probe spawner = AddProbe(world, "spawner");
        world.Step(0.02f);
        bool spawned = false;
        spawner.OnFixed = () =>
        {
            if (!spawned)
            {
                spawned = true;
                world.Scenes.ActiveScene.CreateObject("born").AddComponent(new Probe { Journal = journal, Label = "born" });
            }
        };

        world.Step(frame);

        Assert.Equal(expected, journal.Of("born:"));
    }

    [Fact]
    public void Due_delayed_calls_run_after_the_frame_tick_and_before_the_tasks_due_in_the_same_frame()
    {
        using World world = HeadlessWorld.Create();
        Probe probe = AddProbe(world, "p");
        // The task is queued first and waits exactly as long as the call: order of scheduling does not decide.
        probe.StartTask(NoteAfter(journal, Wait.Seconds(0.04f), "task"));
        probe.Schedule(() => journal.Add("call"), 0.04f);

        world.AdvanceFrames(2, 0.02f);

        Assert.Equal(new[] { "p:FixedTick", "p:FrameTick", "call", "task", "p:LateFrameTick" },
            journal.Entries.Skip(journal.Entries.Count - 5));
        Assert.Single(journal.Of("call"));
        Assert.Single(journal.Of("task"));
    }

    [Fact]
    public void Tasks_waiting_for_the_fixed_tick_resume_after_its_physics_step_and_before_the_next_tick()
    {
        using World world = HeadlessWorld.Create();
        Probe probe = AddProbe(world, "p");
        world.Step(0.02f);
        journal.Clear();
        probe.StartTask(NoteAfter(journal, Wait.NextFixedTick, "task"));

        world.Step(0.04f);

        Assert.Equal(new[] { "p:FixedTick", "task", "p:FixedTick", "p:FrameTick", "p:LateFrameTick" }, journal.Entries);
    }

    [Fact]
    public void Posted_work_runs_first_in_the_frame_and_work_it_posts_waits_for_the_next_frame()
    {
        using World world = HeadlessWorld.Create();
        AddProbe(world, "p");
        world.Post(() =>
        {
            journal.Add("posted");
            world.Post(() => journal.Add("posted by posted"));
        });

        world.Step(0.02f);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "posted", "p:Start", "p:FixedTick", "p:FrameTick", "p:LateFrameTick" }, journal.Entries);
        journal.Clear();

        world.Step(0.02f);
        Assert.Equal(new[] { "posted by posted", "p:FixedTick", "p:FrameTick", "p:LateFrameTick" }, journal.Entries);
    }

    [Fact]
    public void A_destroy_asked_for_in_the_frame_tick_waits_until_every_late_tick_has_run()
    {
        using World world = HeadlessWorld.Create();
        Probe first = AddProbe(world, "a");
        AddProbe(world, "b");
        world.Step(0.02f);
        journal.Clear();
        first.OnFrame = () => world.Destroy(first.Object);

        world.Step(0.02f);

        Assert.Equal(new[] { "a:FixedTick", "b:FixedTick", "a:FrameTick", "b:FrameTick", "a:LateFrameTick", "b:LateFrameTick", "a:OnDisable", "a:OnDestroy" },
            journal.Entries);
    }

    /// <summary>Notes the frame (1-based) of each run of its repeating call.</summary>
    private sealed class Beat : Component
    {
        public readonly List<long> Frames = new();

        public void Tick() => Frames.Add(World.Time.FrameCount + 1);
    }

    // A 0.1 s beat from time 0; frame 2 is one long frame of the given length, the others 0.02 s.
    // The long frame runs the call once, however many beats it spans; the beats it skipped are dropped
    // and the call keeps to its beat (0.1 s, 0.2 s, ... of game time) afterwards.
    [Theory]
    [InlineData(0.25f, new long[] { 1, 2, 4, 9 })]          // frame 2 ends at 0.27 s: beats 0.1 and 0.2 in one run; next 0.3 s in frame 4
    [InlineData(1f, new long[] { 1, 2, 5 })]                // cut to 1/3 s: ends at 0.3533 s, beats 0.1–0.3 in one run; next 0.4 s in frame 5
    [InlineData(0.05f, new long[] { 1, 4, 9 })]             // no beat missed: 0.1 s falls in frame 4
    public void A_repeating_call_runs_at_most_once_in_a_long_frame_and_stays_on_its_beat(float longFrame, long[] expected)
    {
        using World world = HeadlessWorld.Create();
        Beat beat = world.Scenes.ActiveScene.CreateObject("beat").AddComponent<Beat>();
        beat.ScheduleRepeating(beat.Tick, 0f, 0.1f);

        world.Step(0.02f);
        world.Step(longFrame);
        world.AdvanceFrames(7, 0.02f);

        Assert.Equal(expected, beat.Frames);
    }
}
