/*
 * Checks that the built practice scene matches the Course it comes from, piece by piece, and that
 * the bots' route can be run. The first tests build the scene and compare positions and settings
 * without playing it. The last one registers the Course through CourseLocation instead of the
 * practice scene and races the bots to the finish. Expected values are read from the Course, with
 * only the fixed offsets written out here.
 */
using Skyhop.Engine.Physics;
using Skyhop.Levels.Kit.Bots;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Motion;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Levels.Courses;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Practice;

/// <summary>The practice course stands as its course file describes it: decks, set pieces and the bots' route.</summary>
public sealed class PracticeCourseTests
{
    private static readonly Course Course = PracticeScene.Course();

    [Fact]
    public void Every_deck_stands_where_the_course_puts_it()
    {
        using var c = new Location(PracticeScene.Name);

        CourseScene.StandsAsDescribed(c, Course);
    }

    [Fact]
    public void The_set_pieces_stand_where_the_course_puts_them()
    {
        using var c = new Location(PracticeScene.Name);
        CoursePiece pad = Course.Piece("Launch Pad");
        CoursePiece shuttle = Course.Piece("Shuttle");
        CoursePiece wheel = Course.Piece("Wheel");

        LaunchPad launch = c.Find("Launch Pad").GetComponent<LaunchPad>()!;
        // Comparing tuples checks position, direction and force in one exact assertion. The pad
        // object sits 0.3 above the point the course gives.
        Assert.Equal((pad.At + new Vec3(0f, 0.3f, 0f), pad.Direction, pad.Force), (launch.Object.Position, launch.Direction, launch.Forse));
        Assert.Equal(Course.SpotOf(Course.Piece("Jetpack")) + new Vec3(0f, 0.9f, 0f), c.Find("Jetpack Pickup").Position);
        Assert.Equal(Course.SpotOf(Course.Piece("SpringBoard")).Z, c.Find("SpringBoard").Position.Z);
        Assert.Equal(Course.Piece("Finish").At + new Vec3(0f, 1.5f, 0f), c.Find("Finish").Position);
        Assert.Equal(Course.Piece("Dash Strip").Count, c.Find("Dash Strip").Children.Count(o => o.Name == "Arrow"));
        // The wall's position is half a unit beyond the far edge of its base, so the base reaches
        // right up to it.
        Assert.Equal(Course["Wall Base"].FarEdge.Z + 0.5f, c.Find("Climbing Wall").Position.Z);
        PlatformShuttle moving = c.Find("Shuttle").GetComponent<PlatformShuttle>()!;
        Assert.Equal((shuttle.From, shuttle.To, shuttle.Speed, shuttle.Rest), (moving.From, moving.To, moving.Speed, moving.RestSeconds));
        // The wheel's position is allowed a rounding error of 0.0001, where the other pieces must
        // match exactly.
        Assert.InRange(Vec3.Distance(wheel.From, c.Find("Wheel").Position), 0f, 1e-4f);
        Assert.Equal(wheel.Size, c.Find("Wheel").GetComponent<BoxCollider>()!.Size);
    }

    [Fact]
    public void Each_bot_lines_up_in_its_lane_and_runs_the_courses_route_point_by_point()
    {
        using var c = new Location(PracticeScene.Name);

        BotRaceFlow race = CourseScene.RunsItsRoute(c, Course);

        Assert.Equal(Course.Routes[0].BoardingWindow, race.BoardingWindow);
        // Single throws unless the route has exactly one climb point, so a second one would fail
        // here too.
        RoutePoint climb = race.Bots[0].Controller.targetsLocation.Select(o => o!.GetComponent<RoutePoint>()!).Single(p => p.Role == RouteRole.Climb);
        Assert.Equal(Course.Piece("Climbing Wall").Top + 1f, climb.ClimbTop);
        RoutePoint ride = race.Bots[0].Controller.targetsLocation.Select(o => o!.GetComponent<RoutePoint>()!).Single(p => p.Role == RouteRole.Ride);
        // The ride point is a child of the shuttle and so moves with it, while RestAt names the
        // far end of the shuttle's way.
        Assert.Equal((c.Find("Shuttle"), Course.Piece("Shuttle").To), (ride.Object.Parent, ride.RestAt));
    }

    [Fact]
    public void The_course_file_played_alone_races_its_bots_over_both_platforms_to_the_finish()
    {
        using var c = new Location(world => CourseLocation.Register(world, Course));
        BotRaceFlow race = c.World.FindObjectOfType<BotRaceFlow>()!;
        c.SkipCountdown();

        // The player gets no input; the world is stepped until the race is finished, for 3600
        // frames at most.
        c.StepWhile(() => race.State != RaceState.Finished, 60 * 60);

        // The count shows that no bot was left behind, and the next check that each one ended
        // beyond the finish.
        Assert.Equal(race.Bots.Length, race.FinishOrder.Count);
        Assert.All(race.Bots, b => Assert.True(b.Root.Position.Z > Course.Piece("Finish").At.Z, $"{b.Root.Name} stopped at {b.Root.Position}"));
    }
}
