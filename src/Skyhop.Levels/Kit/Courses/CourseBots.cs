using Skyhop.Levels.Kit.Bots;

namespace Skyhop.Levels.Kit.Courses;

/// <summary>
/// The bots of a course, one for each of its routes, each in its own lane left of the player's line. A route's
/// points come from its decks: a checkpoint point where the bot lands on a checkpoint deck, a jump from near
/// the far edge of every deck before the next, and a run over the finish.
/// </summary>
public static class CourseBots
{
    private const float Radius = 0.4f;
    private const float JumpHeight = 1.6f;
    private const float FirstLane = -1.05f;
    private const float LaneWidth = 0.85f;
    private const float Speed = 4.4f;

    /// <summary>Spawn the player and make the run first; null when the course names no routes.</summary>
    public static BotRaceFlow? Build(LevelKit kit, Course course)
    {
        if (course.Routes.Count == 0)
        {
            return null;
        }
        var checkpoints = course.PiecesOf(CoursePieceKind.Checkpoint).Select(p => p.Deck).ToHashSet();
        var bots = new List<BotRacer>();
        float boardingWindow = 0f;
        foreach (CourseRoute route in course.Routes)
        {
            if (route.Points.Count > 0)
            {
                bots.AddRange(PointBots(kit, course, route, bots.Count));
                boardingWindow = MathF.Max(boardingWindow, route.BoardingWindow);
                continue;
            }
            int i = bots.Count;
            float lane = FirstLane - LaneWidth * i;
            CourseDeck start = course.Start;
            BotRacer bot = BotRacerBuilder.Build(kit.Scene, i, new Vec3(start.Centre.X + lane, start.Top, start.Centre.Z - 0.5f), (i + 1) % 2, Speed - 0.3f * i, Radius);
            bot.Controller.JumpHeight = JumpHeight;
            bot.Controller.targetsLocation = Route(kit, course, route, lane, checkpoints);
            bots.Add(bot);
        }
        BotRaceFlow race = kit.RaceBots(bots.ToArray(), course.FloorTop, Vec3.UnitZ);
        if (boardingWindow > 0f)
        {
            race.BoardingWindow = boardingWindow;
        }
        return race;
    }

    /// <summary>The bots of a route laid out point by point, numbered on from <paramref name="first"/>.</summary>
    private static IEnumerable<BotRacer> PointBots(LevelKit kit, Course course, CourseRoute route, int first)
    {
        for (int i = 0; i < route.Bots.Count; i++)
        {
            CourseRouteBot b = route.Bots[i];
            Vec3 lane = new(b.Lane, 0f, 0f);
            BotRacer bot = BotRacerBuilder.Build(kit.Scene, first + i, course.Start.TopCentre + route.Start + lane, b.Model, b.Speed, route.Radius);
            if (route.JumpHeight > 0f)
            {
                bot.Controller.JumpHeight = route.JumpHeight;
            }
            if (route.Reach > 0f)
            {
                bot.Controller.MagnitudeThresholdSwich = route.Reach;
                bot.Controller.MagnitudeThresholdSlow = route.Reach;
            }
            bot.Controller.targetsLocation = CourseRoutePoints.Lay(kit.Scene, course, route, b.Lane);
            yield return bot;
        }
    }

    private static Engine.Core.SceneObject?[] Route(LevelKit kit, Course course, CourseRoute route, float lane, HashSet<string> checkpoints)
    {
        var points = new RouteBuilder(kit.Scene);
        Vec3 side = new(lane, 0f, 0f);
        for (int k = 0; k < route.Stops.Count; k++)
        {
            CourseDeck deck = course[route.Stops[k]];
            if (k > 0 && checkpoints.Contains(deck.Name))
            {
                points.Checkpoint(deck.TopCentre + side);
            }
            bool last = k == route.Stops.Count - 1;
            points.Add(deck.FarEdge + side - new Vec3(0f, 0f, last ? 0.5f : 0.4f), last ? RouteRole.Run : RouteRole.Jump);
        }
        return points.Points;
    }
}
