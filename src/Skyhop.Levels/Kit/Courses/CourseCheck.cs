using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Characters;

namespace Skyhop.Levels.Kit.Courses;

/// <summary>
/// Whether a course can be played: every gap and rise between one stop and the next (the decks in the order the
/// course lists them, each platform between the decks around it along +z) within a running jump of the character
/// with a margin (<see cref="JumpReach"/>), a climbing wall's rise climbed, a springboard's sprung, a launch pad's thrown and a jetpack's
/// flown instead (every rise, on a course flown from the start), no deck under the floor, the checkpoints in course
/// order, one finish or summit on the last stop, a rising pool that stays under it, and every bot route from the
/// start deck to the finish through decks the course has, in its order. A place that is not a race is asked only
/// for decks above the floor, no finish and no bot route.
/// </summary>
public static class CourseCheck
{
    /// <summary>How much of a jump's reach a gap may not use, in metres across and up.</summary>
    public const float DistanceMargin = 0.5f;
    public const float HeightMargin = 0.25f;

    /// <summary>The highest rise a jetpack's tank is trusted to fly.</summary>
    public const float JetpackRise = 4.5f;

    /// <summary>The highest rise a launch pad's throw is trusted to carry the character.</summary>
    public const float LaunchRise = 3f;

    /// <summary>The problems of <paramref name="course"/> for a character tuned as <paramref name="character"/> (the player's tuning when null); none when it is sound.</summary>
    public static IReadOnlyList<CourseProblem> Problems(Course course, PlayerController? character = null)
    {
        PlayerController c = character ?? new PlayerController();
        var problems = new List<CourseProblem>();
        List<CourseStop> stops = Stops(course);
        for (int i = 0; i < course.Decks.Count; i++)
        {
            if (course.Decks[i].Top <= course.FloorTop)
            {
                problems.Add(new CourseProblem(course.Decks[i].Name, $"decks[{i}].top", $"its top {course.Decks[i].Top:0.##} is not above the floor at {course.FloorTop:0.##}"));
            }
        }
        if (!course.Race)
        {
            NotARace(course, problems);
            return problems;
        }
        for (int i = 1; i < stops.Count; i++)
        {
            Hop(course, stops[i - 1], stops[i], c, problems);
        }
        Checkpoints(course, stops, problems);
        Finish(course, stops, problems);
        Pools(course, problems);
        Routes(course, stops, problems);
        return problems;
    }

    /// <summary>The decks and platforms in the order the course runs: the decks as listed, a platform before the first deck past it along +z.</summary>
    public static List<CourseStop> Stops(Course course)
    {
        var stops = new List<CourseStop>();
        for (int i = 0; i < course.Decks.Count; i++)
        {
            CourseDeck d = course.Decks[i];
            var face = new CourseFace(d.Centre.X, d.Centre.Z, d.Top, d.Size.X * 0.5f, d.Size.Z * 0.5f);
            stops.Add(new CourseStop(d.Name, $"decks[{i}]", face, face, d.Centre.Z));
        }
        foreach (CourseStop platform in Platforms(course).OrderBy(s => s.Along))
        {
            int after = stops.FindIndex(1, s => s.Field.StartsWith("decks", StringComparison.Ordinal) && s.Along > platform.Along);
            stops.Insert(after < 0 ? stops.Count : after, platform);
        }
        return stops;
    }

    private static IEnumerable<CourseStop> Platforms(Course course)
    {
        for (int i = 0; i < course.Pieces.Count; i++)
        {
            CoursePiece p = course.Pieces[i];
            string field = $"pieces[{i}]";
            if (p.Kind == CoursePieceKind.MovingPlatform)
            {
                (Vec3 near, Vec3 far) = p.From.Z <= p.To.Z ? (p.From, p.To) : (p.To, p.From);
                yield return new CourseStop(p.Name, field, Face(near, p.Size), Face(far, p.Size), near.Z);
            }
            else if (p.Kind == CoursePieceKind.TurningPlatform)
            {
                // Whichever way it stands, the square inside its turning circle is under the character.
                float half = MathF.Min(p.Size.X, p.Size.Z) * 0.5f * MathF.Sqrt(0.5f);
                var face = new CourseFace(p.From.X, p.From.Z, p.From.Y + p.Size.Y * 0.5f, half, half);
                yield return new CourseStop(p.Name, field, face, face, p.From.Z);
            }
        }
    }

