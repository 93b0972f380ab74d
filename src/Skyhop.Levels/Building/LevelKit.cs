using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Player.Animation;
using Skyhop.Game.Player.Effects;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Building.Camera;
using Skyhop.Levels.Building.Characters;
using Skyhop.Levels.Building.Effects;
using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Building.Items;
using Skyhop.Levels.Building.Texts;
using Skyhop.Levels.Building.Ui;
using Skyhop.Levels.Menus.RunPanels;

namespace Skyhop.Levels.Building;

/// <summary>
/// The level kit: everything a location is built from. Set-up first (the player character with its
/// camera and respawn flow, then the run flow with its HUD and screens), then the pieces of the place
/// (see the other parts of this class), each wired to the flows made here.
/// </summary>
public sealed partial class LevelKit(Scene scene)
{
    private SceneObject? hud;
    private EffectBursts? bursts;
    private CoinPop? coinPops;

    public Scene Scene => scene;

    public PlayerCharacter? Player { get; private set; }

    public CameraRigs? Cameras { get; private set; }

    public RespawnFlow? Respawn { get; private set; }

    public LocationRun? Run { get; private set; }

    /// <summary>The run's fast-buy items, the one store every item in a run is spent through.</summary>
    public HeldItems? Items { get; private set; }

    /// <summary>The scene's particle bursts and coin pops, made on first use.</summary>
    public EffectBursts Bursts => bursts ??= (scene.Find("Effects") ?? scene.CreateObject("Effects")).AddComponent(new EffectBursts());

    public CoinPop CoinPops => coinPops ??= Bursts.Object.AddComponent(new CoinPop());

    /// <summary>The scene's HUD root, made on first use.</summary>
    public SceneObject Hud => hud ??= Ui.Hud.Root(scene);

    /// <summary>The object holding the scene's flows.</summary>
    public SceneObject Flow => scene.Find("Level Flow") ?? scene.CreateObject("Level Flow");

    /// <summary>
    /// The player character at <paramref name="position"/> facing <paramref name="yaw"/> (the course's
    /// heading from the start), the camera behind it, and the fall and respawn flow with its blink and message.
    /// </summary>
    public PlayerCharacter SpawnPlayer(Vec3 position, float yaw)
    {
        PlayerCharacter player = PlayerCharacterBuilder.Build(scene, position, yaw);
        CameraRigs cameras = CameraSetup.Build(scene, player.Root);
        var hold = player.Root.AddComponent(new FallCameraHold { Player = player.Controller, Rigs = cameras.Both });
        player.Root.AddComponent(new FigureFade { Figure = player.Root.FindChild("Models") });
        player.Root.AddComponent(new ScreenShake { Rigs = cameras.Both, Settings = cameras.Defaults, Landing = player.Root.GetComponent<LandingFeedback>() });
        Respawn = Flow.AddComponent(new RespawnFlow
        {
            Player = player.Controller,
            Rigs = cameras.Both,
            CameraHold = hold,
            LastCheckpoint = position,
            LastCheckpointYaw = yaw,
            Fade = HudWidgets.Fade(scene, new Color(0.05f, 0.08f, 0.2f, 0.85f)),
            Message = HudWidgets.Toast(Hud, "Respawn Message", HudSpot.Centre, new Vec2(560f, 72f), fontSize: UiStyle.HeadingText),
            Bursts = Bursts,
            Flash = CheckpointFlash(),
        });
        Player = player;
        Cameras = cameras;
        return player;
    }

    /// <summary>
    /// The location's run: countdown, goal, clock, coins, pause and finish screens on the HUD under the
    /// title <paramref name="titleKey"/>, the analytics senders, the adverts and fast-buy items of a run
    /// (<see cref="FinishExtras"/>), and the save owner when none lives yet.
    /// Spawn the player first.
    /// </summary>
    public LocationRun RunFlow(LocationSettings settings, string titleKey)
    {
        if (TotalSave.Instance(scene.World) is null)
        {
            scene.CreateObject("Save").AddComponent(new TotalSave());
        }
        var analytics = Flow.AddComponent(new AppAnalyticsManager());
        var run = Flow.AddComponent(new LocationRun { Settings = settings, Player = Player?.Controller, Analytics = analytics });
        Items = Flow.AddComponent(new HeldItems());
        RunResultPanel result = FinishExtras.Attach(this, run, analytics);
        HudWidgets.Title(Hud, titleKey);
        HudWidgets.PauseButton(Hud, run.Pause);
        run.TimerText = settings.Result == ResultKind.Time ? HudWidgets.Timer(Hud) : null;
        run.CoinCounter = HudWidgets.Counter(Hud, "Coins", "coin", 0);
        run.CountdownText = HudWidgets.Countdown(Hud);
        run.Goal = HudWidgets.Toast(Hud, "Goal", HudSpot.TopCentre, new Vec2(560f, 64f), new Vec2(0f, 84f), UiStyle.HeadingText * 0.9f);
        run.PausePanel = Dialogs.Build(Hud, "Pause Panel", "pause.title", 0,
            new DialogButton("Resume", "pause.resume", ButtonKind.Go, run.Resume),
            new DialogButton("Retry", "run.retry", ButtonKind.Calm, result.Retry),
            new DialogButton("Hub", "run.hub", ButtonKind.Stop, result.Hub)).Root;
        (SceneObject finish, UIText[] lines) = Dialogs.Build(Hud, "Finish Banner", "run.finish", 2,
            new DialogButton("Retry", "run.retry", ButtonKind.Calm, result.Retry),
            new DialogButton("Next", "run.next", ButtonKind.Go, result.Next),
            new DialogButton("Hub", "run.hub", ButtonKind.Stop, result.Hub));
        run.FinishScreen = finish.AddComponent(new FinishScreen { Result = lines[0], Coins = lines[1] });
        FinishExtras.Build(result, finish, lines[1]);
        if (Player is not null)
        {
            HudWidgets.FuelGauge(Hud, Player.Controller);
        }
        if (Player is not null)
        {
            SceneObject figure = Player.Root;
            var animation = figure.GetComponent<AnimControllerPlayer>();
            Flow.AddComponent(new FinishMood
            {
                Run = run,
                Figure = figure,
                Rigs = new[] { animation?.animatorMan, animation?.animatorWoman }.OfType<AnimParams>().ToArray(),
                Bursts = Bursts,
                Rain = scene.CreateObject("Confetti Rain").AddComponent(new ConfettiRain()),
            });
        }
        if (Cameras is not null)
        {
            Flow.AddComponent(new CameraFramer { Framing = settings.Camera, Rigs = Cameras.Both });
            Flow.AddComponent(new FinishZoom { Run = run, Rigs = Cameras.Both });
        }
        Run = run;
        return run;
    }

    private Toast CheckpointFlash()
    {
        Toast flash = HudWidgets.Fade(scene, new Color(1f, 0.98f, 0.85f, 0.35f));
        flash.Object.Name = "Checkpoint Flash";
        flash.FadeSeconds = 0.35f;
        return flash;
    }

    /// <summary>A hint that shows at the start and fades, at the top centre under the goal, clear of the character.</summary>
    public Toast Hint(string key, float seconds)
    {
        Toast hint = HudWidgets.Toast(Hud, "Hint", HudSpot.TopCentre, new Vec2(720f, 60f), new Vec2(0f, 160f));
        hint.Show(Labels.Text(hint.Object, key), seconds);
        hint.Object.AddComponent(new LocalizedText { Key = key });
        return hint;
    }
}
