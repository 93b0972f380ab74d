/*
 * Builds small courses in memory and checks which problems CourseCheck.Problems finds in them and
 * what a problem names: the piece, the field path and the reason. Deck and TwoDecks make the
 * common case, a start deck and a second one at a chosen gap and rise, to which a test adds a
 * platform, lift, pool or route. Accepted courses are paired with ones that differ just enough to
 * be refused, which shows where a limit lies. The shipped courses go through the same check, and
 * the last test reaches a refusal through CourseFile.LoadPlayable.
 */
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Bots;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Courses;

namespace Skyhop.Levels.Tests.Kit.Courses;

public sealed class CourseCheckTests
{
    /// <summary>
    /// The jump limits below are worked out from this controller's default values, so they move
    /// with the player's tuning.
    /// </summary>
    private static readonly PlayerController Player = new();

    /// <summary>
    /// z is the middle of the deck: at the default depth of 4 a deck at z 0 runs from -2 to 2.
    /// TwoDecks therefore puts the second one at 4 + gap, which leaves exactly gap metres between
    /// the facing edges.
    /// </summary>
    private static CourseDeck Deck(string name, float z, float top, float depth = 4f) => new(name, new Vec3(0f, 0f, z), top, new Vec3(6f, 1f, depth), "Sky");

    /// <summary>A start deck, a second one <paramref name="gap"/> metres on and <paramref name="rise"/> up, the finish on it.</summary>
    private static Course TwoDecks(float gap, float rise, params CoursePiece[] more) => new()
    {
        Name = "Two",
        Decks = [Deck("start", 0f, 0f), Deck("next", 4f + gap, rise)],
        Pieces = [new CoursePiece(CoursePieceKind.Finish, "finish") { Deck = "next" }, .. more],
    };

    public static TheoryData<string> Shipped() => new(ShippedCourses.Names);

    [Theory]
    [MemberData(nameof(Shipped))]
    public void Every_shipped_course_is_sound(string name)
    {
        Assert.Empty(CourseCheck.Problems(ShippedCourses.Read(name)));
    }

    [Fact]
    public void The_game_ships_the_meadow_course()
    {
        Assert.Contains("meadow", ShippedCourses.Names);
    }

    // a gap just inside and just outside a running jump's reach less the margin, on the level and with a rise
    [Theory]
    [InlineData(0f, -0.01f, true)]
    [InlineData(0f, 0.01f, false)]
    [InlineData(1f, -0.01f, true)]
    [InlineData(1f, 0.01f, false)]
    public void A_gap_is_sound_only_within_a_jumps_reach_less_the_margin(float rise, float beyond, bool sound)
    {
        // The limit is computed, not written down, so the rows stay 1 cm to either side of it when
        // the jump or the margin changes.
        float gap = JumpReach.Distance(Player, rise) - CourseCheck.DistanceMargin + beyond;

        IReadOnlyList<CourseProblem> problems = CourseCheck.Problems(TwoDecks(gap, rise));

        Assert.Equal(sound, problems.Count == 0);
        if (!sound)
        {
            CourseProblem problem = Assert.Single(problems);
            // The problem is filed under the deck that cannot be reached, while the reason tells
            // which stop the jump starts from.
            Assert.Equal(("next", "decks[1]"), (problem.Piece, problem.Field));
            Assert.Contains("from start", problem.Reason);
        }
    }

    [Fact]
    public void A_rise_higher_than_a_jump_is_refused_unless_a_wall_climbs_it()
    {
        // A rise of exactly the jump's height already counts as too high.
        float tooHigh = JumpReach.Height(Player);

        Assert.Contains("out of a jump's reach", Assert.Single(CourseCheck.Problems(TwoDecks(0.5f, tooHigh))).Reason);
        // A 6 m wall covers a rise of 6 m, equality included; with the same wall a rise of 8 m is
        // refused for the wall's height, not for the jump's.
        Assert.Empty(CourseCheck.Problems(TwoDecks(0f, 6f, new CoursePiece(CoursePieceKind.ClimbWall, "wall") { Deck = "start", Top = 6f })));
        Assert.Contains("higher than the wall", Assert.Single(CourseCheck.Problems(TwoDecks(0f, 8f, new CoursePiece(CoursePieceKind.ClimbWall, "wall") { Deck = "start", Top = 6f }))).Reason);
    }