    private static CourseFace Face(Vec3 centre, Vec3 size) => new(centre.X, centre.Z, centre.Y + size.Y * 0.5f, size.X * 0.5f, size.Z * 0.5f);

    private static void Hop(Course course, CourseStop from, CourseStop to, PlayerController c, List<CourseProblem> problems)
    {
        float gap = from.Leave.GapTo(to.Arrive);
        float rise = to.Arrive.Top - from.Leave.Top;
        CoursePiece? wall = course.PiecesOf(CoursePieceKind.ClimbWall).FirstOrDefault(w => w.Deck == from.Name);
        if (wall is not null)
        {
            if (to.Arrive.Top > wall.Top + HeightMargin)
            {
                problems.Add(new CourseProblem(to.Name, to.Field, $"{rise:0.##} m above {from.Name}, higher than the wall '{wall.Name}' climbs"));
            }
            return;
        }
        // A springboard or the jetpack lifts the character first; the jump then carries it across as if on the level.
        float height = JumpReach.Height(c) - HeightMargin;
        string lift = "a jump";
        bool lifted = true;
        if (course.PiecesOf(CoursePieceKind.SpringColumn).FirstOrDefault(s => s.Deck == from.Name) is { } spring)
        {
            height = MathF.Max(height, spring.Top - HeightMargin);
            lift = $"the springboard '{spring.Name}'";
        }
        else if (course.PiecesOf(CoursePieceKind.LaunchPad).FirstOrDefault(j => j.Deck == from.Name) is { } pad)
        {
            // The pad throws the character up; the jump that follows carries it across as from the level.
            height = MathF.Max(height, LaunchRise);
            lift = $"the launch pad '{pad.Name}'";
        }
        else if (course.PiecesOf(CoursePieceKind.Jetpack).FirstOrDefault(j => j.Deck == from.Name) is { } jetpack)
        {
            height = MathF.Max(height, JetpackRise);
            lift = $"the jetpack '{jetpack.Name}'";
        }
        else if (course.Jetpack)
        {
            height = MathF.Max(height, JetpackRise);
            lift = "the jetpack";
        }
        else
        {
            lifted = false;
        }
        if (rise > height)
        {
            problems.Add(new CourseProblem(to.Name, to.Field, $"{rise:0.##} m above {from.Name}, out of {lift}'s reach ({height:0.##} m with the margin)"));
            return;
        }
        float reach = JumpReach.Distance(c, lifted ? 0f : MathF.Max(rise, 0f)) - DistanceMargin;
        if (gap > reach)
        {
            problems.Add(new CourseProblem(to.Name, to.Field, $"{gap:0.##} m from {from.Name} with a rise of {rise:0.##} m, out of a jump's reach ({reach:0.##} m with the margin)"));
        }
    }

    /// <summary>A place that is not a race has its decks walked in any order, so only nothing to finish and no bot to race is asked of it.</summary>
    private static void NotARace(Course course, List<CourseProblem> problems)
    {
        for (int i = 0; i < course.Pieces.Count; i++)
        {
            if (course.Pieces[i].Kind is CoursePieceKind.Finish or CoursePieceKind.Summit)
            {
                problems.Add(new CourseProblem(course.Pieces[i].Name, $"pieces[{i}].kind", "a place that is not a race has no finish"));
            }
        }
        for (int r = 0; r < course.Routes.Count; r++)
        {
            problems.Add(new CourseProblem(course.Routes[r].Name, $"routes[{r}]", "a place that is not a race has no bot route to race"));
        }
    }

    private static void Checkpoints(Course course, List<CourseStop> stops, List<CourseProblem> problems)
    {
        int last = -1;
        string lastName = course.Start.Name;
        foreach ((CoursePiece p, int i) in course.Pieces.Select((p, i) => (p, i)).Where(x => x.p.Kind == CoursePieceKind.Checkpoint))
        {
            int at = stops.FindIndex(s => s.Name == p.Deck);
            if (at < last)
            {
                problems.Add(new CourseProblem(p.Name, $"pieces[{i}].deck", $"comes before the checkpoint on {lastName}, so it is not reached after it"));
            }
            last = Math.Max(last, at);
            lastName = p.Deck;
        }
    }

