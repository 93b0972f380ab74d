using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.UI.Stats;

namespace Skyhop.Game.Tests.UI.Stats;

public sealed class FPSCounterTests : IDisposable
{
    private readonly World world = HeadlessWorld.Create();
    private readonly UIText label;

    /// <summary>The counter exists before the first frame, so the frame counter reads 0 on its first tick.</summary>
    public FPSCounterTests()
    {
        SceneObject o = world.Scenes.ActiveScene.CreateObject("FPS");
        label = o.AddComponent(new UIText { Text = "FPS" });
        o.AddComponent(new FPSCounter { fpsText = label });
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void At_a_steady_30_frames_per_second_the_text_reads_30_from_the_60th_frame_and_changes_only_on_every_60th()
    {
        // frame 0: the smoothed time is a tenth of a frame, so the very first text reads ten times the rate
        world.Step(1f / 30f);
        Assert.Equal("FPS: 300", label.Text);

        // frames 1 to 59 leave it alone however far the smoothed time has moved
        world.AdvanceFrames(59, 1f / 30f);
        Assert.Equal("FPS: 300", label.Text);

        // frame 60: 1 − 0.9^60 of the way to 1/30 s reads 30
        world.Step(1f / 30f);
        Assert.Equal("FPS: 30", label.Text);

        world.AdvanceFrames(600, 1f / 30f);
        Assert.Equal("FPS: 30", label.Text);
    }

    [Fact]
    public void The_rate_follows_a_change_of_pace_through_the_smoothing()
    {
        world.AdvanceFrames(121, 1f / 60f);
        Assert.Equal("FPS: 60", label.Text);

        // frames 160 to 180 at 1/20 s: 1/60 + (1/20 − 1/60)(1 − 0.9^21) ≈ 0.0464 s, 21.6 frames per second
        world.AdvanceFrames(39, 1f / 60f);
        world.AdvanceFrames(21, 1f / 20f);
        Assert.Equal("FPS: 22", label.Text);
    }

    [Fact]
    public void The_rate_is_of_real_time_so_slowed_or_paused_game_time_does_not_change_it()
    {
        world.Time.TimeScale = 0f;
        world.AdvanceFrames(121, 1f / 30f);

        Assert.Equal("FPS: 30", label.Text);
    }

    [Fact]
    public void Zero_length_frames_at_start_up_keep_the_previous_text_until_a_frame_takes_time()
    {
        // frame 0 and the next 60 frames take no time, so frames 0 and 60 have no rate to show
        world.AdvanceFrames(61, 0f);
        Assert.Equal("FPS", label.Text);

        // frames 61 to 120 at 1/60 s: frame 120 is the first to show a rate
        world.AdvanceFrames(59, 1f / 60f);
        Assert.Equal("FPS", label.Text);
        world.Step(1f / 60f);
        Assert.Equal("FPS: 60", label.Text);
    }

    // A first frame sets the smoothed time to a tenth of itself, exactly: 0.033898305f is 1/29.5 in floats
    // (29.49999994 in doubles), 0.03508772f is 1/28.5, and the float after 0.033898305f is just under 29.5.
    [Theory]
    [InlineData(0.33898306f, "FPS: 30")]
    [InlineData(0.3508772f, "FPS: 28")]
    [InlineData(0.3389831f, "FPS: 29")]
    public void A_rate_exactly_halfway_in_floats_goes_to_the_even_neighbour(float firstFrame, string text)
    {
        world.Step(firstFrame);

        Assert.Equal(text, label.Text);
    }
}
