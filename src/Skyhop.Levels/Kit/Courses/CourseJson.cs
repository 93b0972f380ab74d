/*
 * Turns course JSON into a Course and back, with two tables, Needs and Optional, deciding in both
 * directions which fields a piece of each kind has. Load passes a file's text to Read, which
 * parses it and hands the root to a Reader made for that one document. The Reader takes colours,
 * decks, pieces and routes in that order, because each may be checked against names read before
 * it, and its helpers throw a CourseFileException with the field's path. Write leaves out many
 * fields whose value the Reader assumes when they are missing, so a default changed on one side
 * must change on the other.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Kit.Courses;

/// <summary>
/// A course to and from JSON. Reading is strict: an unknown piece or colour, a missing field, a number that is not
/// finite or a name used twice refuses the whole file with the field's path and the reason, so nothing is half-built.
/// Decks' centres are <c>[x, z]</c>; every other point and size is <c>[x, y, z]</c>.
/// </summary>
public static class CourseJson
{
    /// <summary>The fields each kind of piece must have besides its kind and name.</summary>
    private static readonly Dictionary<CoursePieceKind, string[]> Needs = new()
    {
        [CoursePieceKind.Checkpoint] = ["deck"],
        [CoursePieceKind.Coins] = ["deck", "count"],
        [CoursePieceKind.Finish] = ["deck"],
        [CoursePieceKind.MovingPlatform] = ["from", "to", "size", "speed", "rest"],
        [CoursePieceKind.TurningPlatform] = ["from", "size", "speed"],
        [CoursePieceKind.ClimbWall] = ["deck", "top"],
        [CoursePieceKind.SpringColumn] = ["deck", "top"],
        [CoursePieceKind.Jetpack] = ["deck"],
        [CoursePieceKind.Coin] = ["deck"],
        [CoursePieceKind.CoinLine] = ["from", "to", "count"],
        [CoursePieceKind.Summit] = ["deck"],
        [CoursePieceKind.Hazard] = ["from", "to", "size", "speed", "rest"],
        [CoursePieceKind.RisingPool] = ["deck", "from", "to", "size", "speed"],
        [CoursePieceKind.LaunchPad] = ["deck", "at", "direction", "force"],
        [CoursePieceKind.DashStrip] = ["deck", "count", "firstArrow"],
        [CoursePieceKind.Stage] = ["deck"],
        [CoursePieceKind.Mark] = ["at"],
    };

    /// <summary>The fields a kind of piece may leave out (read as 0), written only when set.</summary>
    private static readonly Dictionary<CoursePieceKind, string[]> Optional = new()
    {
        [CoursePieceKind.Checkpoint] = ["heading"],
        [CoursePieceKind.Finish] = ["width", "at"],
        [CoursePieceKind.Jetpack] = ["width", "at"],
        [CoursePieceKind.Coin] = ["at", "value"],
        [CoursePieceKind.Mark] = ["size", "heading"],
    };

    /// <summary>The fields each kind of object in a course file may have; anything else is a misspelling and refused.</summary>
    private static readonly string[] CourseFields = ["name", "race", "floor", "floorTop", "floorCentre", "floorSize", "jetpack", "colours", "decks", "pieces", "routes"];
    /// <summary>
    /// A deck must have all five, since the Reader takes each one without a default.
    /// </summary>
    private static readonly string[] DeckFields = ["name", "centre", "top", "size", "colour"];
    /// <summary>
    /// The form for a route without points; both fields are required.
    /// </summary>
    private static readonly string[] StopRouteFields = ["name", "stops"];
    /// <summary>
    /// There is no "stops" here, so a route that gives both points and stops is refused. Name, bots
    /// and points are required, and the rest have defaults in PointRoute.
    /// </summary>
    private static readonly string[] PointRouteFields = ["name", "radius", "jumpHeight", "reach", "boardingWindow", "start", "bots", "points"];
    private static readonly string[] BotFields = ["lane", "speed", "model"];
    /// <summary>
    /// Role, stop and anchor are required; a missing offset, lane, checkpoint, platform or restAt
    /// takes a default.
    /// </summary>
    private static readonly string[] PointFields = ["role", "stop", "anchor", "offset", "lane", "checkpoint", "platform", "restAt"];
    /// <summary>
    /// A springboard point must have both extra fields, and a point of another role that carries
    /// them is refused as having an unknown field.
    /// </summary>
    private static readonly string[] SpringPointFields = [.. PointFields, "launch", "force"];

    /// <summary>The course in the file at <paramref name="path"/>.</summary>
    /// <exception cref="CourseFileException">The file cannot be read or is not a sound course description.</exception>
    public static Course Load(string path)
    {
        string text;
        try
        {
            text = System.IO.File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The path "$" stands for the whole document, as no single field is at fault. Wrapping
            // the error lets a caller handle an unreadable file and a faulty course with one
            // catch.
            throw new CourseFileException(path, "$", e.Message);
        }
        return Read(text, path);
    }

    /// <summary>The course in <paramref name="json"/>, read from <paramref name="file"/> (for the messages).</summary>
    /// <exception cref="CourseFileException">It is not a sound course description.</exception>
    public static Course Read(string json, string file)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new CourseFileException(file, "$", "not JSON: " + e.Message);
        }
        // The parsed elements are only valid until the document is disposed, so the Reader must
        // copy out strings and numbers and keep no JsonElement in the course it returns.
        using (document)
        {
            return new Reader(file).Course(document.RootElement);
        }
    }

    /// <summary><paramref name="course"/> as indented JSON that <see cref="Read"/> gives back equal.</summary>
    public static string Write(Course course)
    {
        using var buffer = new MemoryStream();
        // The inner using block ends before the buffer is read below, because disposing the writer
        // flushes its last bytes; reading the buffer inside the block could cut the JSON short.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("name", course.Name);
            // A missing "race" is read as true, so only a place that is not a race needs the
            // field.
            if (!course.Race)
            {
                w.WriteBoolean("race", false);
            }
            w.WriteString("floor", course.Floor.ToString());
            w.WriteNumber("floorTop", course.FloorTop);
            // A zero size means the floor is not sized by the course. CourseBuilder.Floor then
            // works it out from the decks and does not use the centre, so neither field is
            // written. Area would also refuse a size of zero.
            if (course.FloorSize != Vec2.Zero)
            {
                Numbers(w, "floorCentre", course.FloorCentre.X, course.FloorCentre.Z);
                Numbers(w, "floorSize", course.FloorSize.X, course.FloorSize.Y);
            }
            if (course.Jetpack)
            {
                w.WriteBoolean("jetpack", true);
            }
            if (course.Colours.Count > 0)
            {
                w.WriteStartObject("colours");
                foreach ((string name, Color c) in course.Colours)
                {
                    // A fully opaque colour is written as three numbers, which Colours reads back
                    // with an alpha of 1; any other alpha is written as the fourth.
                    Numbers(w, name, c.A == 1f ? new[] { c.R, c.G, c.B } : new[] { c.R, c.G, c.B, c.A });
                }
                w.WriteEndObject();
            }
            w.WriteStartArray("decks");
            foreach (CourseDeck d in course.Decks)
            {
                w.WriteStartObject();
                w.WriteString("name", d.Name);
                // Only X and Z are written: the height of a deck is in "top", and Point2 reads the
                // centre back with a Y of 0.
                Numbers(w, "centre", d.Centre.X, d.Centre.Z);
                w.WriteNumber("top", d.Top);
                Point3(w, "size", d.Size);
                w.WriteString("colour", d.Colour);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("pieces");
            foreach (CoursePiece p in course.Pieces)
            {
                WritePiece(w, p);
            }
            w.WriteEndArray();
            w.WriteStartArray("routes");
            foreach (CourseRoute r in course.Routes)
            {
                // Having points is what makes a route the point-by-point kind, the same test
                // CourseBots.Build uses to choose how its bots are made.
                if (r.Points.Count > 0)
                {
                    // The stops of such a route are not written, because PointRoute works them out
                    // again from the points.
                    WritePointRoute(w, r);
                    continue;
                }
                w.WriteStartObject();
                w.WriteString("name", r.Name);
                w.WriteStartArray("stops");
                foreach (string stop in r.Stops)
                {
                    w.WriteStringValue(stop);
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Writes a piece by the same tables the Reader checks it with. A field set on a piece whose
    /// kind does not list it is left out, since reading it back would be refused as unknown.
    /// </summary>
    private static void WritePiece(Utf8JsonWriter w, CoursePiece p)
    {
        w.WriteStartObject();
        w.WriteString("kind", p.Kind.ToString());
        w.WriteString("name", p.Name);
        // A new kind of piece needs an entry in Needs, even an empty one, or this lookup and the
        // one in Piece throw. Optional may lack the kind, which then has no optional fields.
        string[] needs = Needs[p.Kind];
        if (needs.Contains("deck"))
        {
            w.WriteString("deck", p.Deck);
        }
        if (needs.Contains("from"))
        {
            Point3(w, "from", p.From);
        }
        if (needs.Contains("to"))
        {
            Point3(w, "to", p.To);
        }
        if (needs.Contains("size"))
        {
            Point3(w, "size", p.Size);
        }
        if (needs.Contains("speed"))
        {
            w.WriteNumber("speed", p.Speed);
        }
        if (needs.Contains("rest"))
        {
            w.WriteNumber("rest", p.Rest);
        }
        if (needs.Contains("count"))
        {
            w.WriteNumber("count", p.Count);
        }
        if (needs.Contains("top"))
        {
            w.WriteNumber("top", p.Top);
        }
        string[] optional = Optional.GetValueOrDefault(p.Kind, []);
        // Zero means no size was given. It must be left out, as Size refuses a side that is not
        // above zero.
        if (optional.Contains("size") && p.Size != Vec3.Zero)
        {
            Point3(w, "size", p.Size);
        }
        if (optional.Contains("heading") && p.Heading != 0f)
        {
            w.WriteNumber("heading", p.Heading);
        }
        // A missing value is read as 1, not 0, so a coin worth 1 is the one written without it.
        if (optional.Contains("value") && p.Value != 1)
        {
            w.WriteNumber("value", p.Value);
        }
        // Zero means the width is left to the builder, which uses the deck's width for a finish
        // and 1.4 for a jetpack. Positive would refuse a written zero.
        if (optional.Contains("width") && p.Width != 0f)
        {
            w.WriteNumber("width", p.Width);
        }
        // A required spot is written even at the origin, or the file would lack a field it must
        // have. For an optional one the origin means "not given": CourseBuilder then puts a coin 1
        // above the middle of its deck.
        if (needs.Contains("at") || (optional.Contains("at") && p.At != Vec3.Zero))
        {
            Point3(w, "at", p.At);
        }
        if (needs.Contains("direction"))
        {
            Point3(w, "direction", p.Direction);
        }
        if (needs.Contains("force"))
        {
            w.WriteNumber("force", p.Force);
        }
        if (needs.Contains("firstArrow"))
        {
            w.WriteNumber("firstArrow", p.FirstArrow);
        }
        // The colour is written for every kind, though the Reader accepts a piece without one and
        // takes "Metal".
        w.WriteString("colour", p.Colour);
        w.WriteEndObject();
    }

    private static void WritePointRoute(Utf8JsonWriter w, CourseRoute r)
    {
        w.WriteStartObject();
        w.WriteString("name", r.Name);
        w.WriteNumber("radius", r.Radius);
        // Zero here and in the next two fields means "not set": CourseBots then leaves the bot's
        // or the race's own value alone. Writing the zero would make the file unreadable, as the
        // Reader takes these through Positive.
        if (r.JumpHeight > 0f)
        {
            w.WriteNumber("jumpHeight", r.JumpHeight);
        }
        if (r.Reach > 0f)
        {
            w.WriteNumber("reach", r.Reach);
        }
        if (r.BoardingWindow > 0f)
        {
            w.WriteNumber("boardingWindow", r.BoardingWindow);
        }
        Point3(w, "start", r.Start);
        w.WriteStartArray("bots");
        foreach (CourseRouteBot b in r.Bots)
        {
            w.WriteStartObject();
            w.WriteNumber("lane", b.Lane);
            w.WriteNumber("speed", b.Speed);
            w.WriteNumber("model", b.Model);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("points");
        foreach (CourseRoutePoint p in r.Points)
        {
            w.WriteStartObject();
            w.WriteString("role", p.Role.ToString());
            w.WriteString("stop", p.Stop);
            w.WriteString("anchor", p.Anchor.ToString());
            Point3(w, "offset", p.Offset);
            // Points follow the bot's lane unless told otherwise, so only a point out of lane is
            // marked.
            if (!p.InLane)
            {
                w.WriteBoolean("lane", false);
            }
            if (p.Checkpoint)
            {
                w.WriteBoolean("checkpoint", true);
            }
            if (p.Platform.Length > 0)
            {
                w.WriteString("platform", p.Platform);
            }
            if (p.RestAt.Length > 0)
            {
                w.WriteString("restAt", p.RestAt);
            }
            // Both fields go with this role only: the Reader demands them on a springboard point
            // and refuses them on others.
            if (p.Role == Bots.RouteRole.SpringBoard)
            {
                Point3(w, "launch", p.Launch);
                w.WriteNumber("force", p.Force);
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void Point3(Utf8JsonWriter w, string name, Vec3 v) => Numbers(w, name, v.X, v.Y, v.Z);

    /// <summary>
    /// Writes the values as one list in the order given. The JSON writer throws on NaN or infinity,
    /// so a course holding one cannot be written.
    /// </summary>
    private static void Numbers(Utf8JsonWriter w, string name, params float[] values)
    {
        w.WriteStartArray(name);
        foreach (float v in values)
        {
            w.WriteNumberValue(v);
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// Reads one document; the file name is only used to label faults. Several helpers share their
    /// name with a type, such as Enum and Course, so the type is written with its namespace where
    /// an expression needs it.
    /// </summary>
    private sealed class Reader(string file)
    {
        /// <summary>
        /// The course's own colours by name, which Colour accepts besides the palette. Course must
        /// fill it before it reads a deck or piece, or those colours would be refused as unknown.
        /// </summary>
        private Dictionary<string, Color> colours = [];

        public Course Course(JsonElement root)
        {
            Object(root, "$");
            Only(root, "$", CourseFields, "a course");
            colours = root.TryGetProperty("colours", out JsonElement own) ? Colours(own) : [];
            var decks = new List<CourseDeck>();
            JsonElement deckList = Array(root, "decks", "$");
            // Counts the items for the fault paths and is set back to 0 before each list, so the
            // third deck is decks[2].
            int i = 0;
            foreach (JsonElement d in deckList.EnumerateArray())
            {
                string at = $"decks[{i++}]";
                Object(d, at);
                Only(d, at, DeckFields, "a deck");
                var deck = new CourseDeck(Name(d, at), Point2(d, "centre", at), Number(d, "top", at), Size(d, "size", at), Colour(d, at));
                // Pieces, routes and the builder find a deck by its name, so two decks sharing one
                // would leave it unclear which is meant.
                if (decks.Any(x => x.Name == deck.Name))
                {
                    throw Fault($"{at}.name", $"'{deck.Name}' names two decks");
                }
                decks.Add(deck);
            }
            // CourseBuilder.Floor, for one, takes the smallest and largest edges over the decks,
            // which throws on an empty list.
            if (decks.Count == 0)
            {
                throw Fault("decks", "a course needs at least one deck to start on");
            }
            var pieces = new List<CoursePiece>();
            i = 0;
            // The list of pieces must be there but may be empty, while "routes" below may be
            // missing altogether.
            foreach (JsonElement p in Array(root, "pieces", "$").EnumerateArray())
            {
                pieces.Add(Piece(p, $"pieces[{i++}]", decks));
            }
            var routes = new List<CourseRoute>();
            i = 0;
            if (root.TryGetProperty("routes", out _))
            {
                foreach (JsonElement r in Array(root, "routes", "$").EnumerateArray())
                {
                    string at = $"routes[{i++}]";
                    Object(r, at);
                    // The mere presence of "points" picks the form, so an empty list is still read
                    // as a route of points and refused by PointRoute with a fitting reason.
                    bool points = r.TryGetProperty("points", out _);
                    Only(r, at, points ? PointRouteFields : StopRouteFields, points ? "a route of points" : "a route of stops");
                    // The stop names of the simple form are only checked to be text here; whether
                    // each names a deck, and in the right order, is reported by CourseCheck.
                    routes.Add(points
                        ? PointRoute(r, at, decks, pieces)
                        : new CourseRoute(Name(r, at), Array(r, "stops", at).EnumerateArray().Select((s, k) => Text(s, $"{at}.stops[{k}]")).ToList()));
                }
            }
            // The course's own fields are read last, so a fault in a deck, piece or route is
            // reported ahead of one in the name or the floor.
            return new Course
            {
                Name = Name(root, "$"),
                Race = !root.TryGetProperty("race", out JsonElement race) || Flag(race, "race"),
                Floor = root.TryGetProperty("floor", out JsonElement floor) ? Enum<KillLook>(floor, "floor") : KillLook.Water,
                FloorTop = root.TryGetProperty("floorTop", out _) ? Number(root, "floorTop", "$") : -8f,
                FloorCentre = root.TryGetProperty("floorCentre", out _) ? Point2(root, "floorCentre", "$") : Vec3.Zero,
                FloorSize = root.TryGetProperty("floorSize", out _) ? Area(root, "floorSize", "$") : Vec2.Zero,
                Jetpack = root.TryGetProperty("jetpack", out JsonElement jetpack) && Flag(jetpack, "jetpack"),
                Colours = colours,
                Decks = decks,
                Pieces = pieces,
                Routes = routes,
            };
        }

        /// <summary>
        /// Reads one piece by the tables: its kind fixes the allowed fields, and a field the kind
        /// does not list keeps its empty value. It needs the finished deck list to check the
        /// piece's deck.
        /// </summary>
        private CoursePiece Piece(JsonElement p, string at, List<CourseDeck> decks)
        {
            Object(p, at);
            CoursePieceKind kind = Enum<CoursePieceKind>(Field(p, "kind", at), $"{at}.kind");
            string[] needs = Needs[kind];
            string[] optional = Optional.GetValueOrDefault(kind, []);
            Only(p, at, ["kind", "name", "colour", .. needs, .. optional], $"a {kind}");
            // Asks for each required field before reading any value, so a missing field is
            // reported ahead of a bad value in another.
            foreach (string need in needs)
            {
                Field(p, need, at);
            }
            var piece = new CoursePiece(kind, Name(p, at))
            {
                Deck = needs.Contains("deck") ? Text(Field(p, "deck", at), $"{at}.deck") : "",
                From = needs.Contains("from") ? Point3(p, "from", at) : Vec3.Zero,
                To = needs.Contains("to") ? Point3(p, "to", at) : Vec3.Zero,
                Size = needs.Contains("size") || (optional.Contains("size") && p.TryGetProperty("size", out _)) ? Size(p, "size", at) : Vec3.Zero,
                Speed = needs.Contains("speed") ? Number(p, "speed", at) : 0f,
                Rest = needs.Contains("rest") ? Number(p, "rest", at) : 0f,
                Count = needs.Contains("count") ? (int)Number(p, "count", at) : 0,
                Top = needs.Contains("top") ? Number(p, "top", at) : 0f,
                Heading = optional.Contains("heading") && p.TryGetProperty("heading", out _) ? Number(p, "heading", at) : 0f,
                Value = optional.Contains("value") && p.TryGetProperty("value", out _) ? Worth(p, at) : 1,
                Width = optional.Contains("width") && p.TryGetProperty("width", out _) ? Positive(p, "width", at) : 0f,
                At = (needs.Contains("at") || (optional.Contains("at") && p.TryGetProperty("at", out _))) ? Point3(p, "at", at) : Vec3.Zero,
                Direction = needs.Contains("direction") ? Point3(p, "direction", at) : Vec3.Zero,
                Force = needs.Contains("force") ? Positive(p, "force", at) : 0f,
                FirstArrow = needs.Contains("firstArrow") ? Number(p, "firstArrow", at) : 0f,
                Colour = p.TryGetProperty("colour", out _) ? Colour(p, at) : "Metal",
            };
            // CourseBuilder looks the deck up by this name, so a misspelt one is caught here with
            // its path. Kinds without a deck field have an empty Deck and skip the check.
            if (piece.Deck.Length > 0 && !decks.Any(d => d.Name == piece.Deck))
            {
                throw Fault($"{at}.deck", $"no deck named '{piece.Deck}'");
            }
            return piece;
        }

        /// <summary>A route laid out point by point, with the bots that run it; its stops are the decks and platforms its points stand on.</summary>
        private CourseRoute PointRoute(JsonElement r, string at, List<CourseDeck> decks, List<CoursePiece> pieces)
        {
            // Only these two kinds can be ridden or stood on by a route point. The pieces must all
            // have been read by now, so a route may name any of them wherever it stands in the
            // list.
            bool IsPlatform(string name) => pieces.Any(x => x.Name == name && x.Kind is CoursePieceKind.MovingPlatform or CoursePieceKind.TurningPlatform);
            // A point at a launch pad, a springboard, the jetpack or the finish stands on that piece's deck.
            CoursePiece? Placed(string name) => pieces.FirstOrDefault(x => x.Name == name && Kit.Courses.Course.IsPlaced(x.Kind));
            var points = new List<CourseRoutePoint>();
            int k = 0;
            foreach (JsonElement e in Array(r, "points", at).EnumerateArray())
            {
                string pat = $"{at}.points[{k++}]";
                Object(e, pat);
                // Looks at the role early because the allowed fields depend on it. A missing or
                // wrongly typed role is let through here as an ordinary point and refused below,
                // where the role is properly read.
                bool springs = e.TryGetProperty("role", out JsonElement named) && named.ValueKind == JsonValueKind.String && named.GetString() == nameof(Bots.RouteRole.SpringBoard);
                Only(e, pat, springs ? SpringPointFields : PointFields, springs ? "a springboard point" : "a route point");
                string stop = Text(Field(e, "stop", pat), $"{pat}.stop");
                if (!decks.Any(d => d.Name == stop) && !IsPlatform(stop) && Placed(stop) is null)
                {
                    throw Fault($"{pat}.stop", $"no deck, platform or placed set piece named '{stop}'");
                }
                var anchor = Enum<CourseAnchor>(Field(e, "anchor", pat), $"{pat}.anchor");
                // Riding with the stop only makes sense on something that moves, so a deck or a
                // placed piece is refused for this anchor.
                if (anchor == CourseAnchor.On && !IsPlatform(stop))
                {
                    throw Fault($"{pat}.anchor", $"'{stop}' is no platform to stand on");
                }
                var role = Enum<Bots.RouteRole>(Field(e, "role", pat), $"{pat}.role");
                string platform = e.TryGetProperty("platform", out JsonElement pl) ? Text(pl, $"{pat}.platform") : "";
                if (platform.Length > 0 && !IsPlatform(platform))
                {
                    throw Fault($"{pat}.platform", $"no moving or turning platform named '{platform}'");
                }
                string rest = e.TryGetProperty("restAt", out JsonElement ra) ? Text(ra, $"{pat}.restAt") : "";
                // Only a moving platform has two ends to rest at, so a turning one is refused. A
                // rest without a platform is refused too: the platform name is then empty, and no
                // piece has an empty name.
                if (rest.Length > 0 && (rest is not ("from" or "to") || !pieces.Any(x => x.Name == platform && x.Kind == CoursePieceKind.MovingPlatform)))
                {
                    throw Fault($"{pat}.restAt", "a rest is \"from\" or \"to\" of the point's moving platform");
                }
                bool spring = role == Bots.RouteRole.SpringBoard;
                points.Add(new CourseRoutePoint(role, stop, anchor)
                {
                    Offset = e.TryGetProperty("offset", out _) ? Point3(e, "offset", pat) : Vec3.Zero,
                    InLane = !e.TryGetProperty("lane", out JsonElement lane) || Flag(lane, $"{pat}.lane"),
                    Checkpoint = e.TryGetProperty("checkpoint", out JsonElement cp) && Flag(cp, $"{pat}.checkpoint"),
                    Platform = platform,
                    RestAt = rest,
                    Launch = spring ? Point3(e, "launch", pat) : Vec3.Zero,
                    Force = spring ? Positive(e, "force", pat) : 0f,
                });
            }
            if (points.Count == 0)
            {
                throw Fault($"{at}.points", "a route needs at least one point");
            }
            var bots = new List<CourseRouteBot>();
            k = 0;
            foreach (JsonElement b in Array(r, "bots", at).EnumerateArray())
            {
                string bat = $"{at}.bots[{k++}]";
                Object(b, bat);
                Only(b, bat, BotFields, "a bot");
                float model = Number(b, "model", bat);
                // The number is checked before the cast below, so 0.5 is refused rather than cut
                // down to 0.
                if (model is not (0f or 1f))
                {
                    throw Fault($"{bat}.model", "a bot's model is 0 (the man) or 1 (the woman)");
                }
                // A lane may be zero or negative, as it is an offset along X; a speed must be
                // above zero.
                bots.Add(new CourseRouteBot(Number(b, "lane", bat), Positive(b, "speed", bat), (int)model));
            }
            if (bots.Count == 0)
            {
                throw Fault($"{at}.bots", "a route of points needs at least one bot to run it");
            }
            var stops = new List<string>();
            // Turns each point's stop into a place CourseCheck knows: a deck by its own name
            // first, then the deck a placed piece stands on, and otherwise the platform itself.
            foreach (string stop in points.Select(p => decks.Any(d => d.Name == p.Stop) ? p.Stop : Placed(p.Stop)?.Deck ?? p.Stop))
            {
                // Drops a stop only when it repeats the one just before: points on A, A, B, A give
                // A, B, A. The later return to A is kept so that CourseCheck can report the route
                // going back.
                if (stops.Count == 0 || stops[^1] != stop)
                {
                    stops.Add(stop);
                }
            }
            // A missing jump height, reach or boarding window becomes 0, which CourseBots takes as
            // "leave as it is"; the radius is passed on as it stands and so needs a usable
            // default.
            return new CourseRoute(Name(r, at), stops)
            {
                Points = points,
                Bots = bots,
                Radius = r.TryGetProperty("radius", out _) ? Positive(r, "radius", at) : 0.5f,
                JumpHeight = r.TryGetProperty("jumpHeight", out _) ? Positive(r, "jumpHeight", at) : 0f,
                Reach = r.TryGetProperty("reach", out _) ? Positive(r, "reach", at) : 0f,
                BoardingWindow = r.TryGetProperty("boardingWindow", out _) ? Positive(r, "boardingWindow", at) : 0f,
                Start = r.TryGetProperty("start", out _) ? Point3(r, "start", at) : Vec3.Zero,
            };
        }

        /// <summary>
        /// Makes the exception without throwing it, so callers can write "throw Fault(...)" inside
        /// conditional and switch expressions.
        /// </summary>
        private CourseFileException Fault(string field, string reason) => new(file, field, reason);

        /// <summary>
        /// Must come before Only and Field on the same element, as listing or looking up the fields
        /// of a JSON value that is not an object throws an InvalidOperationException with no course
        /// path.
        /// </summary>
        private void Object(JsonElement e, string at)
        {
            if (e.ValueKind != JsonValueKind.Object)
            {
                throw Fault(at, "expected an object");
            }
        }

        /// <summary>Refuses the first field of <paramref name="e"/> not in <paramref name="known"/>, so a misspelt one is never silently ignored.</summary>
        private void Only(JsonElement e, string at, string[] known, string what)
        {
            // Names are compared exactly, so "Name" is refused where "name" is known.
            foreach (JsonProperty field in e.EnumerateObject())
            {
                if (!known.Contains(field.Name))
                {
                    throw Fault(Path(at, field.Name), $"unknown field: {what} has {string.Join(", ", known)}");
                }
            }
        }

        /// <summary>
        /// Only an absent field is "missing". A field set to null is returned, and the helper that
        /// reads its type then refuses it.
        /// </summary>
        private JsonElement Field(JsonElement e, string name, string at) =>
            e.TryGetProperty(name, out JsonElement value) ? value : throw Fault(Path(at, name), "missing");

        /// <summary>
        /// Checks that the field is a list but not what is in it; the caller checks each item.
        /// </summary>
        private JsonElement Array(JsonElement e, string name, string at)
        {
            JsonElement value = Field(e, name, at);
            return value.ValueKind == JsonValueKind.Array ? value : throw Fault(Path(at, name), "expected a list");
        }

        private string Name(JsonElement e, string at)
        {
            string name = Text(Field(e, "name", at), Path(at, "name"));
            return name.Length > 0 ? name : throw Fault(Path(at, "name"), "empty");
        }

        /// <summary>
        /// GetString cannot give null here, since the value has been checked to be a string.
        /// </summary>
        private string Text(JsonElement e, string at) =>
            e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Fault(at, "expected text");

        /// <summary>
        /// Returns the name and not the colour itself; Course.ColourOf is asked for that when the
        /// course is built. The name may come from the palette or from the course's own colours.
        /// </summary>
        private string Colour(JsonElement e, string at)
        {
            string colour = Text(Field(e, "colour", at), Path(at, "colour"));
            return CourseColours.Exists(colour) || colours.ContainsKey(colour)
                ? colour
                : throw Fault(Path(at, "colour"), $"unknown colour '{colour}' (one of {string.Join(", ", CourseColours.Names)})");
        }

        /// <summary>A course's own colours: each a name and <c>[r, g, b]</c> or <c>[r, g, b, a]</c> from 0 to 1.</summary>
        private Dictionary<string, Color> Colours(JsonElement e)
        {
            Object(e, "colours");
            var own = new Dictionary<string, Color>();
            foreach (JsonProperty c in e.EnumerateObject())
            {
                string at = $"colours.{c.Name}";
                // The kind is tested first because asking the length of a value that is not a list
                // throws.
                if (c.Value.ValueKind != JsonValueKind.Array || c.Value.GetArrayLength() is not (3 or 4))
                {
                    throw Fault(at, "expected a list of 3 or 4 numbers");
                }
                float[] v = c.Value.EnumerateArray().Select((n, k) => Finite(n, $"{at}[{k}]")).ToArray();
                if (v.Any(x => x is < 0f or > 1f))
                {
                    throw Fault(at, "every part of a colour is from 0 to 1");
                }
                own[c.Name] = new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1f);
            }
            return own;
        }

        /// <summary>
        /// Only a JSON true or false will do; the text "true" and the number 1 are refused.
        /// </summary>
        private bool Flag(JsonElement e, string at) => e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fault(at, "expected true or false"),
        };

        /// <summary>A coin's worth: a whole number of coins, at least one.</summary>
        private int Worth(JsonElement e, string at)
        {
            float value = Number(e, "value", at);
            // 3 passes; 2.5 fails because its floor is 2, and 0 fails the lower bound.
            return value >= 1f && value == MathF.Floor(value) ? (int)value : throw Fault(Path(at, "value"), "a coin is worth a whole number of coins, at least 1");
        }

        /// <summary>
        /// Refusing zero as well as negatives leaves 0 free to mean "not given" for fields such as
        /// width, reach and jumpHeight.
        /// </summary>
        private float Positive(JsonElement e, string name, string at)
        {
            float value = Number(e, name, at);
            return value > 0f ? value : throw Fault(Path(at, name), "must be above zero");
        }

        private T Enum<T>(JsonElement e, string at) where T : struct, System.Enum
        {
            string text = Text(e, at);
            // TryParse also accepts a number written as text, so "99" would pass as a value that
            // no member has; IsDefined refuses it.
            return System.Enum.TryParse(text, ignoreCase: false, out T value) && System.Enum.IsDefined(value)
                ? value
                : throw Fault(at, $"unknown {typeof(T).Name} '{text}' (one of {string.Join(", ", System.Enum.GetNames<T>())})");
        }

        private float Number(JsonElement e, string name, string at) => Finite(Field(e, name, at), Path(at, name));

        private float Finite(JsonElement e, string at)
        {
            if (e.ValueKind != JsonValueKind.Number)
            {
                throw Fault(at, "expected a number");
            }
            // The check comes after narrowing to float, because 1e39 is finite as a double but
            // becomes infinity as a float. The message quotes the number as the file spells it.
            float value = (float)e.GetDouble();
            return float.IsFinite(value) ? value : throw Fault(at, $"{e.GetRawText()} is not a finite number");
        }

        /// <summary>
        /// Reads a list of exactly the given length. A bad item is reported with its own index,
        /// such as decks[2].size[1].
        /// </summary>
        private float[] Numbers(JsonElement e, string name, string at, int count)
        {
            string path = Path(at, name);
            JsonElement list = Field(e, name, at);
            if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() != count)
            {
                throw Fault(path, $"expected a list of {count} numbers");
            }
            return list.EnumerateArray().Select((n, k) => Finite(n, $"{path}[{k}]")).ToArray();
        }

        private Vec3 Point2(JsonElement e, string name, string at)
        {
            float[] v = Numbers(e, name, at, 2);
            // The second number is Z, not Y: [3, 12] becomes (3, 0, 12).
            return new Vec3(v[0], 0f, v[1]);
        }

        private Vec2 Area(JsonElement e, string name, string at)
        {
            float[] v = Numbers(e, name, at, 2);
            // The second side, along Z, is kept in the Vec2's Y. As both must be above zero, a
            // FloorSize of zero can only mean the file gave none.
            return v.All(x => x > 0f) ? new Vec2(v[0], v[1]) : throw Fault(Path(at, name), "every side must be above zero");
        }

        private Vec3 Point3(JsonElement e, string name, string at)
        {
            float[] v = Numbers(e, name, at, 3);
            return new Vec3(v[0], v[1], v[2]);
        }

        private Vec3 Size(JsonElement e, string name, string at)
        {
            Vec3 size = Point3(e, name, at);
            // A flat or inside-out box is refused. This also keeps Vec3.Zero free to mean "no
            // size", which WritePiece relies on for optional sizes.
            return size.X > 0f && size.Y > 0f && size.Z > 0f ? size : throw Fault(Path(at, name), "every side must be above zero");
        }

        /// <summary>
        /// Leaves the root sign out of longer paths: "$" and "decks" give "decks", while "decks[2]"
        /// and "size" give "decks[2].size".
        /// </summary>
        private static string Path(string at, string name) => at == "$" ? name : $"{at}.{name}";
    }
}
