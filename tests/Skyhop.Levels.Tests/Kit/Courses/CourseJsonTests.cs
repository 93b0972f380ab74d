/*
 * Checks CourseJson in both directions: courses written and read back must come out equal, and
 * faulty texts must be refused with a CourseFileException that names the file, the field's path
 * and the reason. Faulty texts are made from two valid constants, Small and Raced, by
 * string.Replace, so the rows depend on the exact spelling and spacing of those texts. Some tests
 * change a text twice, first into another valid course and then into a broken one. Read takes the
 * text itself, and the file name beside it turns up in the refusals; the last test goes through
 * Load with a path.
 */
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Courses;

namespace Skyhop.Levels.Tests.Kit.Courses;

public sealed class CourseJsonTests
{
    /// <summary>
    /// Short keys that the rows for misspelt fields pass instead of the whole JSON; Small_ picks
    /// Small and any other value picks Raced.
    /// </summary>
    private const string Small_ = "small";
    private const string Raced_ = "raced";

    /// <summary>
    /// A valid course with two decks, a finish, one platform and a route of plain stops. It leaves
    /// out the floor's fields, so it also shows their defaults. Many rows search for fragments of
    /// this text, so a changed value or even a changed space can leave a row without a match.
    /// </summary>
    private const string Small = """
        {
          "name": "Small",
          "decks": [
            { "name": "start", "centre": [0, 0], "top": 0, "size": [8, 1, 10], "colour": "Sky" },
            { "name": "end", "centre": [0, 9], "top": 0.5, "size": [6, 1, 6], "colour": "Mint" }
          ],
          "pieces": [
            { "kind": "Finish", "name": "finish", "deck": "end" },
            { "kind": "MovingPlatform", "name": "shuttle", "from": [0, 0.95, 20], "to": [0, 0.95, 26], "size": [6, 0.5, 4], "speed": 2.5, "rest": 0.8, "colour": "Coral" }
          ],
          "routes": [ { "name": "bot", "stops": ["start", "end"] } ]
        }
        """;

    [Fact]
    public void A_course_written_and_read_back_is_the_same_course()
    {
        Course course = ShippedCourses.Read("meadow");
        Course again = CourseJson.Read(CourseJson.Write(course), "again.json");

        Assert.Equal(course.Decks, again.Decks);
        Assert.Equal(course.Pieces, again.Pieces);
        // Stops is a collection, which a comparison of whole routes would compare by reference, so
        // each route is turned into its name and one joined string that compare by content.
        Assert.Equal(course.Routes.Select(r => (r.Name, string.Join("|", r.Stops))), again.Routes.Select(r => (r.Name, string.Join("|", r.Stops))));
        Assert.Equal((course.Name, course.Floor, course.FloorTop), (again.Name, again.Floor, again.FloorTop));
        // Comparing the two texts covers whatever the writer puts out, including fields not listed
        // above.
        Assert.Equal(CourseJson.Write(course), CourseJson.Write(again));
    }

    public static TheoryData<string> Shipped() => new(ShippedCourses.Names);

    /// <summary>
    /// Takes its rows from ShippedCourses.Names, so a new course joins the test by itself. It
    /// compares the floor's place and the course's own colours as well, which the meadow test
    /// leaves to the text comparison.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shipped))]
    public void Every_shipped_course_written_and_read_back_is_the_same_course(string name)
    {
        Course course = ShippedCourses.Read(name);
        Course again = CourseJson.Read(CourseJson.Write(course), "again.json");

        Assert.Equal(course.Decks, again.Decks);
        Assert.Equal(course.Pieces, again.Pieces);
        Assert.Equal((course.Race, course.FloorCentre, course.FloorSize, course.FloorTop), (again.Race, again.FloorCentre, again.FloorSize, again.FloorTop));
        Assert.Equal(course.Colours, again.Colours);
    }

