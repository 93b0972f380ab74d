/*
 * Checks the services a world is set up with: its data folder, render statistics, system language
 * name and random source. The tests are independent of each other; some read the services through
 * a headless world, and others create or call them directly.
 */
using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.Device;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Core;

public sealed class WorldSetupTests
{
    [Fact]
    public void The_data_folder_can_be_chosen()
    {
        string folder = Path.Combine(Path.GetTempPath(), "skyhop-setup-tests", "chosen");

        using World world = HeadlessWorld.Create(dataDirectory: folder);

        Assert.Equal(folder, world.Device.DataDirectory);
    }

    [Fact]
    public void The_default_data_folder_is_a_folder_of_the_game_in_the_user_data_folder()
    {
        string folder = DeviceInfo.DefaultDataDirectory();

        Assert.Equal("Skyhop", Path.GetFileName(folder));
        Assert.True(Path.IsPathRooted(folder));
    }

    [Fact]
    public void A_headless_world_has_no_render_statistics()
    {
        using World world = HeadlessWorld.Create();
        world.AdvanceFrames(3, 0.02f);

        Assert.False(world.RenderStats.IsAvailable);
        // A known counter name is not enough: without a renderer reporting, the lookup returns
        // false.
        Assert.False(world.RenderStats.TryGet(RenderStats.DrawCallsCounter, out _));
    }

    [Fact]
    public void Render_statistics_reported_by_a_renderer_are_read_by_counter_name()
    {
        var stats = new RenderStats();
        stats.Report(setPassCalls: 12, drawCalls: 40, vertices: 9000);

        Assert.True(stats.TryGet(RenderStats.SetPassCallsCounter, out long setPass));
        Assert.True(stats.TryGet(RenderStats.VerticesCounter, out long vertices));
        // An unknown name returns false even after a report, so a caller can tell it from a
        // counter whose value is zero.
        Assert.False(stats.TryGet("Triangles Count", out _));
        Assert.Equal((12L, 9000L), (setPass, vertices));
    }

    [Theory]
    [InlineData("ru-RU", "Russian")]
    [InlineData("en-GB", "English")]
    [InlineData("de", "German")]
    public void The_system_language_is_the_English_name_of_the_culture_without_its_region(string culture, string expected) =>
        Assert.Equal(expected, DeviceInfo.LanguageName(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void The_random_source_repeats_its_sequence_for_a_seed_and_stays_in_range()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);

        // ToArray draws all the numbers at once, so both sources make exactly 200 draws before
        // they are compared.
        int[] first = Enumerable.Range(0, 200).Select(_ => a.Range(3, 7)).ToArray();
        int[] second = Enumerable.Range(0, 200).Select(_ => b.Range(3, 7)).ToArray();

        Assert.Equal(first, second);
        // The upper bound is excluded: Range(3, 7) gives 3 to 6. With a fixed seed the set of
        // drawn values is the same on each run.
        Assert.Equal(new[] { 3, 4, 5, 6 }, first.Distinct().Order());
        // An empty range returns its lower bound and does not throw.
        Assert.Equal(5, a.Range(5, 5));
    }
}
