using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Bots;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Courses;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Levels.Island;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Platform.Navigation;

namespace Skyhop.Levels.Pier;

/// <summary>
/// The pier: wooden decks over a dark sea, crates (some switched on at random each run), two gaps of water
/// and a narrow plank walk. Racers run it beside the player and jump the gaps; deckhands walk computed
/// paths across it. The goal is to reach the lighthouse deck ahead of the racers. Where everything stands is
/// the course file <c>pier.json</c>.
/// </summary>
public static class PierScene
{
    public const string Name = "Pier";

    public static readonly LocationSettings Settings = new()
    {
        GoalKey = "pier.goal",
        StartEvent = nameGameEvent.level_start_pirs,
        FinishEvent = nameGameEvent.level_finish_pirs,
        LevelNumber = "1",
        Result = ResultKind.Place,
        Music = MusicNames.Pier,
        NextScene = IslandScene.Name,
    };

    /// <summary>How many of the random crate spots get a crate each run.</summary>
    public const int RandomCrateCount = 10;

    /// <summary>The decks, pontoon, crates, coins, the racers' starts, goals and links and the deckhands' rows.</summary>
    public static PierCourse Course() => new(ShippedCourses.Read("pier"));

    public static void Build(Scene scene) => Build(scene, PierCrowd.Standard);

    /// <summary>The pier with <paramref name="crowd"/>'s deckhands and racers.</summary>
    public static void Build(Scene scene, PierCrowd crowd)
    {
        PierCourse pier = Course();
        Course course = pier.Course;
        var kit = new LevelKit(scene);
        PlayerCharacter player = kit.SpawnPlayer(course.Start.TopCentre, course.StartHeading);
        LocationRun run = kit.RunFlow(PierLocation.Descriptor);
        scene.CreateObject("Navigation").AddComponent(new NavigationSurface());

        CourseBuilder.Floor(kit, course);
        CourseBuilder.Decks(kit, course);
        // Blue with yellow arrows, as every stretch made for a dash.
        CoursePiece pontoon = pier.Pontoon;
        kit.Platform(pontoon.Name, pontoon.At, pontoon.BoxTop, pontoon.Size, course.ColourOf(pontoon.Colour));
        BuildCrates(kit, pier);
        BuildLinks(scene, pier);
        PierDressing.Build(kit, pier);
        CourseBuilder.Pieces(kit, course);
        HintOn(kit, "pier.hint", pier.JumpHint, () => KeyNames.Chosen(kit.Scene.World));
        HintOn(kit, "pier.dash_hint", pier.DashHint);

        var flow = kit.Flow.AddComponent(new PierFlow
        {
            Run = run,
            Player = player.Controller,
            PlaceText = PlaceBoard(kit),
            SlowFromZ = pier.PlankFrom,
            SlowToZ = pier.PlankTo,
            FinishZ = pier.FinishZ - 0.5f,
        });
        BuildDeckhands(kit, flow, crowd.Deckhands, pier);
        BuildRacers(kit, flow, crowd.Racers, pier);
    }

    /// <summary>A hint said once the player first comes into <paramref name="where"/>.</summary>
    private static void HintOn(LevelKit kit, string key, CoursePiece where, Func<object[]>? values = null) =>
        kit.Zone($"Hint {key}", where.At, where.Size, new HintZone { Messages = kit.Messages, Key = key, Seconds = 5f, Values = values });

    private static void BuildCrates(LevelKit kit, PierCourse pier)
    {
        foreach (CoursePiece crate in pier.Crates)
        {
            Crate(kit, crate, pier.Course);
        }
        SceneObject?[] spots = pier.RandomCrateSpots.Select(spot => Crate(kit, spot, pier.Course)).ToArray<SceneObject?>();
        foreach (SceneObject? crate in spots)
        {
            crate!.SetActive(false);
        }
        kit.Scene.CreateObject("Random Crates").AddComponent(new RandomActivator { objectsToActivate = spots, numberToActivate = RandomCrateCount });
    }

    /// <summary>A crate where its mark is, with a darker band round it.</summary>
    private static SceneObject Crate(LevelKit kit, CoursePiece mark, Course course)
    {
        SceneObject crate = kit.Block(mark.Name, mark.At, mark.Size, course.ColourOf(mark.Colour));
        kit.Decoration("Band", crate, ShapeKind.Box, Vec3.Zero, new Vec3(mark.Size.X + 0.04f, 0.14f, mark.Size.Z + 0.04f), PierLook.CrateBand);
        return crate;
    }

    private static void BuildLinks(Scene scene, PierCourse pier)
    {
        foreach ((Vec3 from, Vec3 to) in pier.Links)
        {
            SceneObject start = scene.CreateObject("Jump Link");
            start.Position = from;
            SceneObject end = scene.CreateObject("Jump Link End");
            end.Position = to;
            start.AddComponent(new NavigationLink { EndPoint = end });
        }
    }

    /// <summary>The player's place among the racers, at the top centre.</summary>
    private static UIText PlaceBoard(LevelKit kit)
    {
        SceneObject board = Hud.At(kit.Hud, "Place", HudSpot.TopCentre, new Vec2(240f, 64f));
        UiWidgets.Panel(board);
        return UiWidgets.Label(board, "", UiStyle.HeadingText);
    }

    private static void BuildDeckhands(LevelKit kit, PierFlow flow, int count, PierCourse pier)
    {
        float half = pier.PatrolHalfWidth;
        float top = pier.Boardwalk.Top;
        var deckhands = new BotFloorMovement[count];
        var ends = new SceneObject[count * 2];
        for (int i = 0; i < count; i++)
        {
            float z = pier.Row(i, count);
            float side = i % 2 == 0 ? -1f : 1f;
            deckhands[i] = PierCrew.Deckhand(kit.Scene, i, new Vec3(side * half, top, z));
            ends[i * 2] = PatrolEnd(kit.Scene, new Vec3(side * half, top, z));
            ends[i * 2 + 1] = PatrolEnd(kit.Scene, new Vec3(-side * half, top, z));
        }
        flow.Deckhands = deckhands;
        flow.PatrolEnds = ends;
    }

    private static SceneObject PatrolEnd(Scene scene, Vec3 at)
    {
        SceneObject end = scene.CreateObject("Patrol End");
        end.Position = at;
        return end;
    }

    private static void BuildRacers(LevelKit kit, PierFlow flow, int count, PierCourse pier)
    {
        flow.Racers = Enumerable.Range(0, count).Select(i => PierCrew.Racer(kit.Scene, i, pier.RacerStart(i), PierCrowd.RacerSpeed(i))).ToArray();
        flow.RacerGoals = Enumerable.Range(0, count).Select(pier.RacerGoal).ToArray();
        if (kit.Player is not null)
        {
            CharacterTags.PlayerMarker(kit.Player.Root);
        }
    }
}
