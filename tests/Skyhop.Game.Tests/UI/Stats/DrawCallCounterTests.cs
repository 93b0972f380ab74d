/*
 * Checks the render statistics text that DrawCallCounter writes to a label, and the recorders it
 * reads the numbers from. The tests play the renderer by calling RenderStats.Report and then step
 * the world, since the text is updated during a frame. Each counter above zero adds a line, and
 * when there are no lines the label is left as it was. Turning the counter off and on releases and
 * reopens the recorders.
 */
using System.Globalization;
using System.Reflection;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.UI.Stats;

namespace Skyhop.Game.Tests.UI.Stats;

public sealed class DrawCallCounterTests : IDisposable
{
    private readonly World world = HeadlessWorld.Create();
    private readonly UIText label;
    private readonly DrawCallCounter counter;

    public DrawCallCounterTests()
    {
        SceneObject o = world.Scenes.ActiveScene.CreateObject("Stats");
        // A starting text the counter would never write, so an untouched label can be told from an
        // updated one.
        label = o.AddComponent(new UIText { Text = "before" });
        counter = o.AddComponent(new DrawCallCounter { UIText = label });
    }

    public void Dispose() => world.Dispose();

    // Set-pass calls, draw calls, vertices, the text: a line per counter above zero, each ending in a line break.
    [Theory]
    [InlineData(35, 120, 48000, "SetPass Calls: 35\nDraw Calls: 120\nVertices: 48000\n")]
    [InlineData(0, 120, 48000, "Draw Calls: 120\nVertices: 48000\n")]
    [InlineData(35, 0, 48000, "SetPass Calls: 35\nVertices: 48000\n")]
    [InlineData(35, 120, 0, "SetPass Calls: 35\nDraw Calls: 120\n")]
    [InlineData(0, 0, 7, "Vertices: 7\n")]
    [InlineData(1, 1, 12345678901, "SetPass Calls: 1\nDraw Calls: 1\nVertices: 12345678901\n")]
    public void The_text_has_a_line_for_each_counter_above_zero(long setPass, long draws, long vertices, string text)
    {
        // The report must come before the step, because the step reads the counters. The largest
        // vertex count is above the int range, so the value has to stay a long all the way to the
        // text.
        world.RenderStats.Report(setPass, draws, vertices);

        world.Step(0.02f);

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void Numbers_are_plain_digits_whatever_the_culture()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        // Russian formatting separates digit groups with a space, so a grouped 1234567 would show
        // up here.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        try
        {
            world.RenderStats.Report(1500, 2500, 1234567);
            world.Step(0.02f);
        }
        finally
        {
            // Restored even when the step throws, so the Russian culture doesn't carry over into
            // other tests on this thread.
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Equal("SetPass Calls: 1500\nDraw Calls: 2500\nVertices: 1234567\n", label.Text);
    }

    [Fact]
    public void The_text_follows_the_counters_every_frame_and_keeps_the_last_one_when_all_are_zero()
    {
        world.RenderStats.Report(3, 4, 5);
        world.Step(0.02f);
        world.RenderStats.Report(6, 7, 8);
        world.Step(0.02f);
        Assert.Equal("SetPass Calls: 6\nDraw Calls: 7\nVertices: 8\n", label.Text);

        world.RenderStats.Report(0, 0, 0);
        // With all counters at zero there is nothing to write, and the label must keep the numbers
        // instead of going blank.
        world.AdvanceFrames(3, 0.02f);

        Assert.Equal("SetPass Calls: 6\nDraw Calls: 7\nVertices: 8\n", label.Text);
    }

    [Fact]
    public void Without_a_renderer_the_shown_text_stays_as_it_was()
    {
        // Nothing is reported in this test, which stands for running without a renderer. That must
        // neither change the text nor log anything.
        world.AdvanceFrames(5, 0.02f);

        Assert.Equal("before", label.Text);
        Assert.Empty(world.Log.Entries);
    }

    [Fact]
    public void A_disabled_counter_releases_its_recorders_and_an_enabled_one_starts_them_again()
    {
        world.RenderStats.Report(1, 2, 3);
        world.Step(0.02f);
        counter.Enabled = false;
        // Reported while the counter is off, so these numbers must stay hidden in the next frame.
        world.RenderStats.Report(10, 20, 30);
        world.Step(0.02f);
        Assert.Equal("SetPass Calls: 1\nDraw Calls: 2\nVertices: 3\n", label.Text);

        counter.Enabled = true;
        // No new report is made: the reopened recorders must pick up the values that arrived while
        // the counter was off.
        world.Step(0.02f);

        Assert.Equal("SetPass Calls: 10\nDraw Calls: 20\nVertices: 30\n", label.Text);
    }

    // The overlay's graphs read the recorders themselves: each on its own counter while enabled, released when disabled.
    [Fact]
    public void The_recorders_are_open_on_their_counters_while_enabled_and_released_when_disabled()
    {
        world.RenderStats.Report(1, 2, 3);
        world.Step(0.02f);
        // The fields are looked up by name as public instance fields, so making one private or
        // static, or turning it into a property, fails here. The order matches the expected tuples
        // below.
        string[] names = [nameof(DrawCallCounter.setPassCallsRecorder), nameof(DrawCallCounter.drawCallsRecorder), nameof(DrawCallCounter.verticesRecorder)];
        RenderStatsRecorder[] recorders = names
            .Select(n => (RenderStatsRecorder)typeof(DrawCallCounter).GetField(n, BindingFlags.Public | BindingFlags.Instance)!.GetValue(counter)!)
            .ToArray();

        Assert.Equal(
            new[] { ("SetPass Calls Count", 1L), ("Draw Calls Count", 2L), ("Vertices Count", 3L) },
            recorders.Select(r => (r.Counter, r.LastValue)));
        Assert.All(recorders, r => Assert.True(r.Valid));

        counter.Enabled = false;

        // The array was filled before the counter was disabled, so these are the recorders that
        // were in use and not later replacements.
        Assert.All(recorders, r => Assert.False(r.Valid));
    }
}
