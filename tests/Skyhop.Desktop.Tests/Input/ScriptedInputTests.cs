/*
 * Tests input that is scripted by frame number, built in code or read from text. Play drives the
 * frames: the script is applied to the mapper, the mapper feeds the world, and the buttons and
 * axis are read before the world steps. The remaining tests add steps or read files directly and
 * check which are refused, with what message, and in what order the accepted ones are kept.
 */
using Skyhop.Desktop.Input;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;

namespace Skyhop.Desktop.Tests.Input;

public sealed class ScriptedInputTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so a key added here by one test is not held
    /// in another.
    /// </summary>
    private readonly FakeInputSource source = new();
    private readonly InputMapper mapper = new();
    private readonly TouchControls touch = new();

    /// <summary>Runs frames 1..<paramref name="frames"/> as the window does, recording what each frame saw.</summary>
    private List<(bool Down, bool Held, float Vertical)> Play(ScriptedInput script, int frames)
    {
        using World world = HeadlessWorld.Create();
        var seen = new List<(bool, bool, float)>();
        for (int frame = 1; frame <= frames; frame++)
        {
            // Must come before the feed, so that a value scripted for this frame is seen in this
            // frame. Frames count from 1, so frame 3 lands at index 2 of the list.
            script.Apply(frame, mapper);
            mapper.Feed(source, world.Input, touch);
            seen.Add((world.Input.GetButtonDown("Jump"), world.Input.GetButton("Jump"), world.Input.GetAxis("Vertical")));
            world.Step(1f / 60f);
        }
        return seen;
    }

    [Fact]
    public void A_press_goes_down_in_its_frame_only_and_is_let_go_the_frame_after()
    {
        var script = new ScriptedInput();
        script.Press("Jump", 3);

        var seen = Play(script, 6);

        Assert.Equal([false, false, true, false, false, false], seen.Select(s => s.Down));
        Assert.Equal([false, false, true, false, false, false], seen.Select(s => s.Held));
    }

    [Fact]
    public void A_hold_keeps_a_button_held_through_its_last_frame_and_an_axis_at_its_value()
    {
        var script = new ScriptedInput();
        script.Hold("Jump", 1f, 2, 4);
        // The end frame is included: the axis reads 0.5 on frames 3, 4 and 5, and 0 on frame 6.
        script.Hold("Vertical", 0.5f, 3, 5);

        var seen = Play(script, 7);

        Assert.Equal([false, true, false, false, false, false, false], seen.Select(s => s.Down));
        Assert.Equal([false, true, true, true, false, false, false], seen.Select(s => s.Held));
        Assert.Equal([0f, 0f, 0.5f, 0.5f, 0.5f, 0f, 0f], seen.Select(s => s.Vertical));
    }

    [Fact]
    public void A_scripted_button_adds_to_the_keys_rather_than_releasing_them()
    {
        var script = new ScriptedInput();
        // The scripted hold ends with frame 1, so on frames 2 and 3 only the space key can keep
        // the button held.
        script.Hold("Jump", 1f, 1, 1);
        source.Keys.Add(Key.Space);

        var seen = Play(script, 3);

        Assert.All(seen, s => Assert.True(s.Held));
    }

    // name, value -> a word of the refusal
    [Theory]
    [InlineData("Foo", 1f, "Horizontal")]
    [InlineData("Vertical", float.NaN, "finite")]
    [InlineData("MMouse X", float.NegativeInfinity, "finite")]
    public void Names_outside_the_catalogue_and_values_that_are_not_numbers_are_refused(string name, float value, string expected)
    {
        var script = new ScriptedInput();

        var error = Assert.Throws<FormatException>(() => script.Add(1, name, value));

        Assert.Contains(expected, error.Message);
        // A refused step must leave nothing behind in the script.
        Assert.Empty(script.Steps);
    }

    [Fact]
    public void An_input_file_replays_its_lines_in_frame_order()
    {
        var script = new ScriptedInput();
        // Mixes a comment, a blank line, padded fields and an exponent, with frames given as 4, 2,
        // 3, 1 to show that the steps come out sorted.
        InputFile.Read("# a run\n\n4, Jump, 0\n2, Jump, 1\n 3 , Vertical , -0.25 \n1, MMouse X, 1e-1\n", script);

        Assert.Equal(
            [new ScriptStep(1, "MMouse X", 0.1f), new ScriptStep(2, "Jump", 1f), new ScriptStep(3, "Vertical", -0.25f), new ScriptStep(4, "Jump", 0f)],
            script.Steps);
    }

    // file text -> the fault the message names, with its line
    [Theory]
    [InlineData("1, Jump, 1\n2, Jmup, 1", "line 2: no input named 'Jmup'")]
    [InlineData("1, Jump", "line 1: expected")]
    [InlineData("x, Jump, 1", "line 1: 'x' is not a frame number")]
    [InlineData("1, Vertical, NaN", "line 1: Vertical: NaN is not a finite number")]
    [InlineData("0, Jump, 1", "line 1: Jump: frames count from 1")]
    public void A_faulty_input_file_is_refused_at_its_line(string text, string expected)
    {
        var error = Assert.Throws<FormatException>(() => InputFile.Read(text, new ScriptedInput()));

        Assert.StartsWith(expected, error.Message);
    }
}