    /// <summary>
    /// Uses values that differ from the defaults, such as a lava floor at -3.5 where an unset one
    /// is water at -8, so that a field lost on the way shows as a difference. The jetpack, the
    /// finish and the coin appear both with At and without it, as both forms must survive.
    /// </summary>
    [Fact]
    public void Every_kind_of_piece_survives_a_write_and_a_read()
    {
        Course course = new()
        {
            Name = "All",
            Floor = KillLook.Lava,
            FloorTop = -3.5f,
            FloorCentre = new Vec3(2f, 0f, 40f),
            FloorSize = new Vec2(30f, 90f),
            Jetpack = true,
            Colours = new Dictionary<string, Color> { ["Basalt"] = new(0.27f, 0.24f, 0.27f), ["Glass"] = new(0.5f, 0.9f, 1f, 0.3f) },
            Decks = [new CourseDeck("a", new Vec3(1f, 0f, 2f), 0.5f, new Vec3(6f, 1f, 8f), "Hot"), new CourseDeck("b", new Vec3(0f, 0f, 9f), 1f, new Vec3(4f, 1f, 4f), "Basalt")],
            Pieces =
            [
                new CoursePiece(CoursePieceKind.Checkpoint, "cp") { Deck = "a", Heading = 72.5f },
                new CoursePiece(CoursePieceKind.Coins, "coins") { Deck = "a", Count = 3, Colour = "Gold" },
                new CoursePiece(CoursePieceKind.Finish, "finish") { Deck = "a", Width = 5f },
                new CoursePiece(CoursePieceKind.MovingPlatform, "shuttle") { From = new Vec3(0f, 1f, 3f), To = new Vec3(0f, 1f, 9f), Size = new Vec3(4f, 0.5f, 3f), Speed = 2f, Rest = 0.5f, Colour = "Coral" },
                new CoursePiece(CoursePieceKind.TurningPlatform, "wheel") { From = new Vec3(0f, 1f, 12f), Size = new Vec3(6f, 0.5f, 6f), Speed = 40f, Colour = "Lilac" },
                new CoursePiece(CoursePieceKind.ClimbWall, "wall") { Deck = "a", Top = 6f, Colour = "Mint" },
                new CoursePiece(CoursePieceKind.SpringColumn, "spring") { Deck = "a", Top = 4.4f },
                new CoursePiece(CoursePieceKind.Jetpack, "jetpack") { Deck = "a" },
                new CoursePiece(CoursePieceKind.Jetpack, "wide jetpack") { Deck = "b", At = new Vec3(0f, 1f, 8.5f), Width = 9f },
                new CoursePiece(CoursePieceKind.Finish, "placed finish") { Deck = "b", At = new Vec3(0f, 1f, 10f), Width = 8.6f },
                new CoursePiece(CoursePieceKind.LaunchPad, "pad") { Deck = "a", At = new Vec3(0f, 0.5f, 4f), Direction = new Vec3(0f, 1f, 0.5f), Force = 0.24f, Colour = "Hot" },
                new CoursePiece(CoursePieceKind.DashStrip, "strip") { Deck = "b", Count = 5, FirstArrow = -10f, Colour = "Lemon" },
                new CoursePiece(CoursePieceKind.Stage, "stage 2") { Deck = "b" },
                new CoursePiece(CoursePieceKind.Coin, "coin") { Deck = "b", Colour = "Gold" },
                new CoursePiece(CoursePieceKind.Coin, "hung coin") { Deck = "b", At = new Vec3(2f, 1f, 9f), Value = 2 },
                new CoursePiece(CoursePieceKind.Mark, "goal") { At = new Vec3(0f, 1f, -40f), Size = new Vec3(7f, 2.4f, 1.5f), Heading = 90f },
                new CoursePiece(CoursePieceKind.Mark, "spot") { At = new Vec3(3f, 0f, 4f) },
                new CoursePiece(CoursePieceKind.CoinLine, "line") { From = new Vec3(0f, 2.4f, 35f), To = new Vec3(0f, 2.4f, 39f), Count = 2 },
                new CoursePiece(CoursePieceKind.Summit, "crown") { Deck = "b" },
                new CoursePiece(CoursePieceKind.Hazard, "flow") { From = new Vec3(-3.6f, 1.55f, 54.5f), To = new Vec3(3.6f, 1.55f, 54.5f), Size = new Vec3(1.6f, 0.7f, 1.6f), Speed = 2.4f, Rest = 0.5f },
                new CoursePiece(CoursePieceKind.RisingPool, "basin") { Deck = "b", From = new Vec3(0f, -1.7f, 80f), To = new Vec3(0f, 6.2f, 80f), Size = new Vec3(10f, 4f, 20f), Speed = 0.6f },
            ],
        };

        Course again = CourseJson.Read(CourseJson.Write(course), "all.json");

        Assert.Equal(course.Pieces, again.Pieces);
        Assert.Equal(course.Decks, again.Decks);
        Assert.Equal((KillLook.Lava, -3.5f), (again.Floor, again.FloorTop));
        Assert.Equal((course.FloorCentre, course.FloorSize, true), (again.FloorCentre, again.FloorSize, again.Jetpack));
        Assert.Equal(course.Colours, again.Colours);
        // Fails when a kind is added to CoursePieceKind without a sample above, which keeps the
        // list complete.
        Assert.Equal(Enum.GetValues<CoursePieceKind>().Length, again.Pieces.Select(p => p.Kind).Distinct().Count());
    }

