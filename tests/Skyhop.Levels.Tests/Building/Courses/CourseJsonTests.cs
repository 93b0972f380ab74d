/*
 * Checks that courses survive being written to JSON and read back, that each field lands where it
 * should, and that faulty files are refused with a precise reason. CourseJson.Read takes the text
 * plus a file name used in error messages, while Load takes a path. The round-trip tests compare a
 * shipped course and one built to hold every kind of piece. The reading and refusal tests share
 * the Small text, and the refusal test breaks it one replacement at a time.
 */
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Building;
using Skyhop.Levels.Building.Courses;
using Skyhop.Levels.Courses;

namespace Skyhop.Levels.Tests.Building.Courses;

public sealed class CourseJsonTests
{
    /// <summary>
    /// The refusal cases below search this text for exact fragments, spaces included, so a change
    /// in its layout can break them. It leaves out the floor on purpose to let a test see the
    /// defaults.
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
        // Stops are joined into one string because a tuple would compare the two collections with
        // their own Equals, which for arrays and lists means by reference.
        Assert.Equal(course.Routes.Select(r => (r.Name, string.Join("|", r.Stops))), again.Routes.Select(r => (r.Name, string.Join("|", r.Stops))));
        Assert.Equal((course.Name, course.Floor, course.FloorTop), (again.Name, again.Floor, again.FloorTop));
        // Comparing the written text also catches a difference in any written field that the
        // assertions above don't name.
        Assert.Equal(CourseJson.Write(course), CourseJson.Write(again));
    }

    [Fact]
    public void Every_kind_of_piece_survives_a_write_and_a_read()
    {
        // Holds one piece of each kind, and its floor look and height differ from the defaults of
        // Water and -8, so a value lost on the way can't be hidden by a default. One colour has an
        // alpha of 0.3 and the other gives none, to cover both forms.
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
                new CoursePiece(CoursePieceKind.Coin, "coin") { Deck = "b", Colour = "Gold" },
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
        // Ties the list above to the enum: a newly added kind fails here until a piece of that
        // kind joins the course.
        Assert.Equal(Enum.GetValues<CoursePieceKind>().Length, again.Pieces.Select(p => p.Kind).Distinct().Count());
    }

    [Fact]
    public void Reading_gives_every_field_its_value()
    {
        Course course = CourseJson.Read(Small, "small.json");

        // A deck's centre is written as two numbers, x and z, so [0, 9] reads as (0, 0, 9). The
        // height comes from "top" alone.
        Assert.Equal(new CourseDeck("end", new Vec3(0f, 0f, 9f), 0.5f, new Vec3(6f, 1f, 6f), "Mint"), course["end"]);
        // The far edge is the centre's z plus half the depth, 9 + 6 / 2 = 12, at the height of the
        // deck's top.
        Assert.Equal(new Vec3(0f, 0.5f, 12f), course["end"].FarEdge);
        CoursePiece shuttle = course.Pieces[1];
        Assert.Equal((CoursePieceKind.MovingPlatform, new Vec3(0f, 0.95f, 20f), new Vec3(0f, 0.95f, 26f), 2.5f, 0.8f, "Coral"),
            (shuttle.Kind, shuttle.From, shuttle.To, shuttle.Speed, shuttle.Rest, shuttle.Colour));
        Assert.Equal(["start", "end"], course.Routes[0].Stops);
        // Small names no floor, so these are the values a course gets by default.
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
        // Replace returns the text unchanged when it finds nothing, so without this check a stale
        // fragment would leave a valid course and a misleading failure.
        Assert.Contains(find, Small);
        // Some changes cause more than one fault. Renaming deck "end" to "start" also leaves the
        // finish piece and the route without their deck, yet the duplicate name must be the fault
        // reported.
        string broken = Small.Replace(find, replace);

        var refused = Assert.Throws<CourseFileException>(() => CourseJson.Read(broken, "small.json"));

        // Indices in the path count from zero, so decks[1] is the second deck. Text that can't be
        // parsed at all has no field to blame and is reported at the root, "$".
        Assert.Equal(("small.json", field), (refused.File, refused.Field));
        Assert.Contains(reason, refused.Reason);
        // The message opens with file and field, so whoever edits a course can find the faulty
        // spot from the message alone.
        Assert.StartsWith($"small.json: {field}: ", refused.Message);
    }

    [Fact]
    public void A_missing_file_is_refused_naming_it()
    {
        // The random part makes it practically certain that no such file exists, and the test
        // creates none, so there is nothing to clean up.
        string path = Path.Combine(Path.GetTempPath(), "skyhop-no-course-" + Guid.NewGuid().ToString("N") + ".json");

        // Throws accepts this exact type alone, so a plain FileNotFoundException escaping from
        // Load would fail the test.
        var refused = Assert.Throws<CourseFileException>(() => CourseJson.Load(path));

        Assert.Equal(path, refused.File);
    }
}
