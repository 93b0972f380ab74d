using Skyhop.Desktop.Hosting;

namespace Skyhop.Desktop.Tests.Hosting;

public sealed class OptionParserTests
{
    [Fact]
    public void Every_option_is_read_in_any_order()
    {
        ProgramOptions options = OptionParser.Parse(
            ["--seed", "42", "--screenshot", "out/last.png", "--scene", "Sandbox", "--frames", "5", "--data-dir", "/tmp/d", "--axis", "MMouse X=0.5"]);

        Assert.Equal("Sandbox", options.Scene);
        Assert.Equal(5, options.Frames);
        Assert.Equal("out/last.png", options.Screenshot);
        Assert.Equal("/tmp/d", options.DataDirectory);
        Assert.Equal(42, options.Seed);
        Assert.Equal(0.5f, options.HeldAxes["MMouse X"]);
        Assert.True(options.IsScripted);
        Assert.False(options.SaveInfo);
    }

    [Fact]
    public void Save_info_is_a_flag_that_takes_no_value()
    {
        ProgramOptions options = OptionParser.Parse(["--save-info", "--data-dir", "/tmp/d"]);

        Assert.True(options.SaveInfo);
        Assert.Equal("/tmp/d", options.DataDirectory);
    }

    [Fact]
    public void No_options_open_the_default_scene_until_the_window_closes()
    {
        ProgramOptions options = OptionParser.Parse([]);

        Assert.Null(options.Scene);
        Assert.Null(options.Frames);
        Assert.False(options.IsScripted);
        Assert.Equal(0, options.Seed);
        Assert.False(options.ShowStats);
    }

    [Fact]
    public void Stats_is_a_flag_that_shows_the_overlay_from_the_start()
    {
        ProgramOptions options = OptionParser.Parse(["--stats", "--frames", "3"]);

        Assert.True(options.ShowStats);
        Assert.Equal(3, options.Frames);
    }

    // arguments -> a word the error message must contain
    [Theory]
    [InlineData(new[] { "--speed", "3" }, "--speed")]
    [InlineData(new[] { "--frames" }, "needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "whole number")]
    [InlineData(new[] { "--frames", "0" }, "above zero")]
    [InlineData(new[] { "--seed", "1.5" }, "whole number")]
    [InlineData(new[] { "--axis", "Horizontal" }, "NAME=VALUE")]
    public void Wrong_arguments_are_refused_with_a_message_that_names_the_fault(string[] args, string expected)
    {
        var error = Assert.Throws<FormatException>(() => OptionParser.Parse(args));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void The_usage_text_lists_every_option()
    {
        string usage = OptionParser.Usage();

        foreach (string name in new[] { "--scene", "--frames", "--screenshot", "--data-dir", "--seed", "--stats", "--save-info" })
        {
            Assert.Contains(name, usage);
        }
    }
}