    /// <summary>
    /// A valid course whose route is given by points instead of stops: a jump aboard, a ride to the
    /// platform's other end, a springboard launch, a checkpoint and a last point outside the lanes.
    /// Paths in the rows count from 0, so routes[0].points[3] is the checkpoint at the centre of
    /// end.
    /// </summary>
    private const string Raced = """
        {
          "name": "Raced",
          "decks": [
            { "name": "start", "centre": [0, 0], "top": 0, "size": [8, 1, 10], "colour": "Sky" },
            { "name": "end", "centre": [0, 16], "top": 0.5, "size": [6, 1, 6], "colour": "Mint" }
          ],
          "pieces": [
            { "kind": "MovingPlatform", "name": "shuttle", "from": [0, 0.95, 7], "to": [0, 0.95, 10], "size": [6, 0.5, 4], "speed": 2.5, "rest": 0.8 },
            { "kind": "Finish", "name": "finish", "deck": "end" }
          ],
          "routes": [
            {
              "name": "racers", "radius": 0.4, "jumpHeight": 1.6, "boardingWindow": 0.25, "start": [0, 0, -0.5],
              "bots": [ { "lane": -1.05, "speed": 4.6, "model": 1 }, { "lane": -1.9, "speed": 4.2, "model": 0 } ],
              "points": [
                { "role": "JumpAboard", "stop": "start", "anchor": "Far", "offset": [0, 0, -0.4], "platform": "shuttle", "restAt": "from" },
                { "role": "Ride", "stop": "shuttle", "anchor": "On", "offset": [0, 0, 1], "platform": "shuttle", "restAt": "to" },
                { "role": "SpringBoard", "stop": "shuttle", "anchor": "On", "offset": [0, 0, 1.7], "launch": [0, 1, 0.25], "force": 0.25 },
                { "role": "Run", "stop": "end", "anchor": "Centre", "checkpoint": true },
                { "role": "Run", "stop": "end", "anchor": "Far", "offset": [0.5, 0, -0.5], "lane": false }
              ]
            }
          ]
        }
        """;

    [Fact]
    public void A_route_of_points_reads_its_bots_and_points_and_is_written_back_the_same()
    {
        Course course = CourseJson.Read(Raced, "raced.json");
        CourseRoute route = Assert.Single(course.Routes);

        // The JSON gives no stops for this route. They follow from the points, with repeats in a
        // row taken once: start, shuttle, shuttle, end, end becomes start, shuttle, end.
        Assert.Equal(["start", "shuttle", "end"], route.Stops);
        Assert.Equal([new CourseRouteBot(-1.05f, 4.6f, 1), new CourseRouteBot(-1.9f, 4.2f, 0)], route.Bots);
        // Reach is not in the text and reads as 0.
        Assert.Equal((0.4f, 1.6f, 0f, 0.25f, new Vec3(0f, 0f, -0.5f)), (route.Radius, route.JumpHeight, route.Reach, route.BoardingWindow, route.Start));
        CourseRoutePoint aboard = route.Points[0];
        // This point says nothing about its lane, so InLane is true; only the last point turns it
        // off.
        Assert.Equal((Skyhop.Levels.Kit.Bots.RouteRole.JumpAboard, "shuttle", "from", true), (aboard.Role, aboard.Platform, aboard.RestAt, aboard.InLane));
        Assert.Equal((new Vec3(0f, 1f, 0.25f), 0.25f), (route.Points[2].Launch, route.Points[2].Force));
        Assert.True(route.Points[3].Checkpoint);
        Assert.False(route.Points[4].InLane);
        Course again = CourseJson.Read(CourseJson.Write(course), "again.json");
        Assert.Equal(route.Points, again.Routes[0].Points);
        Assert.Equal(route.Bots, again.Routes[0].Bots);
        Assert.Equal(CourseJson.Write(course), CourseJson.Write(again));
    }