    // what lifts the character off the start deck; the rise to the next deck; the word of the refusal (null: sound)
    [Theory]
    [InlineData(CoursePieceKind.SpringColumn, 3f, null)]
    [InlineData(CoursePieceKind.SpringColumn, 4.3f, "out of the springboard 'lift''s reach")]
    [InlineData(CoursePieceKind.Jetpack, 4f, null)]
    [InlineData(CoursePieceKind.Jetpack, 5f, "out of the jetpack 'lift''s reach")]
    [InlineData(CoursePieceKind.LaunchPad, 2.9f, null)]
    [InlineData(CoursePieceKind.LaunchPad, 3.1f, "out of the launch pad 'lift''s reach")]
    public void A_springboard_or_a_jetpack_lifts_the_character_higher_than_a_jump(CoursePieceKind kind, float rise, string? refusal)
    {
        // Top is the same for the three kinds, yet their limits differ: 4 m passes with the
        // jetpack and 3.1 m fails with the launch pad. The springboard is refused at 4.3 m
        // although Top is 4.4, so Top is not itself the reach.
        var lift = new CoursePiece(kind, "lift") { Deck = "start", Top = 4.4f };

        IReadOnlyList<CourseProblem> problems = CourseCheck.Problems(TwoDecks(1f, rise, lift));

        if (refusal is null)
        {
            Assert.Empty(problems);
        }
        else
        {
            Assert.Contains(refusal, Assert.Single(problems).Reason);
        }
    }

    [Fact]
    public void A_moving_platform_is_a_stop_reached_at_its_near_end_and_left_from_its_far_one()
    {
        // The shuttle rests 1 m past the start deck and carries on to 1 m short of the next deck, 20 m on.
        var shuttle = new CoursePiece(CoursePieceKind.MovingPlatform, "shuttle") { From = new Vec3(0f, -0.25f, 5f), To = new Vec3(0f, -0.25f, 19f), Size = new Vec3(4f, 0.5f, 2f), Speed = 2f };
        // A platform's From and To are its middle. The shuttle covers z 4 to 6 at the near end and
        // 18 to 20 at the far one, which leaves 2 m to the start deck's edge at 2 and 2 m to the
        // next deck's at 22.
        Course course = TwoDecks(20f, 0f, shuttle);

        Assert.Empty(CourseCheck.Problems(course));
        Assert.Equal(["start", "shuttle", "next"], CourseCheck.Stops(course).Select(s => s.Name));
        // Stopping at z 10 leaves the shuttle's edge at 11, which is 11 m short of the next deck,
        // too far to jump.
        Assert.Single(CourseCheck.Problems(TwoDecks(20f, 0f, shuttle with { To = new Vec3(0f, -0.25f, 10f) })));
    }

    [Fact]
    public void Decks_are_taken_in_the_order_listed_so_a_course_may_turn_back_on_itself()
    {
        // Round a corner: on 7 m, across 7 m, then back 7 m toward the start's line, each a short hop.
        Course course = new()
        {
            Name = "Corner",
            Decks =
            [
                Deck("start", 0f, 0f),
                Deck("on", 7f, 0.5f),
                new CourseDeck("across", new Vec3(7f, 0f, 7f), 1f, new Vec3(6f, 1f, 4f), "Sky"),
                new CourseDeck("back", new Vec3(7f, 0f, 0f), 1.5f, new Vec3(6f, 1f, 4f), "Sky"),
            ],
            Pieces = [new CoursePiece(CoursePieceKind.Summit, "top") { Deck = "back" }],
        };

        // By z alone "back" would stand beside "start", so the stops must follow the list and not
        // the position.
        Assert.Equal(["start", "on", "across", "back"], CourseCheck.Stops(course).Select(s => s.Name));
        Assert.Empty(CourseCheck.Problems(course));
    }

