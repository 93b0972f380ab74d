using Skyhop.Levels.Kit.Courses;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// <c>--check-course FILE</c>: reads and checks a course file without a window, prints each problem with its
/// piece's name (or the file, field and reason when it cannot be read), and says how it went by the exit code.
/// </summary>
public static class CourseCheckCommand
{
    /// <summary>Exit code of a course with a problem, or a file that is no course.</summary>
    public const int Unsound = 2;

    public static int Run(string path, TextWriter output)
    {
        Course course;
        try
        {
            course = CourseJson.Load(path);
        }
        catch (CourseFileException e)
        {
            output.WriteLine(e.Message);
            return Unsound;
        }
        IReadOnlyList<CourseProblem> problems = CourseCheck.Problems(course);
        foreach (CourseProblem problem in problems)
        {
            output.WriteLine(problem);
        }
        if (problems.Count > 0)
        {
            return Unsound;
        }
        output.WriteLine($"{course.Name}: sound ({course.Decks.Count} decks, {course.Pieces.Count} pieces, {course.Routes.Count} routes)");
        return 0;
    }
}