    // Where a point stands: from its deck's or platform's spot, in the bot's lane unless it is a spot all bots share.
    [Theory]
    [InlineData(0, -1f, -1f, 1.2f, 4.6f)]
    [InlineData(1, -1f, -1f, 0.25f, 1f)]
    [InlineData(3, -1f, -1f, 0.5f, 16f)]
    [InlineData(4, -1f, 0.5f, 0.5f, 18.5f)]
    public void A_route_point_stands_at_its_anchor_moved_by_its_offset_and_the_lane(int point, float lane, float x, float y, float z)
    {
        // Only the start deck matches, because the other top is written 0.5. Raising it to 1.2
        // shows that the height of point 0 comes from its deck and is not just zero.
        Course course = CourseJson.Read(Raced.Replace("\"top\": 0, ", "\"top\": 1.2, "), "raced.json");

        // Point 0 stands at the far edge of a deck 10 deep, 5, less 0.4, so z is 4.6 and x is the
        // lane. Point 3 is the centre of end, z 16. Point 4 is 16 + 3 - 0.5 = 18.5, with its own
        // offset of 0.5 as x, since it ignores the lane. Point 1 is measured from the platform's
        // middle, not in the world: 0.25 is half the platform's thickness and z is the offset of
        // 1.
        Vec3 at = CourseRoutePoints.Position(course, course.Routes[0].Points[point], lane);

        Assert.Equal(new Vec3(x, y, z), at);
    }

    // what is changed in the raced course; the field path and a word of the reason in the refusal
    [Theory]
    [InlineData("\"stop\": \"end\", \"anchor\": \"Centre\"", "\"stop\": \"moon\", \"anchor\": \"Centre\"", "routes[0].points[3].stop", "no deck, platform or placed set piece named 'moon'")]
    [InlineData("\"anchor\": \"Centre\"", "\"anchor\": \"Middle\"", "routes[0].points[3].anchor", "unknown CourseAnchor 'Middle'")]
    [InlineData("\"stop\": \"end\", \"anchor\": \"Centre\"", "\"stop\": \"end\", \"anchor\": \"On\"", "routes[0].points[3].anchor", "no platform")]
    [InlineData("\"role\": \"Ride\"", "\"role\": \"Fly\"", "routes[0].points[1].role", "unknown RouteRole 'Fly'")]
    [InlineData("\"restAt\": \"to\"", "\"restAt\": \"middle\"", "routes[0].points[1].restAt", "\"from\" or \"to\"")]
    [InlineData("\"platform\": \"shuttle\", \"restAt\": \"to\"", "\"platform\": \"end\", \"restAt\": \"to\"", "routes[0].points[1].platform", "no moving or turning platform")]
    [InlineData(", \"force\": 0.25", "", "routes[0].points[2].force", "missing")]
    [InlineData("\"launch\": [0, 1, 0.25]", "\"launch\": [0, 1]", "routes[0].points[2].launch", "list of 3 numbers")]
    [InlineData("\"offset\": [0, 0, 1]", "\"offset\": [0, 0, 1e999]", "routes[0].points[1].offset[2]", "not a finite number")]
    [InlineData("\"lane\": false", "\"lane\": 0", "routes[0].points[4].lane", "true or false")]
    [InlineData("\"model\": 1", "\"model\": 2", "routes[0].bots[0].model", "0 (the man) or 1")]
    [InlineData("\"speed\": 4.6", "\"speed\": 0", "routes[0].bots[0].speed", "above zero")]
    [InlineData("\"lane\": -1.05, ", "", "routes[0].bots[0].lane", "missing")]
    [InlineData("\"radius\": 0.4", "\"radius\": -1", "routes[0].radius", "above zero")]
    [InlineData("\"bots\": [ {", "\"crew\": [ {", "routes[0].crew", "unknown field")]
    [InlineData("\"kind\": \"Finish\", \"name\": \"finish\", \"deck\": \"end\"", "\"kind\": \"LaunchPad\", \"name\": \"pad\", \"deck\": \"end\", \"at\": [0, 0.5, 16], \"force\": 0.2", "pieces[1].direction", "missing")]
    [InlineData("\"kind\": \"Finish\", \"name\": \"finish\", \"deck\": \"end\"", "\"kind\": \"DashStrip\", \"name\": \"strip\", \"deck\": \"end\", \"count\": 4", "pieces[1].firstArrow", "missing")]
    public void A_faulty_route_or_set_piece_is_refused_with_the_field_and_the_reason(string find, string replace, string field, string reason)
    {
        // Replace returns the text unchanged when nothing matches, and the row would then fail for
        // want of an exception. This check tells an outdated row from a reader that accepts a
        // fault.
        Assert.Contains(find, Raced);
        string broken = Raced.Replace(find, replace);

        // A kind swapped in for the finish brings its own required fields: a launch pad needs a
        // direction and a dash strip a firstArrow.
        var refused = Assert.Throws<CourseFileException>(() => CourseJson.Read(broken, "raced.json"));

        // The path goes down to a single number where one is at fault: 1e999 is beyond what a
        // float holds and is refused at offset[2], while a list of the wrong length is refused at
        // the list itself.
        Assert.Equal(("raced.json", field), (refused.File, refused.Field));
        Assert.Contains(reason, refused.Reason);
    }

