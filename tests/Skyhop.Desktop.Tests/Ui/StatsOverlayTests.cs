/*
 * Drives the statistics overlay through a headless world and reads back the text it shows.
 * Counters are reported to the world's render statistics, frames are stepped, and Toggle flips the
 * overlay between hidden and shown.
 */
using Skyhop.Desktop.Ui;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Tests.Ui;

public sealed class StatsOverlayTests
{
    /// <summary>
    /// Looks in the persistent scene, which outlives scene loads, and only at active objects, so a
    /// hidden overlay yields an empty array.
    /// </summary>
    private static string[] Texts(World world) =>
        world.Scenes.PersistentScene.AllObjects().Where(o => o.ActiveInScene).Select(o => o.GetComponent<UIText>()).OfType<UIText>().Select(t => t.Text).ToArray();

    [Fact]
    public void The_overlay_starts_hidden_and_F3_shows_the_frame_rate_and_the_last_frame_counters()
    {
        using World world = HeadlessWorld.Create();
        var overlay = new StatsOverlay(world, visible: false);
        world.RenderStats.Report(8, 60, 13668);
        world.AdvanceFrames(3, 1f / 60f);
        Assert.False(overlay.Visible);
        Assert.Empty(Texts(world));

        overlay.Toggle();
        // frames 3 to 60: frame 60 is the first whose number is a multiple of 60 while shown
        world.AdvanceFrames(58, 1f / 60f);

        Assert.True(overlay.Visible);
        // The first three frames were 0 to 2, so the 58 since the toggle end on frame 60, when the
        // rate is written.
        Assert.Equal(["FPS: 60", "SetPass Calls: 8\nDraw Calls: 60\nVertices: 13668\n"], Texts(world));
    }

    [Fact]
    public void Hidden_again_the_overlay_stops_reading_the_counters_and_keeps_across_scene_loads()
    {
        using World world = HeadlessWorld.Create();
        world.Scenes.Register("Other", _ => { });
        var overlay = new StatsOverlay(world, visible: true);
        world.RenderStats.Report(1, 2, 3);
        world.Step(1f / 60f);
        overlay.Toggle();
        // Reported while hidden: after the scene load and the second toggle, these numbers must
        // show in place of 1, 2, 3.
        world.RenderStats.Report(4, 5, 6);
        world.Scenes.Load("Other");
        world.Step(1f / 60f);

        overlay.Toggle();
        world.Step(1f / 60f);

        Assert.Contains("SetPass Calls: 4\nDraw Calls: 5\nVertices: 6\n", Texts(world));
    }
}
