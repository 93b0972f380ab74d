using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Levels.Building;
using Skyhop.Levels.Building.Courses;
using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Building.Locations;

namespace Skyhop.Levels.Courses;

/// <summary>A location made from a course description alone: the common run on the course, bots on its routes, and no card of its own.</summary>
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
        kit.SpawnPlayer(course.Start.TopCentre, yaw: 0f);
        kit.RunFlow(location);
        CourseBuilder.Build(kit, course);
        CourseBots.Build(kit, course);
    }
}
