/*
 * Pins down when button presses, taps, axis values and pointer movement are visible to game code,
 * and for how long. Some tests drive a bare InputAxes and call EndFrame themselves; the others
 * step a headless world, where a step ends the frame for them. Input is set before the step that
 * should see it.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Input;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Input;

public sealed class InputAxesTests
{
    /// <summary>Notes, per fixed and frame tick, whether "Jump" went down and whether it is held.</summary>
    private sealed class JumpWatcher : Component
    {
        /// <summary>
        /// FrameCount is still the number of finished frames while a tick runs, so one is added:
        /// ticks of the first step are noted as frame 1.
        /// </summary>
        public readonly List<(long Frame, bool Down)> FixedSeen = new();
        public readonly List<(long Frame, bool Down, bool Held)> FrameSeen = new();

        protected internal override void FixedTick() =>
            FixedSeen.Add((World.Time.FrameCount + 1, World.Input.GetButtonDown("Jump")));

        protected internal override void FrameTick() =>
            FrameSeen.Add((World.Time.FrameCount + 1, World.Input.GetButtonDown("Jump"), World.Input.GetButton("Jump")));
    }

    // The press comes before frame 2, whose length decides how many fixed ticks it has.
    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.04f, 2)]
    [InlineData(0.06f, 3)]
    [InlineData(0.01f, 0)]
    public void A_press_is_seen_by_every_fixed_tick_of_its_frame_and_by_none_of_the_next(float pressFrame, int ticksInPressFrame)
    {
        using World world = HeadlessWorld.Create();
        JumpWatcher watcher = world.Scenes.ActiveScene.CreateObject("watcher").AddComponent<JumpWatcher>();
        world.Step(0.02f);

        world.Input.SetButton("Jump", true);
        // With a fixed step of 0.02 s, a 0.06 s frame holds three fixed ticks and a 0.01 s frame
        // none. In the latter case no fixed tick sees the press, not even in frame 3.
        world.Step(pressFrame);
        world.Step(0.04f);

        Assert.Equal(Enumerable.Repeat(true, ticksInPressFrame), watcher.FixedSeen.Where(s => s.Frame == 2).Select(s => s.Down));
        // Counted over all frames, so a press leaking into the fixed ticks of frame 3 would raise
        // the number.
        Assert.Equal(ticksInPressFrame, watcher.FixedSeen.Count(s => s.Down));
        Assert.Equal(new[] { (1L, false, false), (2L, true, true), (3L, false, true) }, watcher.FrameSeen);
    }

    [Fact]
    public void A_button_goes_down_again_only_after_a_release()
    {
        var input = new InputAxes();
        input.SetButton("Dash", true);
        input.EndFrame();
        input.SetButton("Dash", true);
        Assert.False(input.GetButtonDown("Dash"));

        // A release followed by a press counts as a new press even with no EndFrame between them.
        input.SetButton("Dash", false);
        input.SetButton("Dash", true);

        Assert.True(input.GetButtonDown("Dash"));
    }

    [Fact]
    public void A_tap_goes_down_for_one_frame_without_being_held()
    {
        var input = new InputAxes();
        input.Tap("Jump");
        Assert.True(input.GetButtonDown("Jump"));
        Assert.False(input.GetButton("Jump"));

        input.EndFrame();

        Assert.False(input.GetButtonDown("Jump"));
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-3f, -1f)]
    public void Axes_are_clamped_to_minus_one_one(float set, float expected)
    {
        var input = new InputAxes();
        input.SetAxis("Horizontal", set);

        Assert.Equal(expected, input.GetAxis("Horizontal"));
        // An axis that was never set reads zero.
        Assert.Equal(0f, input.GetAxis("Vertical"));
    }

    [Fact]
    public void The_pointer_axis_is_movement_of_one_frame_and_is_not_clamped()
    {
        using World world = HeadlessWorld.Create();
        world.Input.SetPointerAxis("Mouse X", 4.5f);
        world.Input.SetAxis("Horizontal", 0.5f);
        Assert.Equal(4.5f, world.Input.GetPointerAxis("Mouse X"));

        world.Step(0.02f);

        // The step clears the pointer movement, while an ordinary axis keeps its value until it is
        // set again.
        Assert.Equal(0f, world.Input.GetPointerAxis("Mouse X"));
        Assert.Equal(0.5f, world.Input.GetAxis("Horizontal"));
    }
}
