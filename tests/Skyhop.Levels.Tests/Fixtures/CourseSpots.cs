using Skyhop.Levels.Kit.Courses;

namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>The spots a scripted run aims at on a course, read from its description.</summary>
internal sealed class CourseSpots(Course course)
{
    /// <summary>Just over the middle of a deck, where a fall back to its checkpoint puts the character.</summary>
    public Vec3 Over(string deck) => course[deck].TopCentre + new Vec3(0f, 0.05f, 0f);

    public Vec3 Top(string deck) => course[deck].TopCentre;

    public Vec3 Edge(string deck) => course[deck].FarEdge;

    /// <summary>On a deck, <paramref name="metres"/> short of its far edge.</summary>
    public Vec3 Before(string deck, float metres) => course[deck].FarEdge - new Vec3(0f, 0f, metres);

    /// <summary>On a deck, <paramref name="metres"/> in from its near edge.</summary>
    public Vec3 Into(string deck, float metres) => course[deck].NearEdge + new Vec3(0f, 0f, metres);

    /// <summary>The middle of a platform's top where it rests first (a turning platform's always).</summary>
    public Vec3 PlatformTop(string platform)
    {
        CoursePiece p = course.Piece(platform);
        return p.From + new Vec3(0f, p.Size.Y * 0.5f, 0f);
    }

    /// <summary><paramref name="metres"/> past the finish gate.</summary>
    public Vec3 PastFinish(float metres) => course.SpotOf(course.Goal!) + new Vec3(0f, 0f, metres);
}
