using Skyhop.Engine.Physics;
using Skyhop.Levels.Building.Courses;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tower;

namespace Skyhop.Levels.Tests.Tower;

/// <summary>Both towers stand as their course files describe them.</summary>
public sealed class TowerCourseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_step_checkpoint_and_the_crown_stand_where_the_course_puts_them(bool fly)
    {
        Course course = TowerScene.Course(fly);
        using var c = new Location(fly ? TowerScene.FlyName : TowerScene.Name);

        Assert.All(course.Decks, d =>
        {
            var deck = c.Find(d.Name);
            Assert.Equal(d.TopCentre - new Vec3(0f, d.Size.Y * 0.5f, 0f), deck.Position);
            Assert.Equal(d.Size, deck.GetComponent<BoxCollider>()!.Size);
        });
        Assert.All(course.PiecesOf(CoursePieceKind.Checkpoint), p => c.Find(p.Deck + " Checkpoint"));
        Assert.Equal(course.Decks.Count / 2, c.Scene.AllObjects().Count(o => o.Name == "Coin"));
        CourseDeck crown = course[course.Goal!.Deck];
        Assert.Equal(crown.TopCentre + new Vec3(0f, 1.2f, 0f), c.Find("Crown").Position);
        Assert.Equal(fly, c.Player.CanUsedJatpack);
        Assert.Equal(course.StartHeading, c.Respawn.LastCheckpointYaw);
    }
}