    // a misspelt or stray field at each depth of a file, and the path it is refused at
    [Theory]
    [InlineData(Small_, "\"name\": \"Small\",", "\"name\": \"Small\", \"flor\": \"Lava\",", "flor")]
    [InlineData(Small_, "\"name\": \"Small\",", "\"name\": \"Small\", \"jetpak\": true,", "jetpak")]
    [InlineData(Small_, "\"top\": 0.5, ", "\"top\": 0.5, \"hight\": 2, ", "decks[1].hight")]
    [InlineData(Small_, "\"size\": [8, 1, 10]", "\"siez\": [8, 1, 10]", "decks[0].siez")]
    [InlineData(Small_, "\"speed\": 2.5", "\"sped\": 2.5", "pieces[1].sped")]
    [InlineData(Small_, "\"deck\": \"end\"", "\"deck\": \"end\", \"heading\": 90", "pieces[0].heading")]
    [InlineData(Small_, "\"deck\": \"end\"", "\"deck\": \"end\", \"count\": 3", "pieces[0].count")]
    [InlineData(Small_, "\"stops\"", "\"stop\"", "routes[0].stop")]
    [InlineData(Raced_, "\"radius\": 0.4", "\"radious\": 0.4", "routes[0].radious")]
    [InlineData(Raced_, "\"model\": 1", "\"modle\": 1", "routes[0].bots[0].modle")]
    [InlineData(Raced_, "\"restAt\": \"to\"", "\"restat\": \"to\"", "routes[0].points[1].restat")]
    [InlineData(Raced_, "\"checkpoint\": true", "\"checkpoint\": true, \"force\": 0.25", "routes[0].points[3].force")]
    public void A_misspelt_or_unknown_field_at_any_depth_is_refused_naming_it(string which, string find, string replace, string field)
    {
        string text = which == Small_ ? Small : Raced;
        Assert.Contains(find, text);

        // Which fields are known depends on what is being read. A heading is fine on a checkpoint
        // or a mark but unknown on a finish, and force belongs to the springboard point, not to a
        // run.
        var refused = Assert.Throws<CourseFileException>(() => CourseJson.Read(text.Replace(find, replace), "bad.json"));

        Assert.Equal(("bad.json", field), (refused.File, refused.Field));
        // Writing sped for speed also leaves speed missing, yet the refusal is for the unknown
        // field, so that check comes first and points at the typing mistake.
        Assert.Contains("unknown field", refused.Reason);
    }

