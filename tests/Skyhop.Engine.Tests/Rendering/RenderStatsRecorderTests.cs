/*
 * Checks that a recorder started on a named counter reads that counter from the latest RenderStats
 * report, and when it counts as valid.
 */
using Skyhop.Engine.Rendering;

namespace Skyhop.Engine.Tests.Rendering;

public sealed class RenderStatsRecorderTests
{
    [Fact]
    public void A_recorder_reads_its_counter_of_the_last_reported_frame()
    {
        var stats = new RenderStats();
        RenderStatsRecorder draws = stats.StartRecorder(RenderStats.DrawCallsCounter);
        RenderStatsRecorder vertices = stats.StartRecorder(RenderStats.VerticesCounter);

        // The values are set pass calls, draw calls and vertices, in that order. They all differ,
        // so a recorder on the wrong counter shows.
        stats.Report(3, 40, 5000);
        stats.Report(2, 41, 5100);

        Assert.True(draws.Valid);
        Assert.Equal(41, draws.LastValue);
        Assert.Equal(5100, vertices.LastValue);
    }

    [Fact]
    public void Before_any_frame_and_after_release_a_recorder_is_not_valid_and_reads_zero()
    {
        var stats = new RenderStats();
        RenderStatsRecorder recorder = stats.StartRecorder(RenderStats.SetPassCallsCounter);
        Assert.False(recorder.Valid);

        stats.Report(7, 8, 9);
        Assert.Equal(7, recorder.LastValue);
        recorder.Dispose();

        Assert.False(recorder.Valid);
        Assert.Equal(0, recorder.LastValue);
        // Disposing ends that one recorder only: a new one on the same counter is valid at once,
        // from the frame already reported.
        Assert.True(stats.StartRecorder(RenderStats.SetPassCallsCounter).Valid);
    }

    [Fact]
    public void A_recorder_on_a_counter_the_renderer_does_not_have_is_never_valid()
    {
        var stats = new RenderStats();
        // An unknown name does not throw; it yields a recorder that stays invalid even after a
        // report.
        RenderStatsRecorder recorder = stats.StartRecorder("Triangles Count");

        stats.Report(1, 2, 3);

        Assert.False(recorder.Valid);
        Assert.Equal(0, recorder.LastValue);
    }
}
