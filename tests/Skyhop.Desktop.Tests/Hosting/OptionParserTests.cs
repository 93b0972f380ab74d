/*
 * Checks how command-line arguments become ProgramOptions: defaults, flags, values and their
 * limits, and the error texts. Presses, holds and the lines of an input file are merged into one
 * script of steps, each setting an input to a value from a given frame on. A wrong argument must
 * end in a FormatException whose message tells the user what to correct.
 */
using Skyhop.Desktop.Hosting;
using Skyhop.Desktop.Input;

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
        // The flag stands before another option on purpose: if it took a value, it would swallow
        // --data-dir.
        ProgramOptions options = OptionParser.Parse(["--save-info", "--data-dir", "/tmp/d"]);

        Assert.True(options.SaveInfo);
        Assert.Equal("/tmp/d", options.DataDirectory);
    }

    [Fact]
    public void No_options_open_the_default_scene_until_the_window_closes()
    {
        ProgramOptions options = OptionParser.Parse([]);

        Assert.Null(options.Scene);
        // Null means no frame limit, which differs from 0, a value that --frames refuses.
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
    [InlineData(new[] { "--axis", "Foo=1" }, "no input named 'Foo'; inputs: \"Horizontal\" (axis)")]
    [InlineData(new[] { "--axis", "Vertical=NaN" }, "not a finite number")]
    [InlineData(new[] { "--axis", "Vertical=-Infinity" }, "not a finite number")]
    [InlineData(new[] { "--axis", "Jump=1" }, "Jump is a button")]
    [InlineData(new[] { "--press", "Jump" }, "NAME@FRAME")]
    [InlineData(new[] { "--press", "Jupm@3" }, "no input named 'Jupm'")]
    [InlineData(new[] { "--press", "Vertical@3" }, "Vertical is an axis")]
    [InlineData(new[] { "--press", "Jump@0" }, "above zero")]
    [InlineData(new[] { "--hold", "Jump@60-30" }, "before it begins")]
    [InlineData(new[] { "--hold", "Jump@30" }, "A-B")]
    [InlineData(new[] { "--hold", "Vertical@1-5" }, "give its value")]
    [InlineData(new[] { "--hold", "Vertical=NaN@1-5" }, "not a finite number")]
    [InlineData(new[] { "--window", "100x100" }, "from 200 to 16384")]
    [InlineData(new[] { "--window", "wide" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--data-dir", "" }, "not empty text")]
    [InlineData(new[] { "--data-dir", "  " }, "not empty text")]
    [InlineData(new[] { "--input", "/nonexistent/run.txt" }, "cannot be read")]
    [InlineData(new[] { "--input", "/dev/zero" }, "'/dev/zero' is not a regular file")]
    [InlineData(new[] { "--input", "/dev/urandom" }, "'/dev/urandom' is not a regular file")]
    [InlineData(new[] { "--input", "/tmp" }, "'/tmp' is not a regular file")]
    public void Wrong_arguments_are_refused_with_a_message_that_names_the_fault(string[] args, string expected)
    {
        // Assert.Throws accepts this exact type only, so failures to read a file must also arrive
        // as FormatException. The device files have no end, so they have to be refused by their
        // kind before their content is read.
        var error = Assert.Throws<FormatException>(() => OptionParser.Parse(args));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public async Task A_pipe_given_as_the_input_file_is_refused_at_once()
    {
        string pipe = Path.Combine(Path.GetTempPath(), $"skyhop-input-{Guid.NewGuid():N}");
        // Needs the mkfifo command. Its exit is awaited so that the pipe exists before the parser
        // looks at it.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", pipe))
        {
            await mkfifo.WaitForExitAsync();
        }
        try
        {
            // Opening a pipe for reading blocks until something writes to it. The parser therefore
            // runs on another thread, and the ten-second limit turns a hang into a failure.
            Task<FormatException> refused = Task.Run(() => Assert.Throws<FormatException>(() => OptionParser.Parse(["--input", pipe])));

            Assert.Contains("not a regular file", (await refused.WaitAsync(TimeSpan.FromSeconds(10))).Message);
        }
        finally
        {
            File.Delete(pipe);
        }
    }

    [Fact]
    public void The_usage_text_lists_every_option()
    {
        string usage = OptionParser.Usage();

        // The last entry is the name of an input and not an option: the usage text has to list the
        // inputs too.
        foreach (string name in new[] { "--scene", "--frames", "--screenshot", "--data-dir", "--seed", "--stats", "--save-info", "--window", "--press", "--hold", "--input", "--help", "MMouse X" })
        {
            Assert.Contains(name, usage);
        }
    }

    [Fact]
    public void Presses_holds_and_an_input_file_become_one_script_and_the_window_size_is_read()
    {
        string file = Path.Combine(Path.GetTempPath(), $"skyhop-input-{Guid.NewGuid():N}.txt");
        // Each line holds a frame, an input name and a value.
        File.WriteAllText(file, "10, Dash, 1\n11, Dash, 0\n");
        try
        {
            // A press lasts one frame: Jump@30 is down at 30 and up at 31. A hold includes its
            // last frame, so Dash@5-6 is released at 7. Vertical=2 is cut to 1, the end of the
            // axis range, and returns to 0 at frame 3.
            ProgramOptions options = OptionParser.Parse(
                ["--press", "Jump@30", "--hold", "Dash@5-6", "--hold", "Vertical=2@1-2", "--input", file, "--window", "800x600", "--help"]);

            // The steps come out in frame order whatever the order of the options, with those from
            // the file fitted in between.
            Assert.Equal(
                [
                    new ScriptStep(1, "Vertical", 1f), new ScriptStep(3, "Vertical", 0f), new ScriptStep(5, "Dash", 1f), new ScriptStep(7, "Dash", 0f),
                    new ScriptStep(10, "Dash", 1f), new ScriptStep(11, "Dash", 0f), new ScriptStep(30, "Jump", 1f), new ScriptStep(31, "Jump", 0f),
                ],
                options.Script.Steps);
            Assert.Equal((800, 600), options.WindowSize);
            Assert.True(options.Help);
            // Input steps do not make a run scripted by themselves; the first test, which gives
            // --frames and --screenshot among others, expects true.
            Assert.False(options.IsScripted);
        }
        finally
        {
            File.Delete(file);
        }
    }

    // --window value -> the size read, or 0 x 0 when it is refused
    [Theory]
    [InlineData("200x200", 200, 200)]
    [InlineData("16384x16384", 16384, 16384)]
    [InlineData("1024X768", 1024, 768)]
    [InlineData("199x600", 0, 0)]
    [InlineData("800x199", 0, 0)]
    [InlineData("16385x600", 0, 0)]
    [InlineData("800x16385", 0, 0)]
    [InlineData("800x600x2", 0, 0)]
    public void A_window_side_is_taken_from_200_to_16384_pixels_each(string value, int width, int height)
    {
        // A width of 0 marks the rows that must be refused. Both limits are allowed values, so 200
        // and 16384 pass while 199 and 16385 fail, and a capital X separates the sides as well.
        if (width == 0)
        {
            // The message has to repeat the option together with the value as typed.
            Assert.Contains("--window " + value, Assert.Throws<FormatException>(() => OptionParser.Parse(["--window", value])).Message);
            return;
        }
        Assert.Equal((width, height), OptionParser.Parse(["--window", value]).WindowSize);
    }

    // the value held -> the value kept: an axis goes from -1 to 1
    [Theory]
    [InlineData("3", 1f)]
    [InlineData("-7.5", -1f)]
    [InlineData("-0.25", -0.25f)]
    public void A_held_axis_is_kept_inside_its_range(string value, float kept)
    {
        // A finite value beyond the range is pulled to the nearest end, 3 to 1 and -7.5 to -1,
        // whereas NaN and infinity are refused.
        Assert.Equal(kept, OptionParser.Parse(["--axis", "Horizontal=" + value]).HeldAxes["Horizontal"]);
    }

    [Fact]
    public void The_course_options_a_negative_seed_and_the_first_frame_are_read()
    {
        // The value -3 begins with a dash like an option, yet must be taken as the seed. Frame 1
        // is the lowest frame allowed, both for a press and as the frame count.
        ProgramOptions options = OptionParser.Parse(["--course", "my.json", "--check-course", "other.json", "--seed", "-3", "--press", "Jump@1", "--frames", "1"]);

        Assert.Equal("my.json", options.Course);
        Assert.Equal("other.json", options.CheckCourse);
        Assert.Equal(-3, options.Seed);
        Assert.Equal(1, options.Frames);
        // The release at frame 2 stays in the script although the run is limited to one frame.
        Assert.Equal([new ScriptStep(1, "Jump", 1f), new ScriptStep(2, "Jump", 0f)], options.Script.Steps);
        Assert.False(options.Help);
        Assert.False(options.ShowStats);
    }
}
