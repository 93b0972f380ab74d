using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Bots;

namespace Skyhop.Levels.Kit.Courses;

/// <summary>Where a route's points stand on a course, and the route laid out in the scene for one lane.</summary>
public static class CourseRoutePoints
{
    /// <summary>The route's points for a bot in <paramref name="lane"/>: platforms' points ride with them, so build the course first.</summary>
    public static SceneObject?[] Lay(Scene scene, Course course, CourseRoute route, float lane)
    {
        var points = new RouteBuilder(scene);
        foreach (CourseRoutePoint p in route.Points)
        {
            SceneObject? parent = p.Anchor == CourseAnchor.On ? scene.Find(p.Stop) : null;
            Vec3 at = Position(course, p, lane);
            if (p.Checkpoint)
            {
                points.Checkpoint(at);
                continue;
            }
            RoutePoint point = points.Add(at, p.Role, parent);
            if (p.Platform.Length > 0)
            {
                point.Platform = scene.Find(p.Platform);
            }
            if (p.RestAt.Length > 0)
            {
                CoursePiece platform = course.Piece(p.Platform);
                point.RestAt = p.RestAt == "from" ? platform.From : platform.To;
            }
            if (p.Role == RouteRole.SpringBoard)
            {
                point.LaunchDirection = p.Launch;
                point.LaunchForse = p.Force;
            }
            if (p.Role == RouteRole.Climb && course.PiecesOf(CoursePieceKind.ClimbWall).FirstOrDefault(w => w.Deck == p.Stop) is { } wall)
            {
                // Over the wall's top: the climb ends once the feet are clear of its edge.
                point.ClimbTop = wall.Top + 1f;
            }
        }
        return points.Points;
    }

    /// <summary>Where <paramref name="p"/> stands for a bot in <paramref name="lane"/>: in the world, or on its platform for <see cref="CourseAnchor.On"/>.</summary>
    public static Vec3 Position(Course course, CourseRoutePoint p, float lane)
    {
        Vec3 side = p.InLane ? new Vec3(lane, 0f, 0f) : Vec3.Zero;
        return Anchor(course, p.Stop, p.Anchor) + p.Offset + side;
    }

    /// <summary>
    /// The <paramref name="anchor"/> spot of the deck or platform <paramref name="stop"/> (a moving platform's at its start end),
    /// or where the set piece <paramref name="stop"/> stands (a launch pad, a springboard, the jetpack, the finish).
    /// </summary>
    public static Vec3 Anchor(Course course, string stop, CourseAnchor anchor)
    {
        if (course.Decks.FirstOrDefault(d => d.Name == stop) is { } deck)
        {
            return anchor switch
            {
                CourseAnchor.Near => deck.NearEdge,
                CourseAnchor.Far => deck.FarEdge,
                _ => deck.TopCentre,
            };
        }
        CoursePiece platform = course.Piece(stop);
        if (Course.IsPlaced(platform.Kind))
        {
            return course.SpotOf(platform);
        }
        float top = platform.Size.Y * 0.5f;
        Vec3 centre = anchor == CourseAnchor.On ? new Vec3(0f, top, 0f) : platform.From + new Vec3(0f, top, 0f);
        float half = platform.Size.Z * 0.5f;
        return anchor switch
        {
            CourseAnchor.Near => centre - new Vec3(0f, 0f, half),
            CourseAnchor.Far => centre + new Vec3(0f, 0f, half),
            _ => centre,
        };
    }
}
