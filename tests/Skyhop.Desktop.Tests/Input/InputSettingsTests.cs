/*
 * Checks how the controls file is read, what happens when it is faulty, and how its settings
 * change the input. Load works on a path and writes the defaults where there is no usable file;
 * Parse takes the text alone. Both report problems through a callback, which the tests collect in
 * warnings and count. Two tests pass the settings on to an InputMapper to see their effect on a
 * world's input. Each test has its own temporary folder.
 */
using Skyhop.Desktop.Input;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;

namespace Skyhop.Desktop.Tests.Input;

public sealed class InputSettingsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-controls-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> warnings = new();

    public InputSettingsTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Nothing exists at this path until a test or Load puts something there, so a test that writes
    /// nothing starts without a controls file.
    /// </summary>
    private string FilePath => Path.Combine(folder, InputSettings.FileName);

    [Fact]
    public void Without_a_controls_file_the_defaults_are_used_and_written_for_the_player_to_edit()
    {
        InputSettings settings = InputSettings.Load(FilePath, warnings.Add);

        Assert.Equal([Key.Space], settings.Bindings.KeysOf(InputAction.Jump));
        Assert.Equal(1f, settings.LookSensitivity);
        Assert.Empty(warnings);
        // The second Load reads the file the first one wrote; equal JSON and no warning show that
        // the written defaults can be read back without loss.
        InputSettings again = InputSettings.Load(FilePath, warnings.Add);
        Assert.Equal(settings.ToJson(), again.ToJson());
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_rebound_key_works_the_action_and_the_old_key_no_longer_does()
    {
        File.WriteAllText(FilePath, """{ "bindings": { "Jump": ["J", "Pad Y"] } }""");
        InputSettings settings = InputSettings.Load(FilePath, warnings.Add);
        var mapper = new InputMapper { Settings = settings };
        var source = new FakeInputSource();
        using World world = HeadlessWorld.Create();

        source.Keys.Add(Key.Space);
        mapper.Feed(source, world.Input, new TouchControls());
        Assert.False(world.Input.GetButton("Jump"));

        // Space stays held while J is added. The check before this has shown that Space does
        // nothing, so the press can only come from J.
        source.Keys.Add(Key.J);
        mapper.Feed(source, world.Input, new TouchControls());
        Assert.True(world.Input.GetButton("Jump"));
        // One list in the file feeds two: "Pad Y" becomes a gamepad button, while "J" becomes a
        // key.
        Assert.Equal([PadButton.Y], settings.Bindings.ButtonsOf(InputAction.Jump));
        // the rows the file leaves out keep their defaults
        Assert.Equal([Key.LeftShift, Key.RightShift], settings.Bindings.KeysOf(InputAction.Dash));
        Assert.Empty(warnings);
    }

    // file text -> a word of the warning; the faulty entry keeps its default
    [Theory]
    [InlineData("""{ "lookSensitivity": "fast" }""", "lookSensitivity")]
    [InlineData("""{ "lookSensitivity": 0 }""", "lookSensitivity")]
    [InlineData("""{ "lookSensitivity": 1e40 }""", "lookSensitivity")]
    [InlineData("""{ "lookSensitivity": 10.01 }""", "lookSensitivity")]
    [InlineData("""{ "lookSensitivity": -2 }""", "lookSensitivity")]
    [InlineData("""{ "invertY": 1 }""", "invertY")]
    [InlineData("""{ "bindings": { "Jump": ["Spcae"] } }""", "'Spcae'")]
    [InlineData("""{ "bindings": { "Jump": ["5"] } }""", "'5'")]
    [InlineData("""{ "bindings": { "Fly": ["F"] } }""", "'Fly'")]
    [InlineData("""{ "bindings": { "Jump": "Space" } }""", "Jump must list")]
    [InlineData("""{ "bindings": """, "not valid JSON")]
    public void A_faulty_entry_is_reported_and_keeps_its_default(string json, string expected)
    {
        // The number cases mark the edges of the range: 0 is excluded, 10.01 is just above the
        // limit of 10, and 1e40 is too large for a float. The "5" case matters because
        // Enum.TryParse accepts digits as a value, while a binding must give a key's name.
        InputSettings settings = InputSettings.Parse(json, warnings.Add);

        // Assert.Single also demands that one fault costs exactly one warning, and hands that
        // warning on to be searched.
        Assert.Contains(expected, Assert.Single(warnings));
        Assert.Equal(1f, settings.LookSensitivity);
        Assert.False(settings.InvertY);
        Assert.Equal([Key.Space], settings.Bindings.KeysOf(InputAction.Jump));
    }

    // what stands in place of the controls file; each costs one warning naming the file, then the defaults are written
    [Theory]
    [InlineData("""{ "invertY": true, "invertY": false }""")]
    [InlineData("""{ "bindings": { "Jump": ["\ud800"] } }""")]
    [InlineData("""{ "\ud800": 1 }""")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"bindings\": ")]
    public void A_controls_file_that_cannot_be_used_is_kept_aside_and_the_defaults_are_written_in_its_place(string text)
    {
        File.WriteAllText(FilePath, text);

        InputSettings settings = InputSettings.Load(FilePath, warnings.Add);

        Assert.Equal(new InputSettings().ToJson(), settings.ToJson());
        string warning = Assert.Single(warnings);
        Assert.Contains(FilePath, warning);
        Assert.Contains("default controls", warning);
        // The player's text must survive unchanged under the .bad name, since the defaults now
        // stand at the original path.
        Assert.Equal(text, File.ReadAllText(FilePath + ".bad"));
        Assert.Equal(new InputSettings().ToJson(), File.ReadAllText(FilePath));
        warnings.Clear();
        // Loading again proves that the replacement is itself usable and that the warning does not
        // return at every start.
        InputSettings.Load(FilePath, warnings.Add);
        Assert.Empty(warnings);
    }

    // what stands in place of the controls file -> a word of the warning
    [Theory]
    [InlineData("fifo", "not a regular file")]
    [InlineData("/dev/zero", "not a regular file")]
    [InlineData("/dev/urandom", "not a regular file")]
    [InlineData("huge", "larger than")]
    public async Task A_pipe_a_device_or_a_huge_file_in_place_of_the_controls_file_is_a_warning_not_a_hung_start(string what, string expected)
    {
        if (what == "fifo")
        {
            // Opening a pipe for reading normally waits for a writer, and none comes here; reading
            // a device such as /dev/zero never reaches an end. Load has to turn both away before
            // it reads.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", FilePath);
            mkfifo.WaitForExit();
        }
        else if (what == "huge")
        {
            // The filler alone is as long as the limit, and the JSON around it takes the file past
            // it. The text is valid JSON, so only its size can be the reason to refuse it.
            File.WriteAllText(FilePath, "{\"x\": \"" + new string('a', (int)InputSettings.MaxFileBytes) + "\"}");
        }
        else
        {
            File.CreateSymbolicLink(FilePath, what);
        }

        // Load runs on another thread with a limit of ten seconds, so a blocked read fails this
        // test with a timeout instead of holding up the whole test run.
        InputSettings settings = await Task.Run(() => InputSettings.Load(FilePath, warnings.Add)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(new InputSettings().ToJson(), settings.ToJson());
        Assert.Contains(expected, Assert.Single(warnings));
        // Reading the path now ends and gives the defaults, so the pipe or link itself was
        // replaced and not written through.
        Assert.Equal(new InputSettings().ToJson(), File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_controls_file_that_cannot_be_written_leaves_no_empty_file_behind()
    {
        // A folder where the temporary file would go fails the write, as a full disk does.
        Directory.CreateDirectory(FilePath + ".tmp");

        InputSettings.Load(FilePath, warnings.Add);

        // The missing controls file adds no warning of its own; the single one is about the failed
        // write.
        Assert.Contains("could not be written", Assert.Single(warnings));
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void Sensitivity_scales_both_look_axes_and_inverted_look_turns_the_vertical_one()
    {
        var mapper = new InputMapper { Settings = InputSettings.Parse("""{ "lookSensitivity": 0.5, "invertY": true }""", warnings.Add) };
        // The pointer is captured so that its movement counts as looking without a held button.
        var source = new FakeInputSource { IsPointerCaptured = true, PointerDelta = new Vec2(12f, 12f) };
        using World world = HeadlessWorld.Create();

        mapper.Feed(source, world.Input, new TouchControls());

        // 12 px is half a full axis; halved again by the sensitivity; moving down looks up when inverted
        Assert.Equal(0.25f, world.Input.GetAxis("MMouse X"), 3);
        Assert.Equal(0.25f, world.Input.GetAxis("MMouse Y"), 3);
    }

    // the sensitivity written -> the one kept, without a warning: above 0 and at most 10
    [Theory]
    [InlineData(10.0, 10f)]
    [InlineData(0.05, 0.05f)]
    [InlineData(3.5, 3.5f)]
    public void A_sensitivity_inside_its_range_is_kept(double written, float kept)
    {
        // The invariant culture keeps the decimal point; under a culture with a decimal comma 0.05
        // would become "0,05" and the text would no longer be valid JSON. With $$ the single
        // braces belong to the JSON and only the double ones insert a value.
        InputSettings settings = InputSettings.Parse($$"""{ "lookSensitivity": {{written.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "invertY": true }""", warnings.Add);

        Assert.Empty(warnings);
        Assert.Equal(kept, settings.LookSensitivity, 4);
        Assert.True(settings.InvertY);
    }
}
