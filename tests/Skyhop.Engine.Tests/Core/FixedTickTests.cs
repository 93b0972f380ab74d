/*
 * Pins down how a world turns frame time into fixed steps of 0.02 s: leftover time, catch-up
 * limits, time scale, broken frame lengths and seeded repeatability. A TickCounter in the active
 * scene records ticks and deltas while the test steps a headless world, and its counts per frame
 * are then compared. The cap and the time scale are set before the first step, because the counts
 * start with frame 1.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.Tests.Fixtures;

namespace Skyhop.Engine.Tests.Core;

public sealed class FixedTickTests
{
    /// <summary>Counts fixed ticks and remembers the step length each tick and frame saw.</summary>
    private sealed class TickCounter : Component
    {
        public int FixedTicks;
        /// <summary>
        /// Holds the running total at each frame tick, not a count per frame; TicksPerFrame takes
        /// the differences.
        /// </summary>
        public readonly List<int> TicksBeforeEachFrame = new();
        public readonly List<float> FixedDeltas = new();
        public readonly List<float> FrameDeltas = new();

        protected internal override void FixedTick()
        {
            FixedTicks++;
            // DeltaTime has to be read inside the callback, since the same property gives the
            // fixed step here and the frame length in FrameTick.
            FixedDeltas.Add(World.Time.DeltaTime);
        }

        protected internal override void FrameTick()
        {
            TicksBeforeEachFrame.Add(FixedTicks);
            FrameDeltas.Add(World.Time.DeltaTime);
        }

        /// <summary>
        /// Subtracts the previous total from each one: totals 2, 5, 7 give 2, 3, 2. The first frame
        /// has no predecessor and keeps its total. This relies on a frame's fixed ticks running
        /// before its frame tick.
        /// </summary>
        public int[] TicksPerFrame() =>
            TicksBeforeEachFrame.Select((total, i) => total - (i == 0 ? 0 : TicksBeforeEachFrame[i - 1])).ToArray();
    }

    private static TickCounter Counter(World world) => world.Scenes.ActiveScene.CreateObject("counter").AddComponent<TickCounter>();

    // Fixed step 0.02 s. The component starts before the first frame's ticks, so frame 1 counts in full.
    [Theory]
    [InlineData(0.02f, new[] { 1, 1, 1, 1 })]
    [InlineData(0.01f, new[] { 0, 1, 0, 1 })]               // frames with no fixed tick
    [InlineData(0.05f, new[] { 2, 3, 2, 3 })]               // leftover 0.01 s carries into the next frame
    [InlineData(0.04f, new[] { 2, 2, 2 })]
    [InlineData(1f / 60f, new[] { 0, 1, 1, 1, 1, 1, 0, 1 })] // 60 fps against 50 ticks a second
    public void Each_frame_runs_the_fixed_ticks_its_time_has_paid_for(float frame, int[] expected)
    {
        using World world = HeadlessWorld.Create();
        TickCounter counter = Counter(world);

        // At 1/60 s, frame 1 falls short of a step, then six frames add up to 0.1 s or 5 ticks, so
        // frame 7 starts the pattern again with 0.
        world.AdvanceFrames(expected.Length, frame);

        Assert.Equal(expected, counter.TicksPerFrame());
    }

    [Fact]
    public void The_fixed_tick_sees_the_fixed_step_and_the_frame_tick_the_frame_length()
    {
        using World world = HeadlessWorld.Create();
        TickCounter counter = Counter(world);

        world.AdvanceFrames(2, 0.05f);

        Assert.All(counter.FixedDeltas, d => Assert.Equal(0.02f, d));
        Assert.Equal(new[] { 0.05f, 0.05f }, counter.FrameDeltas);
    }

    // A long frame is first cut to MaximumDeltaTime (1/3 s, 16 ticks of 0.02 s); then at most
    // MaxFixedTicksPerFrame ticks run and the rest of the debt is dropped, not carried on.
    [Theory]
    [InlineData(10, 0.5f, 10)]
    [InlineData(20, 0.5f, 16)]
    [InlineData(3, 0.1f, 3)]
    [InlineData(20, 0.1f, 5)]
    public void A_long_frame_runs_at_most_the_catch_up_cap(int cap, float frame, int expectedTicks)
    {
        using World world = HeadlessWorld.Create();
        world.Time.MaxFixedTicksPerFrame = cap;
        TickCounter counter = Counter(world);

        world.Step(frame);
        // This short frame shows whether debt was carried on. With cap 10 the 6 unpaid ticks are
        // gone and it runs 1. With cap 20 the 0.0133 s left after 16 ticks joins its 0.02 s, which
        // still pays for only 1.
        world.Step(0.02f);

        Assert.Equal(new[] { expectedTicks, 1 }, counter.TicksPerFrame());
    }

    [Fact]
    public void By_default_a_frame_catches_up_at_most_10_ticks_and_covers_at_most_a_third_of_a_second()
    {
        using World world = HeadlessWorld.Create();
        TickCounter counter = Counter(world);

        world.Step(0.5f);
        // 0.18 s pays for exactly 9 ticks; had the ticks cut from the first frame been carried
        // over, this frame would reach the cap of 10.
        world.Step(0.18f);
        world.Step(0.02f);

        Assert.Equal(new[] { 10, 9, 1 }, counter.TicksPerFrame());
        Assert.Equal(1f / 3f, counter.FrameDeltas[0], 5);
    }

    // Time scale 0.5: a 0.02 s frame pays for half a tick of game time.
    [Theory]
    [InlineData(1f, new[] { 1, 1, 1, 1 })]
    [InlineData(0.5f, new[] { 0, 1, 0, 1 })]
    [InlineData(2f, new[] { 2, 2, 2, 2 })]
    [InlineData(0f, new[] { 0, 0, 0, 0 })]
    public void The_time_scale_speeds_up_slows_down_or_stops_game_time(float scale, int[] expected)
    {
        using World world = HeadlessWorld.Create();
        world.Time.TimeScale = scale;
        TickCounter counter = Counter(world);

        world.AdvanceFrames(expected.Length, 0.02f);

        Assert.Equal(expected, counter.TicksPerFrame());
        // Only the first clock is scaled: at scale 0.5, four frames give 0.04 s here and 0.08 s
        // unscaled. At scale 0 this clock stands still while unscaled time and the frame count go
        // on.
        Assert.Equal(0.02 * expected.Length * scale, world.Time.Time, 5);
        Assert.Equal(0.02 * expected.Length, world.Time.UnscaledTime, 5);
        Assert.Equal(0.02f, world.Time.UnscaledDeltaTime);
        Assert.Equal(expected.Length, world.Time.FrameCount);
    }

    [Theory]
    [InlineData(-0.02f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_broken_frame_length_counts_as_no_time_and_the_clock_carries_on(float broken)
    {
        using World world = HeadlessWorld.Create();
        TickCounter counter = Counter(world);

        // The frame itself still runs and records its 0 ticks. NaN or infinity added to the clock
        // would spoil every later sum, so the normal frames that follow prove it was kept out.
        world.Step(broken);
        world.AdvanceFrames(3, 0.02f);

        Assert.Equal(new[] { 0, 1, 1, 1 }, counter.TicksPerFrame());
        Assert.Equal(0.06, world.Time.Time, 5);
    }

    [Fact]
    public void Within_a_frame_every_fixed_tick_runs_before_the_frame_tick()
    {
        using World world = HeadlessWorld.Create();
        var journal = new Journal();
        world.Scenes.ActiveScene.CreateObject("a").AddComponent(new Probe { Journal = journal, Label = "a" });
        // Uses up Awake, OnEnable and Start, so that after the clear the journal holds only the
        // ticks of the measured frame.
        world.Step(0.02f);
        journal.Clear();

        world.Step(0.05f);

        Assert.Equal(new[] { "a:FixedTick", "a:FixedTick", "a:FrameTick", "a:LateFrameTick" }, journal.Entries);
    }

    /// <summary>Moves by a random step each fixed tick, from the world's random source.</summary>
    private sealed class RandomWalker : Component
    {
        /// <summary>
        /// Arguments are evaluated left to right, so x is drawn before z on each tick; swapping the
        /// draws would change the path a given seed produces.
        /// </summary>
        protected internal override void FixedTick() =>
            Object.LocalPosition += new Vec3(World.Random.Range(-1f, 1f), 0f, World.Random.Range(0, 3));
    }

    /// <summary>
    /// Builds a fresh world per call, so no random state passes from one run to the next and the
    /// seed alone sets the starting point.
    /// </summary>
    private static Vec3 WalkFor(int seed, float seconds, float frame)
    {
        using World world = HeadlessWorld.Create(seed);
        SceneObject walker = world.Scenes.ActiveScene.CreateObject("walker");
        walker.AddComponent<RandomWalker>();
        world.AdvanceSeconds(seconds, frame);
        return walker.Position;
    }

    [Fact]
    public void The_same_seed_and_frames_give_the_same_end_state()
    {
        Vec3 first = WalkFor(seed: 7, seconds: 3f, frame: 1f / 60f);
        Vec3 second = WalkFor(seed: 7, seconds: 3f, frame: 1f / 60f);
        Vec3 otherSeed = WalkFor(seed: 8, seconds: 3f, frame: 1f / 60f);

        // Compared exactly, without tolerance: equal seeds and equal frame lengths must give the
        // same number of ticks and the same draws.
        Assert.Equal(first, second);
        Assert.NotEqual(first, otherSeed);
    }
}
