namespace Skyhop.Levels.Kit.Courses;

/// <summary>Something that keeps a course from being played: the piece or deck it is about, its field in the file, and why.</summary>
public sealed record CourseProblem(string Piece, string Field, string Reason)
{
    public override string ToString() => $"{Piece}: {Reason}";
}
