/*
 * Turns a course's data into calls on the kit, in three passes: one kill volume sized from all the
 * decks, then the decks, then the pieces. Pieces that stand on a deck look it up by name and take
 * their position from it, while moving and turning platforms carry their own coordinates. An
 * unknown deck name there throws midway, leaving what was already built in the scene.
 */
namespace Skyhop.Levels.Building.Courses;

/// <summary>
/// Builds a course with the kit: the floor under it, each deck (a checkpoint where a checkpoint names it), the
/// coins, platforms and climbing walls, and the finish. Spawn the player and make the run first.
/// </summary>
public static class CourseBuilder
{
    /// <summary>How far the floor reaches past the outermost decks.</summary>
    private const float FloorBorder = 40f;

    public static void Build(LevelKit kit, Course course)
    {
        Floor(kit, course);
        // Gathered before the decks are built, since a checkpoint replaces its deck's plain
        // platform rather than standing on it.
        var checkpoints = course.PiecesOf(CoursePieceKind.Checkpoint).Select(p => p.Deck).ToHashSet();
        foreach (CourseDeck d in course.Decks)
        {
            if (checkpoints.Contains(d.Name))
            {
                kit.Checkpoint(d.Name, d.Centre, d.Top, d.Size, CourseColours.Of(d.Colour));
            }
            else
            {
                kit.Platform(d.Name, d.Centre, d.Top, d.Size, CourseColours.Of(d.Colour));
            }
        }
        foreach (CoursePiece p in course.Pieces)
        {
            Place(kit, course, p);
        }
    }

    /// <summary>
    /// A checkpoint piece matches no case here, because the deck pass has already built it.
    /// </summary>
    private static void Place(LevelKit kit, Course course, CoursePiece p)
    {
        switch (p.Kind)
        {
            case CoursePieceKind.Coins:
                CourseDeck row = course[p.Deck];
                Vec3 up = new(0f, 1f, 0f);
                // The row hangs 1 above the deck and stops 0.5 short of either edge.
                kit.CoinRow(row.NearEdge + up + new Vec3(0f, 0f, 0.5f), row.FarEdge + up - new Vec3(0f, 0f, 0.5f), p.Count);
                break;
            case CoursePieceKind.Finish:
                CourseDeck end = course[p.Deck];
                // A quarter of the depth past the centre is the middle of the far half: 2 past it
                // on a deck 8 deep.
                kit.Finish(new Vec3(end.Centre.X, end.Top, end.Centre.Z + end.Size.Z * 0.25f), end.Size.X);
                break;
            case CoursePieceKind.MovingPlatform:
                kit.MovingPlatform(p.Name, p.From, p.To, p.Size, CourseColours.Of(p.Colour), p.Speed, p.Rest);
                break;
            case CoursePieceKind.TurningPlatform:
                kit.TurningPlatform(p.Name, p.From, p.Size, CourseColours.Of(p.Colour), p.Speed);
                break;
            case CoursePieceKind.SpringColumn:
                CourseDeck spring = course[p.Deck];
                kit.SpringColumn(spring.Top, spring.FarEdge.Z - 0.4f, p.Top);
                break;
            case CoursePieceKind.Jetpack:
                // Needs the player spawned beforehand; the operator only silences the compiler.
                kit.Jetpack(course[p.Deck].TopCentre, 1.4f, kit.Player!);
                break;
            case CoursePieceKind.ClimbWall:
                CourseDeck foot = course[p.Deck];
                kit.ClimbingWall(p.Name, foot.FarEdge.Z, foot.Top, p.Top, foot.Size.X, CourseColours.Of(p.Colour));
                break;
        }
    }

    private static void Floor(LevelKit kit, Course course)
    {
        // Min throws on a course without decks. One deck 10 wide centred on x = 0 gives -45 to 45,
        // so a volume 90 wide.
        float minX = course.Decks.Min(d => d.Centre.X - d.Size.X * 0.5f) - FloorBorder;
        float maxX = course.Decks.Max(d => d.Centre.X + d.Size.X * 0.5f) + FloorBorder;
        float minZ = course.Decks.Min(d => d.Centre.Z - d.Size.Z * 0.5f) - FloorBorder;
        float maxZ = course.Decks.Max(d => d.Centre.Z + d.Size.Z * 0.5f) + FloorBorder;
        kit.KillVolume(new Vec3((minX + maxX) * 0.5f, 0f, (minZ + maxZ) * 0.5f), course.FloorTop, new Vec2(maxX - minX, maxZ - minZ), course.Floor);
    }
}
