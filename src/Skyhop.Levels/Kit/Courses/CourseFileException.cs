namespace Skyhop.Levels.Kit.Courses;

/// <summary>A course file that cannot be played: which file, the field at fault (a JSON path such as <c>decks[2].size</c>) and why.</summary>
public sealed class CourseFileException(string fileName, string fieldPath, string why)
    : Exception($"{fileName}: {fieldPath}: {why}")
{
    public string File => fileName;

    public string Field => fieldPath;

    public string Reason => why;
}
