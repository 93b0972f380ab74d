using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Characters;

namespace Skyhop.Levels.Kit.Courses;

/// <summary>
/// Builds a course with the kit: the floor under it, each deck (a checkpoint where a checkpoint names it), the
/// coins, platforms, climbing walls, springboards, launch pads, jetpack, dash strip and the finish. A summit, stages, hazards, rising pools and marks are the location's to
/// build (what they do is its own); <see cref="OverDeck"/> places a zone for them. Spawn the player and make the run first.
/// </summary>
public static class CourseBuilder
{
    /// <summary>How far the floor reaches past the outermost decks when the course does not size it.</summary>
    private const float FloorBorder = 40f;

    public static void Build(LevelKit kit, Course course)
    {
        Floor(kit, course);
        Decks(kit, course);
        Pieces(kit, course);
        if (course.Jetpack)
        {
            FullTank(kit.Player!);
        }
    }

    /// <summary>The jetpack on the character's back with a full tank and fuel for a whole course flown.</summary>
    public static void FullTank(PlayerCharacter player)
    {
        player.Controller.CanUsedJatpack = true;
        player.Controller.TotalFuel = 4000f;
        player.Controller.jetpackMaxFuel = 220f;
        player.Controller.jetpackCurrentFuel = 220f;
        player.JetpackItem.SetActive(true);
    }

    /// <summary>Each deck, a checkpoint facing its checkpoint's heading where one names it; a dash strip's deck is built with its arrows.</summary>
    public static void Decks(LevelKit kit, Course course)
    {
        var checkpoints = course.PiecesOf(CoursePieceKind.Checkpoint).GroupBy(p => p.Deck).ToDictionary(g => g.Key, g => g.First());
        var strips = course.PiecesOf(CoursePieceKind.DashStrip).Select(p => p.Deck).ToHashSet();
        foreach (CourseDeck d in course.Decks.Where(d => !strips.Contains(d.Name)))
        {
            if (checkpoints.TryGetValue(d.Name, out CoursePiece? checkpoint))
            {
                kit.Checkpoint(d.Name, d.Centre, d.Top, d.Size, course.ColourOf(d.Colour), checkpoint.Heading);
            }
            else
            {
                kit.Platform(d.Name, d.Centre, d.Top, d.Size, course.ColourOf(d.Colour));
            }
        }
    }

    /// <summary>The pieces the kit builds, in course order.</summary>
    public static void Pieces(LevelKit kit, Course course)
    {
        foreach (CoursePiece p in course.Pieces)
        {
            Place(kit, course, p);
        }
    }

    /// <summary>A zone <paramref name="height"/> tall standing on the whole top of <paramref name="deck"/>.</summary>
    public static T OverDeck<T>(LevelKit kit, string name, CourseDeck deck, float height, T zone) where T : Component =>
        kit.Zone(name, deck.TopCentre + new Vec3(0f, height * 0.5f, 0f), new Vec3(deck.Size.X, height, deck.Size.Z), zone);

    private static void Place(LevelKit kit, Course course, CoursePiece p)
    {
        switch (p.Kind)
        {
            case CoursePieceKind.Coins:
                CourseDeck row = course[p.Deck];
                Vec3 up = new(0f, 1f, 0f);
                kit.CoinRow(row.NearEdge + up + new Vec3(0f, 0f, 0.5f), row.FarEdge + up - new Vec3(0f, 0f, 0.5f), p.Count);
                break;
            case CoursePieceKind.Coin:
                kit.Coin(p.At != Vec3.Zero ? p.At : course[p.Deck].TopCentre + new Vec3(0f, 1f, 0f), p.Value);
                break;
            case CoursePieceKind.CoinLine:
                kit.CoinRow(p.From, p.To, p.Count);
                break;
            case CoursePieceKind.Finish:
                kit.Finish(course.SpotOf(p), p.Width > 0f ? p.Width : course[p.Deck].Size.X);
                break;
            case CoursePieceKind.MovingPlatform:
                kit.MovingPlatform(p.Name, p.From, p.To, p.Size, course.ColourOf(p.Colour), p.Speed, p.Rest);
                break;
            case CoursePieceKind.TurningPlatform:
                kit.TurningPlatform(p.Name, p.From, p.Size, course.ColourOf(p.Colour), p.Speed);
                break;
            case CoursePieceKind.SpringColumn:
                Vec3 spring = course.SpotOf(p);
                kit.SpringColumn(spring.Y, spring.Z, p.Top);
                break;
            case CoursePieceKind.Jetpack:
                kit.Jetpack(course.SpotOf(p), p.Width > 0f ? p.Width : 1.4f, kit.Player!);
                break;
            case CoursePieceKind.ClimbWall:
                CourseDeck foot = course[p.Deck];
                kit.ClimbingWall(p.Name, foot.FarEdge.Z, foot.Top, p.Top, foot.Size.X, course.ColourOf(p.Colour));
                break;
            case CoursePieceKind.LaunchPad:
                kit.LaunchPad(course.SpotOf(p), p.Direction, p.Force, course.ColourOf(p.Colour));
                break;
            case CoursePieceKind.DashStrip:
                CourseDeck strip = course[p.Deck];
                kit.DashStrip(strip.Centre, strip.Top, strip.Size.X, strip.Size.Z, p.Count, p.FirstArrow, course.ColourOf(strip.Colour), course.ColourOf(p.Colour));
                break;
        }
    }

    /// <summary>The kill volume under the course, where the course puts it or a border past its decks.</summary>
    public static void Floor(LevelKit kit, Course course)
    {
        if (course.FloorSize != Vec2.Zero)
        {
            kit.KillVolume(course.FloorCentre, course.FloorTop, course.FloorSize, course.Floor);
            return;
        }
        float minX = course.Decks.Min(d => d.Centre.X - d.Size.X * 0.5f) - FloorBorder;
        float maxX = course.Decks.Max(d => d.Centre.X + d.Size.X * 0.5f) + FloorBorder;
        float minZ = course.Decks.Min(d => d.Centre.Z - d.Size.Z * 0.5f) - FloorBorder;
        float maxZ = course.Decks.Max(d => d.Centre.Z + d.Size.Z * 0.5f) + FloorBorder;
        kit.KillVolume(new Vec3((minX + maxX) * 0.5f, 0f, (minZ + maxZ) * 0.5f), course.FloorTop, new Vec2(maxX - minX, maxZ - minZ), course.Floor);
    }
}
