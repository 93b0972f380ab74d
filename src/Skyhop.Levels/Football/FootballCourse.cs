using Skyhop.Levels.Kit.Courses;

namespace Skyhop.Levels.Football;

/// <summary>
/// The pitch's course file read by the names it uses: the pitch runs along z, the player attacks the goal at +z
/// (the bots'), the bots the one at −z. Each goal is a box from its line back to its net, the boards and each ring
/// of the stands a box round the pitch (a stand's box is its outer edge and top), and the spawn points face their heading.
/// </summary>
public sealed class FootballCourse(Course course)
{
    public Course Course => course;

    public CoursePiece PlayerStart => course.Piece("Player Start");

    public CoursePiece StrikerStart => course.Piece("Striker Start");

    public CoursePiece KeeperStart => course.Piece("Keeper Start");

    public Vec3 CentreSpot => course.Piece("Centre Spot").At;

    /// <summary>Half the width (x) and half the length (z) of the playing area, inside the lines.</summary>
    public Vec2 PitchHalf => Half(course.Piece("Playing Area"));

    public CoursePiece BotsGoal => course.Piece("Bots Goal");

    public CoursePiece PlayerGoal => course.Piece("Player Goal");

    /// <summary>The goal line of the bots' goal (+z): its box's face toward the pitch; the player's is at its negative.</summary>
    public float GoalLine => BotsGoal.At.Z - BotsGoal.Size.Z * 0.5f;

    /// <summary>Half the gap between the posts, the goal's height and how deep its net reaches behind the line.</summary>
    public float GoalHalfWidth => BotsGoal.Size.X * 0.5f;

    public float GoalHeight => BotsGoal.Size.Y;

    public float GoalDepth => BotsGoal.Size.Z;

    /// <summary>The low boards round the grass that keep the ball in play: their height and half extents.</summary>
    public float BoardHeight => course.Piece("Boards").Size.Y;

    public Vec2 BoardHalf => Half(course.Piece("Boards"));

    /// <summary>The rings of the stands behind the boards, nearest first.</summary>
    public IEnumerable<CoursePiece> Stands => course.Named("Stand ");

    /// <summary>A ball farther out than this (or below the grass) has left the stadium and is put back on the spot.</summary>
    public Vec2 BallBounds => Half(course.Piece("Ball Bounds"));

    /// <summary>The score board above the stand behind the bots' goal.</summary>
    public CoursePiece ScoreBoard => course.Piece("Score Board");

    private static Vec2 Half(CoursePiece box) => new(box.Size.X * 0.5f, box.Size.Z * 0.5f);
}
