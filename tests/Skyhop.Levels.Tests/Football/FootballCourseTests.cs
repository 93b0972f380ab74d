/*
 * Compares the loaded stadium with the course data it is described by, so expected positions and
 * sizes come from the FootballCourse rather than from numbers repeated here. The course is read
 * once and shared by the tests, while each test loads its own Location. Where the scene places an
 * object by an edge or a half size, the test derives that value from the course piece first.
 */
using Skyhop.Engine.Physics;
using Skyhop.Levels.Football;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Football;

/// <summary>The stadium stands as its course file describes it: the pitch, the goals, boards and stands, the spawn points and the match's lines.</summary>
public sealed class FootballCourseTests
{
    private static readonly FootballCourse F = FootballScene.Course();

    [Fact]
    public void The_pitch_the_kick_off_mark_and_the_goals_stand_where_the_file_puts_them()
    {
        using var c = new Location(FootballScene.Name);

        CourseScene.StandsAsDescribed(c, F.Course);
        foreach (CoursePiece goal in new[] { F.BotsGoal, F.PlayerGoal })
        {
            // Moves from the middle of the goal's box to its front, toward the centre of the
            // pitch. A goal at z 24 with depth 2 gives 24 - 1 = 23, and one at -24 gives -24 + 1 =
            // -23; Sign makes one formula serve both ends.
            float line = goal.At.Z - MathF.Sign(goal.At.Z) * goal.Size.Z * 0.5f;
            Assert.Equal(new Vec3(0f, goal.Size.Y, line), c.Find(goal.Name).Position);
            // The collider is 0.2 wider than the goal's described width.
            Assert.Equal(goal.Size.X + 0.2f, c.Find(goal.Name).GetComponent<BoxCollider>()!.Size.X);
            Assert.Equal(goal.Size.Z, c.Find(goal.Name + " Side Net").GetComponent<BoxCollider>()!.Size.Z);
        }
        Assert.Equal(F.PlayerStart.At.Z, c.Player.Object.Position.Z, 0.3f);
    }

    [Fact]
    public void The_match_plays_to_the_files_lines_and_the_bots_start_on_their_marks()
    {
        using var c = new Location(FootballScene.Name);
        FootballMatch match = c.World.FindObjectOfType<FootballMatch>()!;

        Assert.Equal((F.GoalLine, F.GoalHalfWidth, F.BallBounds, F.CentreSpot), (match.GoalLine, match.GoalHalfWidth, match.BallBounds, match.BallSpot));
        Assert.Equal((F.StrikerStart.At, F.KeeperStart.At), (c.Find("Striker").Position, c.Find("Keeper").Position));
        Assert.Equal(F.StrikerStart.Heading, c.Find("Striker").Yaw, 0.01f);
    }

    [Fact]
    public void The_boards_and_every_ring_of_the_stands_reach_the_files_boxes()
    {
        using var c = new Location(FootballScene.Name);

        var sides = c.Scene.AllObjects().Where(o => o.Name == "Side Boards").ToArray();
        // The largest x picks the boards on the positive side, whose distance from the centre is
        // the half width.
        Assert.Equal(F.BoardHalf.X, sides.Max(o => o.Position.X));
        // BoardHalf.Y is the half length along z, so it is doubled to compare with a full collider
        // size.
        Assert.Equal(F.BoardHalf.Y * 2f, sides[0].GetComponent<BoxCollider>()!.Size.Z);
        int ring = 1;
        foreach (CoursePiece stand in F.Stands)
        {
            var step = c.Scene.AllObjects().First(o => o.Name == $"End Stand {ring}");
            Assert.Equal(stand.Size.X, step.GetComponent<BoxCollider>()!.Size.X);
            // The collider's top is its object's height plus half its own height, compared to four
            // decimal places.
            Assert.Equal(stand.BoxTop, step.Position.Y + step.GetComponent<BoxCollider>()!.Size.Y * 0.5f, 4);
            ring++;
        }
        // The counter starts at 1 and grows once per stand, so 4 means three stands were checked;
        // an empty list would fail here instead of passing unnoticed.
        Assert.Equal(4, ring);
    }
}
