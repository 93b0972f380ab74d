/*
 * Plays the scripted race with a Recorder component in the scene, turns the input it saw into
 * text, and compares that with the stored recording. The recorder writes changes, not states, so
 * its fields hold the last value written for each input. In record mode the file is rewritten just
 * before it is compared.
 */
using System.Globalization;
using System.Text;
using Skyhop.Engine.Core;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Parkour;

/// <summary>
/// The window tests replay the scripted race from an input file; this keeps that file true to the course: it
/// records the script's stick and buttons frame by frame and compares. Run with SKYHOP_RECORD=1 to write it anew.
/// </summary>
public sealed class ParkourRecordingTests
{
    private const string FileName = "tests/Skyhop.Desktop.Tests/Window/parkour-race.input";

    private const string Header =
        "# The parkour race as the scripted test player runs it, its stick and buttons recorded frame by frame from\n" +
        "# the headless run and replayed here in the window (\"frame, input, value\"); after the last step it runs on\n" +
        "# through the finish. Record it again when the course changes.\n";

    /// <summary>Notes each change of the stick and the jump and dash buttons, counting frames as the window does (the load's frame is the first).</summary>
    private sealed class Recorder : Component
    {
        public readonly StringBuilder Lines = new();
        /// <summary>
        /// Starts at 1 for the load's frame and is raised before anything is noted, so the first
        /// tick writes frame 2.
        /// </summary>
        private int frame = 1;
        private float horizontal;
        private float vertical;
        private bool jump;

        protected override void FrameTick()
        {
            frame++;
            var input = World.Input;
            Axis("Horizontal", input.GetAxis("Horizontal"), ref horizontal);
            Axis("Vertical", input.GetAxis("Vertical"), ref vertical);
            // Either reading counts as held, so a press that shows in just one of them is still
            // noted.
            bool held = input.GetButton("Jump") || input.GetButtonDown("Jump");
            if (held != jump)
            {
                Lines.Append(CultureInfo.InvariantCulture, $"{frame}, Jump, {(held ? 1 : 0)}\n");
                jump = held;
            }
            if (input.GetButtonDown("Dash"))
            {
                // A dash is written as a tap one frame long: pressed on frame 120, it is released
                // on 121.
                Lines.Append(CultureInfo.InvariantCulture, $"{frame}, Dash, 1\n{frame + 1}, Dash, 0\n");
            }
        }

        /// <summary>
        /// The closing line holds the stick forward from the frame after the last, which carries
        /// the replay through the finish.
        /// </summary>
        public string Text(int lastFrame) => Header + Lines + string.Create(CultureInfo.InvariantCulture, $"{lastFrame + 1}, Vertical, 1\n");

        private void Axis(string name, float value, ref float last)
        {
            // The last values start at zero, so an untouched stick writes nothing.
            if (value != last)
            {
                // The R format keeps enough digits to read back the same float, and the invariant
                // culture keeps a decimal comma out of the comma-separated line.
                Lines.Append(CultureInfo.InvariantCulture, $"{frame}, {name}, {value:R}\n");
                last = value;
            }
        }
    }

    private static string Repository()
    {
        // Climbs from the test's output folder until a parent holds the solution file, so the
        // result does not depend on the working directory.
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Skyhop.slnx")))
            {
                return d.FullName;
            }
        }
        throw new InvalidOperationException("no repository above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_window_tests_race_recording_is_the_scripted_race_on_the_course_as_it_is()
    {
        using var c = new Location(ParkourScene.Name);
        // The recorder has to be in the scene before the pilot runs, or the first inputs would be
        // missed.
        var recorder = c.Scene.CreateObject("Recorder").AddComponent(new Recorder());
        var pilot = ParkourScript.Race(c);
        Assert.True(pilot.Run(60 * 90));
        // One is added because the recorder counts the load's frame: 3000 frames run end on its
        // frame 3001, and the closing line is stamped 3002.
        string recorded = recorder.Text(pilot.FramesRun + 1);
        string path = Path.Combine(Repository(), FileName);
        if (Environment.GetEnvironmentVariable("SKYHOP_RECORD") == "1")
        {
            File.WriteAllText(path, recorded);
        }
        // The texts must match character for character, line endings included, so a checkout that
        // turns \n into \r\n fails too.
        Assert.True(File.ReadAllText(path) == recorded, $"{FileName} no longer matches the scripted race; run this test with SKYHOP_RECORD=1 to record it again");
    }
}
