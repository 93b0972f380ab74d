namespace Skyhop.Levels.Kit.Courses;

/// <summary>A course file made ready to play: read strictly and checked, refused whole at its first problem.</summary>
public static class CourseFile
{
    /// <summary>The sound course in the file at <paramref name="path"/>.</summary>
    /// <exception cref="CourseFileException">The file is not a course, or the course has a problem (<see cref="CourseCheck"/>).</exception>
    public static Course LoadPlayable(string path)
    {
        Course course = CourseJson.Load(path);
        if (CourseCheck.Problems(course).FirstOrDefault() is { } problem)
        {
            throw new CourseFileException(path, problem.Field, problem.ToString());
        }
        return course;
    }
}
