/*
 * Builds the walking and the flying tower in turn and compares the scene's objects with the course
 * description they should match.
 */
using Skyhop.Levels.Kit.Courses;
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

        CourseScene.StandsAsDescribed(c, course);
        // One coin for two decks, rounded down: 9 decks give 4 coins.
        Assert.Equal(course.Decks.Count / 2, c.Scene.AllObjects().Count(o => o.Name == "Coin"));
        CourseDeck crown = course[course.Goal!.Deck];
        // The crown hangs 1.2 m above the middle of the goal deck.
        Assert.Equal(crown.TopCentre + new Vec3(0f, 1.2f, 0f), c.Find("Crown").Position);
        Assert.Equal(fly, c.Player.CanUsedJatpack);
        Assert.Equal(course.StartHeading, c.Respawn.LastCheckpointYaw);
    }
}
