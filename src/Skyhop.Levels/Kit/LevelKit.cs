using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Player.Animation;
using Skyhop.Game.Player.Effects;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Camera;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Effects;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Items;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Progress;

namespace Skyhop.Levels.Kit;

/// <summary>
/// The level kit: everything a location is built from. Set-up first (the player character with its
/// camera and respawn flow, then the run flow with its HUD and screens), then the pieces of the place
/// (see the other parts of this class), each wired to the flows made here.
/// </summary>
public sealed partial class LevelKit(Scene scene)
{
    public const int RunScreensOrder = 100;

    private SceneObject? hud;
    private SceneObject? runScreens;
    private MessageChannel? messages;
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

    /// <summary>The whole-window root of the run's pause panel and finish card, over the HUD and under menu screens.</summary>
    public SceneObject RunScreens => runScreens ??= UiWidgets.Screen(scene, "Run Screens", RunScreensOrder);

    /// <summary>The HUD's one place for messages, made on first use.</summary>
    public MessageChannel Messages => messages ??= MessageChannel.Build(Hud, Flow);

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
            Messages = Messages,
            Bursts = Bursts,
            Flash = CheckpointFlash(),
        });
        Player = player;
        Cameras = cameras;
        return player;
    }

    /// <summary>
    /// The run of <paramref name="location"/>, the one host of every location's run (the island's too):
    /// countdown, goal, clock, coins, pause and finish (or goal) screens on the HUD under its title, its sky,
    /// the notice of a save in trouble, the analytics senders, the adverts and fast-buy items of a run
    /// (<see cref="FinishExtras"/>), the daily tasks' count of the player's moves, and the save owner when
    /// none lives yet. Spawn the player first.
    /// </summary>
    public LocationRun RunFlow(LocationDescriptor location)
    {
        LocationSettings settings = location.Settings();
        string titleKey = location.RunTitle;
        TotalSave.Ensure(scene);
        var analytics = Flow.AddComponent(new AppAnalyticsManager());
        var run = Flow.AddComponent(new LocationRun { Settings = settings, Player = Player?.Controller, Analytics = analytics });
        Items = Flow.AddComponent(new HeldItems());
        RunResultPanel result = FinishExtras.Attach(this, run, analytics, location.FastBuyMode);
        if (location.Sky is { } sky)
        {
            scene.CreateObject("Sky").AddComponent(sky.Look());
        }
        HudWidgets.Title(Hud, titleKey);
        HudWidgets.PauseButton(Hud, run.Pause);
        run.TimerText = settings.Result == ResultKind.Time ? HudWidgets.Timer(Hud) : null;
        run.CoinCounter = HudWidgets.Counter(Hud, "Coins", "coin", 0);
        run.Messages = Messages;
        // An open-ended place (the tycoon) has no restart, and its goal card goes on playing or back to the hub.
        run.PausePanel = PausePanel.Build(RunScreens, run.Resume, settings.OpenEnded ? null : result.Retry, result.Hub, run.Quit).Object;
        if (settings.OpenEnded)
        {
            (SceneObject goal, UIText[] goalLines) = Dialogs.Build(RunScreens, "Goal Banner", settings.FinishTitleKey, 2,
                new DialogButton("Stay", "run.stay", ButtonKind.Go, run.Stay),
                new DialogButton("Hub", "run.hub", ButtonKind.Stop, result.Hub));
            run.FinishScreen = goal.AddComponent(new FinishScreen { Result = goalLines[0], Coins = goalLines[1] });
        }
        else
        {
            // The card's title is the result itself, the coins under it.
            (SceneObject finish, UIText[] lines) = Dialogs.Build(RunScreens, "Finish Banner", settings.FinishTitleKey, 1,
                new DialogButton("Retry", "run.retry", ButtonKind.Calm, result.Retry),
                new DialogButton("Next", "run.next", ButtonKind.Go, result.Next),
                new DialogButton("Hub", "run.hub", ButtonKind.Stop, result.Hub));
            run.FinishScreen = FinishScreen.Build(finish, lines[0]);
            FinishExtras.Build(result, finish, lines[0]);
        }
        if (Player is not null)
        {
            HudWidgets.FuelGauge(Hud, Player.Controller);
            run.Tasks = Flow.AddComponent(new RunTaskCounter { Player = Player.Controller });
        }
        SaveNotice.Build(scene, SaveNotice.BelowTheHint);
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

    /// <summary>A hint in the message channel, its turn after the count and the goal.</summary>
    public void Hint(string key, float seconds)
    {
        if (Run is null)
        {
            // Before the run is made (or in a scene without one) there is no count to wait for.
            Flow.AddComponent(new ArrivalHint { Messages = Messages, Key = key, Seconds = seconds });
        }
        else
        {
            Run.OnRunning.AddListener(() => Messages.Say(GameTexts.For(scene.World).Get(key), seconds, UiStyle.BodyText));
        }
    }
}