    private static void Finish(Course course, List<CourseStop> stops, List<CourseProblem> problems)
    {
        List<CoursePiece> finishes = course.Pieces.Where(p => p.Kind is CoursePieceKind.Finish or CoursePieceKind.Summit).ToList();
        if (finishes.Count != 1)
        {
            problems.Add(new CourseProblem(course.Name, "pieces", $"a course has one finish, not {finishes.Count} (a gate or a summit)"));
        }
        else if (stops[^1].Name != finishes[0].Deck)
        {
            problems.Add(new CourseProblem(finishes[0].Name, "pieces", $"the finish is on {finishes[0].Deck}, not on the course's last stop {stops[^1].Name}"));
        }
    }

    /// <summary>A rising pool stops short of the deck the course ends on, or nothing could be finished once it has risen.</summary>
    private static void Pools(Course course, List<CourseProblem> problems)
    {
        if (course.Goal is not { } goal)
        {
            return;
        }
        float top = course[goal.Deck].Top;
        foreach ((CoursePiece p, int i) in course.Pieces.Select((p, i) => (p, i)).Where(x => x.p.Kind == CoursePieceKind.RisingPool))
        {
            if (p.To.Y >= top)
            {
                problems.Add(new CourseProblem(p.Name, $"pieces[{i}].to", $"rises to {p.To.Y:0.##}, over the top of {goal.Deck} at {top:0.##}"));
            }
        }
    }

    private static void Routes(Course course, List<CourseStop> stops, List<CourseProblem> problems)
    {
        string? finishDeck = course.Goal?.Deck;
        for (int r = 0; r < course.Routes.Count; r++)
        {
            CourseRoute route = course.Routes[r];
            string field = $"routes[{r}].stops";
            if (route.Stops.Count == 0 || route.Stops[0] != course.Start.Name)
            {
                problems.Add(new CourseProblem(route.Name, field, $"does not start on the start deck {course.Start.Name}"));
            }
            if (route.Stops.Count == 0 || route.Stops[^1] != finishDeck)
            {
                problems.Add(new CourseProblem(route.Name, field, $"does not end on the finish deck {finishDeck}"));
            }
            int last = -1;
            for (int k = 0; k < route.Stops.Count; k++)
            {
                int at = stops.FindIndex(s => s.Name == route.Stops[k]);
                if (at < 0)
                {
                    problems.Add(new CourseProblem(route.Name, $"{field}[{k}]", $"no deck or platform named '{route.Stops[k]}'"));
                }
                else if (route.Points.Count == 0 && !course.Decks.Any(d => d.Name == route.Stops[k]))
                {
                    // Bots from a course description run and jump; boarding platforms is laid out by hand so far.
                    problems.Add(new CourseProblem(route.Name, $"{field}[{k}]", $"{route.Stops[k]} is a platform: a route of stops takes decks only (lay points to ride one)"));
                }
                else if (at < last)
                {
                    problems.Add(new CourseProblem(route.Name, $"{field}[{k}]", $"goes back to {route.Stops[k]}"));
                }
                last = Math.Max(last, at);
            }
            Climbs(course, route, r, problems);
        }
    }

    /// <summary>A route's climb stands at a climbing wall, or the bot has nothing to climb.</summary>
    private static void Climbs(Course course, CourseRoute route, int r, List<CourseProblem> problems)
    {
        for (int k = 0; k < route.Points.Count; k++)
        {
            CourseRoutePoint p = route.Points[k];
            if (p.Role == Bots.RouteRole.Climb && !course.PiecesOf(CoursePieceKind.ClimbWall).Any(w => w.Deck == p.Stop))
            {
                problems.Add(new CourseProblem(route.Name, $"routes[{r}].points[{k}]", $"climbs from {p.Stop}, which has no climbing wall"));
            }
        }
    }
}
