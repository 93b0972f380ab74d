using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Props.Tower;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Camera;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Ghost;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Levels.Courses;
using Skyhop.Levels.Menus.Settings;

namespace Skyhop.Levels.Tower;

/// <summary>
/// The tower climb: a spiral of steps round a tall core under an evening sky, timed from the start signal
/// to the crown, the best time kept and its run coming back as a ghost. The jetpack tower is the same
/// place with steps too far apart to jump, climbed on a full tank. Each climb's steps, checkpoints, coins
/// and crown are its course file (<c>tower.json</c>, <c>tower-fly.json</c>); the core, flags and sky stand round them.
/// </summary>
public static class TowerScene
{
    public const string Name = "Tower";
    public const string FlyName = "TowerFly";

    /// <summary>The towers' level numbers for the second analytics service.</summary>
    public const int LevelId = 20;
    public const int FlyLevelId = 21;

    private static readonly Color Core = new(0.42f, 0.36f, 0.55f);
    private static readonly Color Window = new(1f, 0.85f, 0.45f);

    /// <summary>The tower's analytics have no level event of their own: the start and finish go out as "start_mode".</summary>
    public static LocationSettings Settings(bool fly) => new()
    {
        GoalKey = fly ? "tower.fly.goal" : "tower.goal",
        StartEvent = nameGameEvent.start_mode,
        FinishEvent = nameGameEvent.start_mode,
        LevelNumber = fly ? "tower_fly" : "tower",
        TrackingId = fly ? FlyLevelId : LevelId,
        Result = ResultKind.Time,
        FinishCoins = 15,
        NextScene = fly ? LocationRun.HubScene : FlyName,
        Music = MusicNames.Tower,
        Camera = CameraFraming.Tower,
    };

    public static void Build(Scene scene) => Build(scene, fly: false, withGhost: true);

    public static void BuildFly(Scene scene) => Build(scene, fly: true, withGhost: true);

    /// <summary>The steps of the climbing tower, or of the jetpack tower when <paramref name="fly"/>.</summary>
    public static Course Course(bool fly) => ShippedCourses.Read(fly ? "tower-fly" : "tower");

    /// <summary>The file the best climb's ghost is kept in.</summary>
    public static string GhostFileName(bool fly) => fly ? "ghost-tower-fly.json" : "ghost-tower.json";

    private static void Build(Scene scene, bool fly, bool withGhost)
    {
        Course course = Course(fly);
        var kit = new LevelKit(scene);
        PlayerCharacter player = kit.SpawnPlayer(course.Start.TopCentre + new Vec3(0f, 0.05f, 0f), course.StartHeading);
        LocationRun run = kit.RunFlow(fly ? TowerLocation.Fly : TowerLocation.Descriptor);

        CourseBuilder.Build(kit, course);
        CourseDeck crown = course[course.Goal!.Deck];
        Flags(kit, course, crown);
        BuildCore(kit, crown.Top);
        var sky = scene.CreateObject("Evening Sky").AddComponent(new SkyLook());
        sky.Object.AddComponent(new TowerSky { Sky = sky, Climber = player.Root, TopHeight = crown.Top });

        var recorder = kit.Flow.AddComponent(new InputRecorder { Camera = kit.Cameras!.Defaults });
        TimerTower timer = BuildClock(kit, run);
        var flow = kit.Flow.AddComponent(new TowerFlow { Run = run, Timer = timer, Recorder = recorder, Fly = fly, GhostFileName = GhostFileName(fly) });
        run.Rules = flow;
        CourseBuilder.OverDeck(kit, course.Goal.Name, crown, 2.4f, new TowerTop { Flow = flow });
        if (withGhost)
        {
            AddGhost(kit, fly);
        }
        if (fly)
        {
            FlyHint(kit, run, course.Start);
        }
    }

    /// <summary>How the jetpack flies, said on the start deck after the goal, with the jump key the player chose.</summary>
    private static void FlyHint(LevelKit kit, LocationRun run, CourseDeck start)
    {
        World world = kit.Scene.World;
        HintZone hint = kit.Zone("Fly Hint", new Vec3(start.Centre.X, start.Top + 1.25f, start.Centre.Z), new Vec3(start.Size.X, 2.5f, start.Size.Z),
            new HintZone { Messages = kit.Messages, Key = "tower.fly.hint", Seconds = 5f, Values = () => KeyNames.Chosen(world) });
        // Woken only once the run is on, so the goal, said as it starts, comes first.
        hint.Object.SetActive(false);
        run.OnRunning.AddListener(() => hint.Object.SetActive(true));
    }