    // a rise the jetpack flies but a jump does not reach, on a course flown from the start and on one that is not
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_course_flown_from_the_start_takes_every_rise_the_jetpack_reaches(bool jetpack, int problems)
    {
        Course course = TwoDecks(1f, 4f) with { Jetpack = jetpack };

        Assert.Equal(problems, CourseCheck.Problems(course).Count);
        Assert.Single(CourseCheck.Problems(TwoDecks(1f, CourseCheck.JetpackRise + 0.5f) with { Jetpack = jetpack }));
    }

    [Fact]
    public void A_summit_ends_a_course_as_a_finish_does_and_a_pool_rising_over_it_is_named()
    {
        var summit = new CoursePiece(CoursePieceKind.Summit, "crown") { Deck = "next" };
        // The new list replaces the old one whole, so the finish from TwoDecks is gone and the
        // summit alone ends the course.
        Course course = TwoDecks(1f, 1f) with { Pieces = [summit] };
        var pool = new CoursePiece(CoursePieceKind.RisingPool, "basin") { Deck = "next", From = new Vec3(0f, -2f, 4f), To = new Vec3(0f, 0.9f, 4f), Size = new Vec3(10f, 4f, 20f), Speed = 0.5f };

        Assert.Empty(CourseCheck.Problems(course));
        Assert.Empty(CourseCheck.Problems(course with { Pieces = [summit, pool] }));
        // The pool's To.Y is held against the top of the summit's deck, which is 1: 0.9 passes,
        // and 1, level with the deck, drowns it.
        CourseProblem drowned = Assert.Single(CourseCheck.Problems(course with { Pieces = [summit, pool with { To = new Vec3(0f, 1f, 4f) }] }));
        Assert.Equal(("basin", "pieces[1].to"), (drowned.Piece, drowned.Field));
        // Here TwoDecks keeps its finish, so the summit is a second ending.
        Assert.Contains("a course has one finish, not 2", Assert.Single(CourseCheck.Problems(TwoDecks(1f, 1f, summit))).Reason);
    }

    [Fact]
    public void Checkpoints_out_of_order_no_finish_and_a_deck_under_the_floor_are_each_named()
    {
        // "low" has its top at -1, level with the floor, which is not above it. The checkpoints
        // are listed with far first, although the course comes to low before far.
        Course course = new()
        {
            Name = "Muddled",
            FloorTop = -1f,
            Decks = [Deck("start", 0f, 0f), Deck("low", 5f, -1f), Deck("far", 10f, 0f)],
            Pieces =
            [
                new CoursePiece(CoursePieceKind.Checkpoint, "late") { Deck = "far" },
                new CoursePiece(CoursePieceKind.Checkpoint, "early") { Deck = "low" },
            ],
        };

        IReadOnlyList<CourseProblem> problems = CourseCheck.Problems(course);

        Assert.Contains(problems, p => p.Piece == "low" && p.Reason.Contains("not above the floor"));
        Assert.Contains(problems, p => p.Piece == "early" && p.Reason.Contains("comes before the checkpoint on far"));
        // A fault of the whole course carries the course's name as its piece.
        Assert.Contains(problems, p => p.Piece == "Muddled" && p.Reason.Contains("one finish, not 0"));
    }

    // a route's stops; the word of its problem
    [Theory]
    [InlineData(new[] { "start", "next" }, null)]
    [InlineData(new[] { "next" }, "does not start on the start deck")]
    [InlineData(new[] { "start" }, "does not end on the finish deck")]
    [InlineData(new[] { "start", "moon", "next" }, "no deck or platform named 'moon'")]
    [InlineData(new[] { "start", "next", "start", "next" }, "goes back to start")]
    [InlineData(new[] { "start", "shuttle", "next" }, "shuttle is a platform")]
    public void A_bot_route_runs_from_the_start_to_the_finish_through_the_courses_stops_in_order(string[] stops, string? problem)
    {
        var shuttle = new CoursePiece(CoursePieceKind.MovingPlatform, "shuttle") { From = new Vec3(0f, -0.25f, 4.5f), To = new Vec3(0f, -0.25f, 4.6f), Size = new Vec3(4f, 0.5f, 1f), Speed = 1f };
        // The gap of 1 m can be jumped without the shuttle, so with a good route the course has no
        // problems at all.
        Course course = TwoDecks(1f, 0f, shuttle) with { Routes = [new CourseRoute("bot", stops)] };

        IReadOnlyList<CourseProblem> problems = CourseCheck.Problems(course);

        if (problem is null)
        {
            Assert.Empty(problems);
        }
        else
        {
            // A bad route may raise further problems; the expected one only has to be among them.
            Assert.Contains(problems, p => p.Piece == "bot" && p.Reason.Contains(problem));
        }
    }

