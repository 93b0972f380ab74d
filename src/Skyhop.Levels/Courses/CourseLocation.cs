using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Motion;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Courses;

/// <summary>
/// A location made from a course description alone: the common run on the course, bots on its routes, and no card of
/// its own. What a course leaves to its location is played plainly: the summit finishes the run, a hazard is a moving
/// spot that sends the character back to the last checkpoint; a rising pool is left out (it is its location's look and rules).
/// </summary>
public static class CourseLocation
{
    public const string ScenePrefix = "Course ";

    /// <summary>The location that plays <paramref name="course"/>; register it with the catalog's <c>Scenes.Register</c> and <see cref="LocationBook"/>.</summary>
    public static LocationDescriptor For(Course course)
    {
        LocationDescriptor? location = null;
        location = new LocationDescriptor
        {
            Scene = ScenePrefix + course.Name,
            TitleKey = "course.title",
            Build = scene => Build(scene, course, location!),
            Settings = () => new LocationSettings { GoalKey = "course.goal", Result = ResultKind.Time, Music = MusicNames.Parkour },
        };
        return location;
    }

    /// <summary>Registers the location of <paramref name="course"/> in <paramref name="world"/>; returns its scene's name.</summary>
    public static string Register(World world, Course course)
    {
        LocationDescriptor location = For(course);
        world.Scenes.Register(location.Scene, location.Build);
        LocationBook.For(world).Add(location);
        return location.Scene;
    }

    private static void Build(Scene scene, Course course, LocationDescriptor location)
    {
        var kit = new LevelKit(scene);
        kit.SpawnPlayer(course.Start.TopCentre, course.StartHeading);
        LocationRun run = kit.RunFlow(location);
        CourseBuilder.Build(kit, course);
        if (course.Goal is { Kind: CoursePieceKind.Summit } summit)
        {
            CourseBuilder.OverDeck(kit, summit.Name, course[summit.Deck], 2.4f, new FinishLine { Run = run });
        }
        foreach (CoursePiece hazard in course.PiecesOf(CoursePieceKind.Hazard))
        {
            Hazard(kit, hazard);
        }
        CourseBots.Build(kit, course);
    }

    private static void Hazard(LevelKit kit, CoursePiece piece)
    {
        KillVolume touch = kit.Zone(piece.Name, piece.From, piece.Size, new KillVolume { Respawn = kit.Respawn });
        touch.Object.AddComponent(new PlatformShuttle { From = piece.From, To = piece.To, Speed = piece.Speed, RestSeconds = piece.Rest });
        touch.Object.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere, Size = piece.Size, Color = Palette.Hot });
    }
}
