using Skyhop.Engine.Physics;
using Skyhop.Levels.Building.Courses;

namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>What a location built from a course must show of it.</summary>
internal static class CourseScene
{
    /// <summary>Every deck of <paramref name="course"/> stands in the location's scene where and as big as the course says, and every checkpoint is one.</summary>
    public static void StandsAsDescribed(Location c, Course course)
    {
        Assert.All(course.Decks, d =>
        {
            var deck = c.Find(d.Name);
            Assert.Equal(d.TopCentre - new Vec3(0f, d.Size.Y * 0.5f, 0f), deck.Position);
            Assert.Equal(d.Size, deck.GetComponent<BoxCollider>()!.Size);
            Assert.Equal(course.ColourOf(d.Colour), deck.GetComponent<Skyhop.Engine.Rendering.ShapeRenderer>()!.Color);
        });
        Assert.All(course.PiecesOf(CoursePieceKind.Checkpoint), p => c.Find(p.Deck + " Checkpoint"));
    }
}
