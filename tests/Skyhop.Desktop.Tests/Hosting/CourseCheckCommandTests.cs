/*
 * Checks the course check both as a direct call and through the whole program. Each test writes a
 * course file into its own temporary folder, runs the check on it and compares the exit code and
 * the printed text: 0 for a sound course, 2 for a faulty or unreadable one.
 */
using Skyhop.Desktop.Hosting;
using Skyhop.Desktop.Tests.Window;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Courses;

namespace Skyhop.Desktop.Tests.Hosting;

public sealed class CourseCheckCommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name keeps cases and parallel
    /// runs out of each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-check-course-" + Guid.NewGuid().ToString("N"));

    public CourseCheckCommandTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, string text)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_sound_course_exits_0_and_says_so()
    {
        // The course goes through CourseJson.Write first, so this also needs the written form to
        // be readable again.
        string path = Write("meadow.json", CourseJson.Write(ShippedCourses.Read("meadow")));
        var output = new StringWriter();

        Assert.Equal(0, CourseCheckCommand.Run(path, output));
        Assert.StartsWith("Meadow: sound", output.ToString());
    }

    public static TheoryData<string> Shipped() => new(ShippedCourses.Names);

    [Theory]
    [MemberData(nameof(Shipped))]
    public void Every_shipped_course_file_passes_the_check(string name)
    {
        // Uses the shipped text without reading and rewriting it, so a fault in the text is not
        // hidden by the round trip.
        string path = Write(name + ".json", ShippedCourses.Text(name));
        var output = new StringWriter();

        Assert.Equal(0, CourseCheckCommand.Run(path, output));
        Assert.Contains(": sound (", output.ToString());
    }

    [Fact]
    public void Each_problem_is_printed_with_its_pieces_name_and_the_exit_code_is_2()
    {
        Course meadow = ShippedCourses.Read("meadow");
        CourseDeck goal = meadow["goal"];
        // Plants two separate faults: the goal is moved 20 units along z, and the only route runs
        // through a deck that does not exist. The copy leaves the shipped course as it was.
        Course broken = meadow with
        {
            Decks = [.. meadow.Decks.Where(d => d != goal), goal with { Centre = goal.Centre + new Vec3(0f, 0f, 20f) }],
            Routes = [new CourseRoute("bot", ["start", "moon", "goal"])],
        };
        string path = Write("broken.json", CourseJson.Write(broken));
        var output = new StringWriter();

        Assert.Equal(CourseCheckCommand.Unsound, CourseCheckCommand.Run(path, output));
        // Trimming also drops a carriage return, so the count holds with either line ending.
        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Exactly two lines means one per fault, with no follow-up errors and no summary; the
        // deck's problem comes before the route's.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("goal: ", lines[0]);
        Assert.StartsWith("bot: no deck or platform named 'moon'", lines[1]);
    }

    [Fact]
    public void A_file_that_is_no_course_exits_2_naming_the_file_and_the_field()
    {
        string path = Write("odd.json", "{ \"name\": \"Odd\", \"decks\": [], \"pieces\": [] }");
        var output = new StringWriter();

        Assert.Equal(CourseCheckCommand.Unsound, CourseCheckCommand.Run(path, output));
        // With no decks the file is refused while it is read, so the message names the path and
        // the field instead of a piece.
        Assert.Equal($"{path}: decks: a course needs at least one deck to start on", output.ToString().Trim());
    }

    [Fact]
    public void The_program_checks_a_course_file_without_a_window_and_refuses_to_play_an_unsound_one()
    {
        string sound = Write("meadow.json", CourseJson.Write(ShippedCourses.Read("meadow")));
        string odd = Write("odd.json", "{ \"name\": \"Odd\", \"decks\": [], \"pieces\": [] }");

        // All three runs lack a display, so a check that exits 0 shows that it needs no window.
        ProgramRun check = ProgramRun.Start(["--check-course", sound], withDisplay: false);
        ProgramRun refused = ProgramRun.Start(["--check-course", odd], withDisplay: false);
        ProgramRun play = ProgramRun.Start(["--course", odd], withDisplay: false);

        Assert.Equal((0, 2, 2), (check.ExitCode, refused.ExitCode, play.ExitCode));
        Assert.StartsWith("Meadow: sound", check.Output);
        // The exit code alone would not tell a bad course from a missing display; the message
        // proves that the course was refused.
        Assert.Contains($"--course {odd}: decks:", play.Errors);
    }

    [Theory]
    [InlineData("--check-course", "c.json")]
    [InlineData("--course", "c.json")]
    public void The_course_options_take_a_file(string option, string file)
    {
        ProgramOptions options = OptionParser.Parse([option, file]);

        Assert.Equal(file, option == "--course" ? options.Course : options.CheckCourse);
    }
}
