/*
 * Compares the loaded parkour scene with the course description it is built from. The shared
 * CourseScene helpers check the decks and the route, and the tests here add what belongs to this
 * course: numbered gates, flags, the arch and the checkpoints. The description is read once for
 * the class, while each test loads its own scene.
 */
using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Bots;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Parkour;

/// <summary>The race course stands as its course file describes it: decks, stage gates, the arch and the bots' route.</summary>
public sealed class ParkourCourseTests
{
    private static readonly Course Course = ParkourScene.Course();

    [Fact]
    public void Every_deck_stands_where_the_course_puts_it()
    {
        using var c = new Location(ParkourScene.Name);

        CourseScene.StandsAsDescribed(c, Course);
    }

    [Fact]
    public void Each_stage_of_the_course_has_its_gate_over_its_deck_numbered_in_course_order_from_two()
    {
        using var c = new Location(ParkourScene.Name);
        CoursePiece[] stages = Course.PiecesOf(CoursePieceKind.Stage).ToArray();

        Assert.Equal(3, stages.Length);
        for (int i = 0; i < stages.Length; i++)
        {
            SceneObject gate = c.Find(stages[i].Name);
            // Gate numbers run two ahead of the index, so the three stages carry 2, 3 and 4.
            Assert.Equal(i + 2, gate.GetComponent<StageGate>()!.Stage);
            // The gate's centre stands 1.25 above the top of the deck its stage names.
            Assert.Equal(Course[stages[i].Deck].TopCentre + new Vec3(0f, 1.25f, 0f), gate.Position);
            Assert.NotNull(c.Find(stages[i].Deck).Children.FirstOrDefault(o => o.Name == "Flag"));
        }
        Assert.NotNull(c.Find("Finish").Children.FirstOrDefault(o => o.Name == "Arch"));
    }

    [Fact]
    public void Each_bot_runs_the_courses_route_with_a_checkpoint_point_on_every_stage_deck()
    {
        using var c = new Location(ParkourScene.Name);

        BotRaceFlow race = CourseScene.RunsItsRoute(c, Course);

        // Every bot switches to its next target at the distance the route sets.
        Assert.All(race.Bots, b => Assert.Equal(Course.Routes[0].Reach, b.Controller.MagnitudeThresholdSwich));
        CourseRoute route = Course.Routes[0];
        IEnumerable<string> checkpointDecks = route.Points.Where(p => p.Checkpoint).Select(p => p.Stop);
        // The first set must lie within the second: a stage deck without a checkpoint fails, while
        // extra checkpoints on other decks are allowed.
        Assert.Superset(Course.PiecesOf(CoursePieceKind.Stage).Select(s => s.Deck).ToHashSet(), checkpointDecks.ToHashSet());
    }
}