    [Fact]
    public void A_route_of_points_may_ride_a_platform_but_climbs_only_where_a_wall_stands()
    {
        var shuttle = new CoursePiece(CoursePieceKind.MovingPlatform, "shuttle") { From = new Vec3(0f, -0.25f, 4.5f), To = new Vec3(0f, -0.25f, 4.6f), Size = new Vec3(4f, 0.5f, 1f), Speed = 1f };
        CourseRoutePoint[] ride =
        [
            new(RouteRole.JumpAboard, "start", CourseAnchor.Far) { Platform = "shuttle", RestAt = "from" },
            new(RouteRole.Ride, "shuttle", CourseAnchor.On) { Platform = "shuttle", RestAt = "to" },
            new(RouteRole.Run, "next", CourseAnchor.Far),
        ];
        // A route of stops alone may not name the platform, as the last row above shows; with
        // points that board and ride it the same stops are accepted.
        var route = new CourseRoute("bots", ["start", "shuttle", "next"]) { Points = ride, Bots = [new CourseRouteBot(-1f, 4f, 0)] };
        Course course = TwoDecks(1f, 0f, shuttle) with { Routes = [route] };

        Assert.Empty(CourseCheck.Problems(course));
        // ride[..2] keeps the first two points, so the climb takes index 2, which the field path
        // must name.
        Course climbing = course with { Routes = [route with { Points = [.. ride[..2], new CourseRoutePoint(RouteRole.Climb, "next", CourseAnchor.Far)] }] };
        CourseProblem problem = Assert.Single(CourseCheck.Problems(climbing));
        Assert.Equal(("bots", "routes[0].points[2]"), (problem.Piece, problem.Field));
        Assert.Contains("climbs from next, which has no climbing wall", problem.Reason);
    }

    [Fact]
    public void A_place_that_is_no_race_is_sound_with_decks_apart_and_no_finish_but_not_with_one_or_a_bot_route()
    {
        Course place = new()
        {
            Name = "Pitch",
            Race = false,
            Decks = [Deck("ground", 0f, 0f), Deck("far hill", 40f, 9f)],
            Pieces = [new CoursePiece(CoursePieceKind.Mark, "Kick-off") { At = new Vec3(0f, 0f, 1f) }],
        };

        Assert.Empty(CourseCheck.Problems(place));
        Assert.NotEmpty(CourseCheck.Problems(place with { Race = true }));
        Course finished = place with { Pieces = [.. place.Pieces, new CoursePiece(CoursePieceKind.Finish, "finish") { Deck = "ground" }] };
        Assert.Equal(["pieces[1].kind"], CourseCheck.Problems(finished).Select(p => p.Field));
        Course raced = place with { Routes = [new CourseRoute("bot", ["ground"])] };
        Assert.Equal(["routes[0]"], CourseCheck.Problems(raced).Select(p => p.Field));
        Course sunk = place with { FloorTop = 2f };
        // Only the ground, at 0, lies under a floor at 2; the far hill at 9 stays clear, so one
        // problem is left.
        Assert.Equal(["decks[0].top"], CourseCheck.Problems(sunk).Select(p => p.Field));
    }

    [Fact]
    public void A_course_file_out_of_reach_is_refused_for_play_with_the_file_and_the_decks_field()
    {
        string path = Path.Combine(Path.GetTempPath(), "skyhop-course-" + Guid.NewGuid().ToString("N") + ".json");
        // The file reads well as JSON with valid fields; the 12 m between the decks is what gets
        // it refused.
        File.WriteAllText(path, CourseJson.Write(TwoDecks(12f, 0f)));
        try
        {
            var refused = Assert.Throws<CourseFileException>(() => CourseFile.LoadPlayable(path));

            Assert.Equal((path, "decks[1]"), (refused.File, refused.Field));
            Assert.StartsWith("next: ", refused.Reason);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