    [Fact]
    public void A_mark_reads_its_place_size_and_facing_and_a_place_says_it_is_no_race()
    {
        // The finish gives way to two marks and a placed coin, and race is set to false. The coin
        // still names a deck, while the marks stand by their place alone.
        string text = Small.Replace("\"name\": \"Small\",", "\"name\": \"Small\", \"race\": false,")
            .Replace("{ \"kind\": \"Finish\", \"name\": \"finish\", \"deck\": \"end\" }",
                "{ \"kind\": \"Mark\", \"name\": \"Goal\", \"at\": [1, 2, 3], \"size\": [4, 2, 1], \"heading\": 180 }, " +
                "{ \"kind\": \"Mark\", \"name\": \"Spot\", \"at\": [0, 0, 5] }, " +
                "{ \"kind\": \"Coin\", \"name\": \"Hung\", \"deck\": \"end\", \"at\": [0, 1.5, 9], \"value\": 2 }");

        Course course = CourseJson.Read(text, "place.json");

        Assert.False(course.Race);
        CoursePiece goal = course.Piece("Goal");
        Assert.Equal((CoursePieceKind.Mark, new Vec3(1f, 2f, 3f), new Vec3(4f, 2f, 1f), 180f), (goal.Kind, goal.At, goal.Size, goal.Heading));
        // A mark without size and heading is valid and reads as zero for both.
        Assert.Equal((Vec3.Zero, 0f), (course.Piece("Spot").Size, course.Piece("Spot").Heading));
        Assert.Equal((new Vec3(0f, 1.5f, 9f), 2), (course.Piece("Hung").At, course.Piece("Hung").Value));
        Course again = CourseJson.Read(CourseJson.Write(course), "again.json");
        Assert.Equal(course.Pieces, again.Pieces);
        Assert.False(again.Race);
        // This course has no finish and still reads as a race: the reader checks fields, while
        // CourseCheck judges whether the course can be run.
        Assert.True(CourseJson.Read(CourseJson.Write(again with { Race = true }), "race.json").Race);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1.5")]
    [InlineData("-2")]
    public void A_coin_worth_no_whole_coin_is_refused(string value)
    {
        // The coin goes in behind the finish as pieces[1] and moves the shuttle to index 2. In the
        // interpolated string a doubled brace stands for a single one.
        string text = Small.Replace("\"deck\": \"end\" }", $"\"deck\": \"end\" }}, {{ \"kind\": \"Coin\", \"name\": \"c\", \"deck\": \"end\", \"value\": {value} }}");

        var refused = Assert.Throws<CourseFileException>(() => CourseJson.Read(text, "coin.json"));

        Assert.Equal(("pieces[1].value", true), (refused.Field, refused.Reason.Contains("whole number")));
        // Left out, the value is 1, so a plain coin needs no field for it.
        Assert.Equal(1, CourseJson.Read(Small.Replace("\"deck\": \"end\" }", "\"deck\": \"end\" }, { \"kind\": \"Coin\", \"name\": \"c\", \"deck\": \"end\" }"), "coin.json").Piece("c").Value);
    }

    [Theory]
    [InlineData("\"at\": [1, 2, 3]", "\"at\": [1, 2]", "pieces[0].at", "list of 3 numbers")]
    [InlineData(", \"at\": [1, 2, 3]", "", "pieces[0].at", "missing")]
    [InlineData("\"size\": [4, 2, 1]", "\"size\": [4, 0, 1]", "pieces[0].size", "above zero")]
    [InlineData("\"heading\": 180", "\"heading\": \"south\"", "pieces[0].heading", "expected a number")]
    public void A_faulty_mark_is_refused_with_the_field_and_the_reason(string find, string replace, string field, string reason)
    {
        // The mark takes the finish's place as pieces[0]. The row's change is then made in this
        // new text, so its fragment is looked for here and not in Small.
        string text = Small.Replace("\"kind\": \"Finish\", \"name\": \"finish\", \"deck\": \"end\"",
            "\"kind\": \"Mark\", \"name\": \"Goal\", \"at\": [1, 2, 3], \"size\": [4, 2, 1], \"heading\": 180");
        Assert.Contains(find, text);

        var refused = Assert.Throws<CourseFileException>(() => CourseJson.Read(text.Replace(find, replace), "mark.json"));

        // A mark may leave its size out, but a given size with a zero in it is refused.
        Assert.Equal(field, refused.Field);
        Assert.Contains(reason, refused.Reason);
    }

    [Fact]
    public void Reading_gives_every_field_its_value()
    {
        Course course = CourseJson.Read(Small, "small.json");

        // A deck's centre has two numbers in the text, x and z, so [0, 9] becomes (0, 0, 9); the
        // height comes from top alone.
        Assert.Equal(new CourseDeck("end", new Vec3(0f, 0f, 9f), 0.5f, new Vec3(6f, 1f, 6f), "Mint"), course["end"]);
        // The far edge is the centre plus half the depth, 9 + 3 = 12, at the height of the top.
        Assert.Equal(new Vec3(0f, 0.5f, 12f), course["end"].FarEdge);
        CoursePiece shuttle = course.Pieces[1];
        Assert.Equal((CoursePieceKind.MovingPlatform, new Vec3(0f, 0.95f, 20f), new Vec3(0f, 0.95f, 26f), 2.5f, 0.8f, "Coral"),
            (shuttle.Kind, shuttle.From, shuttle.To, shuttle.Speed, shuttle.Rest, shuttle.Colour));
        Assert.Equal(["start", "end"], course.Routes[0].Stops);
        // Neither field is in the text, so these are the defaults.
        Assert.Equal((KillLook.Water, -8f), (course.Floor, course.FloorTop));
    }

    // what is changed in the small course; the field path and a word of the reason in the refusal
    [Theory]
    [InlineData("\"kind\": \"Finish\"", "\"kind\": \"Trampoline\"", "pieces[0].kind", "unknown CoursePieceKind 'Trampoline'")]
    [InlineData("\"top\": 0.5, ", "", "decks[1].top", "missing")]
    [InlineData("\"top\": 0.5", "\"top\": 1e999", "decks[1].top", "not a finite number")]
    [InlineData("\"size\": [6, 1, 6]", "\"size\": [6, 1]", "decks[1].size", "list of 3 numbers")]
    [InlineData("\"size\": [6, 1, 6]", "\"size\": [6, 0, 6]", "decks[1].size", "above zero")]
    [InlineData("\"speed\": 2.5, ", "", "pieces[1].speed", "missing")]
    [InlineData("\"colour\": \"Mint\"", "\"colour\": \"Plaid\"", "decks[1].colour", "unknown colour 'Plaid'")]
    [InlineData("\"name\": \"end\"", "\"name\": \"start\"", "decks[1].name", "names two decks")]
    [InlineData("\"deck\": \"end\"", "\"deck\": \"moon\"", "pieces[0].deck", "no deck named 'moon'")]
    [InlineData("\"top\": 0,", "\"top\": \"low\",", "decks[0].top", "expected a number")]
    [InlineData("\"name\": \"Small\",", "", "name", "missing")]
    [InlineData("\"routes\"", "\"routes\" [", "$", "not JSON")]
    [InlineData("\"name\": \"Small\",", "\"name\": \"Small\", \"colours\": { \"Basalt\": [0.3, 2, 0.3] },", "colours.Basalt", "from 0 to 1")]
    [InlineData("\"name\": \"Small\",", "\"name\": \"Small\", \"colours\": { \"Basalt\": [0.3, 0.3] },", "colours.Basalt", "3 or 4 numbers")]
    [InlineData("\"name\": \"Small\",", "\"name\": \"Small\", \"floorCentre\": [0, 0], \"floorSize\": [0, 10],", "floorSize", "above zero")]
    [InlineData("\"name\": \"Small\",", "\"name\": \"Small\", \"jetpack\": 1,", "jetpack", "true or false")]
    [InlineData("\"deck\": \"end\"", "\"deck\": \"end\", \"width\": -5", "pieces[0].width", "above zero")]
    public void A_faulty_file_is_refused_with_the_file_the_field_and_the_reason(string find, string replace, string field, string reason)
    {
        Assert.Contains(find, Small);
        string broken = Small.Replace(find, replace);

        // One change can break two things: with end renamed to start, the finish's deck no longer
        // exists either. The refusal names decks[1].name, so the decks' names are checked before
        // the pieces that refer to them.
        var refused = Assert.Throws<CourseFileException>(() => CourseJson.Read(broken, "small.json"));

        // Text that is not JSON at all has no field to name, and the path is then $ for the root.
        Assert.Equal(("small.json", field), (refused.File, refused.Field));
        Assert.Contains(reason, refused.Reason);
        // Message joins file, field and reason in that order, so the exception's text alone tells
        // where the fault is.
        Assert.StartsWith($"small.json: {field}: ", refused.Message);
    }

    [Fact]
    public void A_missing_file_is_refused_naming_it()
    {
        // A fresh Guid makes it practically certain that no such file exists; nothing is written
        // to the path.
        string path = Path.Combine(Path.GetTempPath(), "skyhop-no-course-" + Guid.NewGuid().ToString("N") + ".json");

        // Assert.Throws wants exactly this type, so a FileNotFoundException let through from the
        // platform would fail the test.
        var refused = Assert.Throws<CourseFileException>(() => CourseJson.Load(path));

        Assert.Equal(path, refused.File);
    }
}
