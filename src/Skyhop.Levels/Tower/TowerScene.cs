using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Props.Tower;
using Skyhop.Levels.Building;
using Skyhop.Levels.Building.Camera;
using Skyhop.Levels.Building.Characters;
using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Building.Ghost;
using Skyhop.Levels.Building.Ui;

namespace Skyhop.Levels.Tower;

/// <summary>
/// The tower climb: a spiral of steps round a tall core under an evening sky, timed from the start signal
/// to the crown, the best time kept and its run coming back as a ghost. The jetpack tower is the same
/// place with steps too far apart to jump, climbed on a full tank.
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
        Result = ResultKind.Time,
        FinishCoins = 15,
        NextScene = fly ? LocationRun.HubScene : FlyName,
        Music = MusicNames.Tower,
        Camera = CameraFraming.Tower,
    };

    public static void Build(Scene scene) => Build(scene, fly: false, withGhost: true);

    public static void BuildFly(Scene scene) => Build(scene, fly: true, withGhost: true);

    /// <summary>The file the best climb's ghost is kept in.</summary>
    public static string GhostFileName(bool fly) => fly ? "ghost-tower-fly.json" : "ghost-tower.json";

    private static void Build(Scene scene, bool fly, bool withGhost)
    {
        TowerLayout layout = fly ? TowerLayout.Fly : TowerLayout.Climb;
        var kit = new LevelKit(scene);
        PlayerCharacter player = kit.SpawnPlayer(layout.Step(0) + new Vec3(0f, 0.05f, 0f), layout.Heading(0));
        LocationRun run = kit.RunFlow(Settings(fly), fly ? "tower.fly.title" : "tower.title");
        if (fly)
        {
            player.Controller.CanUsedJatpack = true;
            player.Controller.TotalFuel = 4000f;
            player.Controller.jetpackMaxFuel = 220f;
            player.Controller.jetpackCurrentFuel = 220f;
            player.JetpackItem.SetActive(true);
        }

        kit.KillVolume(Vec3.Zero, -12f, new Vec2(90f, 90f), KillLook.Void);
        BuildSteps(kit, layout);
        BuildCore(kit, layout);
        var sky = scene.CreateObject("Evening Sky").AddComponent(new SkyLook());
        sky.Object.AddComponent(new TowerSky { Sky = sky, Climber = player.Root, TopHeight = layout.TopHeight });

        var recorder = kit.Flow.AddComponent(new InputRecorder { Camera = kit.Cameras!.Defaults });
        TimerTower timer = BuildClock(kit, run);
        var flow = kit.Flow.AddComponent(new TowerFlow { Run = run, Timer = timer, Recorder = recorder, Fly = fly, GhostFileName = GhostFileName(fly) });
        Vec3 crown = layout.Step(layout.Steps);
        kit.Zone("Crown", crown + new Vec3(0f, 1.2f, 0f), new Vec3(layout.StepSize.X + 1.5f, 2.4f, layout.StepSize.Z + 1.5f), new TowerTop { Flow = flow });
        var tracking = kit.Flow.AddComponent(new SecondaryAnalyticsSetup());
        run.OnRunning.AddListener(() => tracking.TrackLevelStart(fly ? FlyLevelId : LevelId));
        run.OnFinished.AddListener(() => tracking.TrackLevelComplete(fly ? FlyLevelId : LevelId));
        if (withGhost)
        {
            AddGhost(kit, fly);
        }
    }

    private static void BuildSteps(LevelKit kit, TowerLayout layout)
    {
        kit.Checkpoint("Start", layout.Step(0), 0f, TowerLayout.StartSize, Palette.Sky, layout.Heading(0));
        for (int i = 1; i <= layout.Steps; i++)
        {
            Vec3 at = layout.Step(i);
            Color colour = Palette.Candy[i % Palette.Candy.Length];
            if (i == layout.Steps)
            {
                SceneObject top = kit.Platform("Crown Deck", at, at.Y, new Vec3(layout.StepSize.X + 1.5f, 1f, layout.StepSize.Z + 1.5f), Palette.Gold);
                Flag(kit, top, Palette.Hot, 0.5f);
            }
            else if (layout.IsCheckpoint(i))
            {
                SceneObject deck = kit.Checkpoint($"Checkpoint {i}", at, at.Y, layout.StepSize + new Vec3(0.8f, 0.4f, 0.8f), colour, layout.Heading(i));
                Flag(kit, deck, Palette.Mint, 0.7f);
            }
            else
            {
                kit.Platform($"Step {i}", at, at.Y, layout.StepSize, colour);
            }
            if (i % 2 == 1)
            {
                kit.Coin(at + new Vec3(0f, 1f, 0f));
            }
        }
    }

    private static void Flag(LevelKit kit, SceneObject deck, Color cloth, float y)
    {
        kit.Decoration("Flag Pole", deck, ShapeKind.Cylinder, new Vec3(-1f, y + 1.2f, 0f), new Vec3(0.1f, 2.4f, 0.1f), Color.White);
        kit.Decoration("Flag", deck, ShapeKind.Box, new Vec3(-0.6f, y + 2.1f, 0f), new Vec3(0.8f, 0.5f, 0.05f), cloth);
    }

    private static void BuildCore(LevelKit kit, TowerLayout layout)
    {
        float height = layout.TopHeight + 4f;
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
