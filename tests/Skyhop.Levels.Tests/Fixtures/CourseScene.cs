using Skyhop.Engine.Physics;
using Skyhop.Levels.Kit.Bots;
using Skyhop.Levels.Kit.Courses;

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

    /// <summary>The race's bots are the route's, each lined up in its lane and steering over the route's points there, role by role.</summary>
    public static BotRaceFlow RunsItsRoute(Location c, Course course)
    {
        BotRaceFlow race = c.World.FindObjectOfType<BotRaceFlow>()!;
        CourseRoute route = Assert.Single(course.Routes);
        Assert.Equal(route.Bots.Count, race.Bots.Length);
        for (int b = 0; b < race.Bots.Length; b++)
        {
            float lane = route.Bots[b].Lane;
            Assert.Equal(course.Start.TopCentre + route.Start + new Vec3(lane, 0f, 0f), race.Bots[b].Root.Position);
            Assert.Equal(route.Bots[b].Speed, race.Bots[b].Controller.moveSpeed);
            RoutePoint[] points = race.Bots[b].Controller.targetsLocation.Select(o => o!.GetComponent<RoutePoint>()!).ToArray();
            Assert.Equal(route.Points.Select(p => CourseRoutePoints.Position(course, p, lane)), points.Select(p => p.Object.LocalPosition));
            Assert.Equal(route.Points.Select(p => (p.Role, p.Checkpoint, p.Platform)), points.Select(p => (p.Role, p.Checkpoint, p.Platform?.Name ?? "")));
        }
        return race;
    }
}