    /// <summary>A flag on every checkpoint up the way, and a hot one on the crown.</summary>
    private static void Flags(LevelKit kit, Course course, CourseDeck crown)
    {
        foreach (CoursePiece checkpoint in course.PiecesOf(CoursePieceKind.Checkpoint).Where(p => p.Deck != course.Start.Name))
        {
            Flag(kit, kit.Scene.Find(checkpoint.Deck)!, Palette.Mint, 0.7f);
        }
        Flag(kit, kit.Scene.Find(crown.Name)!, Palette.Hot, 0.5f);
    }

    private static void Flag(LevelKit kit, SceneObject deck, Color cloth, float y)
    {
        kit.Decoration("Flag Pole", deck, ShapeKind.Cylinder, new Vec3(-1f, y + 1.2f, 0f), new Vec3(0.1f, 2.4f, 0.1f), Color.White);
        kit.Decoration("Flag", deck, ShapeKind.Box, new Vec3(-0.6f, y + 2.1f, 0f), new Vec3(0.8f, 0.5f, 0.05f), cloth);
    }

    private static void BuildCore(LevelKit kit, float topHeight)
    {
        float height = topHeight + 4f;
        SceneObject core = kit.Pillar("Core", new Vec3(0f, -6f, 0f), height + 6f, 7f, Core);
        for (int i = 0; i < (int)(height / 3f); i++)
        {
            float angle = i * 57f * MathF.PI / 180f;
            kit.Decoration("Window", core, ShapeKind.Box, new Vec3(MathF.Sin(angle) * 3.45f, -height * 0.5f + 3f + i * 3f, -MathF.Cos(angle) * 3.45f),
                new Vec3(0.6f, 0.9f, 0.6f), Window);
        }
        kit.Decoration("Cap", core, ShapeKind.Cylinder, new Vec3(0f, (height + 6f) * 0.5f + 0.3f, 0f), new Vec3(7.6f, 0.6f, 7.6f), Palette.Lilac);
    }

    /// <summary>The climb's clock, large at the top centre, and the best time under it; the run's own clock gives way to it.</summary>
    private static TimerTower BuildClock(LevelKit kit, LocationRun run)
    {
        run.TimerText?.Object.SetActive(false);
        run.TimerText = null;
        SceneObject clock = Hud.At(kit.Hud, "Tower Timer", HudSpot.TopCentre, new Vec2(300f, 84f));
        UiWidgets.Panel(clock);
        UIText time = UiWidgets.Label(clock, "--:--:--", UiStyle.HeadingText * 1.5f);
        SceneObject best = Hud.At(kit.Hud, "Best Time", HudSpot.TopRight, new Vec2(260f, 52f), new Vec2(0f, 76f));
        UiWidgets.Panel(best, UiStyle.Shade);
        Labels.Localized(UiWidgets.Element(best, "Caption", new Vec2(0f, 0.5f), new Vec2(14f, 0f), new Vec2(100f, 52f), new Vec2(0f, 0.5f)),
            "tower.best", UiStyle.SmallText, alignment: TextAlignment.Left);
        UIText bestTime = UiWidgets.Label(UiWidgets.Element(best, "Time", new Vec2(1f, 0.5f), new Vec2(-14f, 0f), new Vec2(150f, 52f), new Vec2(1f, 0.5f)),
            "--:--:--", UiStyle.BodyText, alignment: TextAlignment.Right);
        return kit.Flow.AddComponent(new TimerTower { timerText = time, bestTimerText = bestTime });
    }

    private static void AddGhost(LevelKit kit, bool fly)
    {
        World world = kit.Scene.World;
        InputRecording? recording = GhostFile.Load(GhostFile.PathIn(world, GhostFileName(fly)), world.Log, world.Time.MaximumDeltaTime);
        (SceneObject figure, var rig) = GhostFigure.Build(kit.Scene);
        kit.Flow.AddComponent(new GhostReplay
        {
            Recording = recording,
            Course = scene => Build(scene, fly, withGhost: false),
            Figure = figure,
            FigureRig = rig,
        });
    }
}
