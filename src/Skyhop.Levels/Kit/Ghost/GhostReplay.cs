using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Animation;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Camera;

namespace Skyhop.Levels.Kit.Ghost;

/// <summary>
/// Plays a recorded run beside the player: the same course is built again in a world of its own that no
/// one sees, the recorded frames are played into it in step with this scene's game time, and the ghost
/// figure takes the pose of the character there. Nothing of that world touches this one.
/// </summary>
public sealed class GhostReplay : Component
{
    public const string WorldFolder = "ghost-world";

    private static readonly string[] Bools = [AnimControllerPlayer.Jump, AnimControllerPlayer.Run, AnimControllerPlayer.Climb, AnimControllerPlayer.Dash];
    private static readonly string[] Floats = [AnimControllerPlayer.SpeedClimb, AnimControllerPlayer.SpeedMove];

    public InputRecording? Recording;

    /// <summary>Builds the course without its own ghost: the scene the run was recorded in.</summary>
    public Action<Scene>? Course;

    public SceneObject? Figure;

    /// <summary>
    /// Most recorded frames played in one frame of this scene. Frames of no length (a paused run) all fall in
    /// one frame; past this many the ghost waits and catches up over the next frames instead of stalling the game.
    /// </summary>
    public int MaxFramesPerFrame = 120;
    public AnimParams? FigureRig;

    private World? shadow;
    private PlayerController? runner;
    private double sceneSeconds;
    private double playedSeconds;

    /// <summary>Frames of the recording played so far.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>The recorded character, in the replay's own world; null without a recording.</summary>
    public PlayerController? Runner => runner;

    public bool IsPlaying => runner is not null && Recording is not null && FramesPlayed < Recording.Count;

    protected override void Start()
    {
        if (Recording is null || Course is null || Recording.Count == 0)
        {
            Figure?.SetActive(false);
            return;
        }
        shadow = new World(new WorldOptions
        {
            Seed = 1,
            FixedDeltaTime = World.Time.FixedDeltaTime,
            DataDirectory = Path.Combine(World.Device.DataDirectory, WorldFolder),
            LogToConsole = false,
            LogFileName = null,
        });
        shadow.Device.SystemLanguage = World.Device.SystemLanguage;
        const string name = "Ghost Course";
        shadow.Scenes.Register(name, Course);
        // An empty frame first pays the recorded phase toward the first tick; the load then builds the course at once.
        shadow.Step((float)Recording.Phase);
        shadow.Scenes.Load(name);
        runner = shadow.FindObjectOfType<PlayerController>();
        // No saved settings reach that world: without the recorded ones its camera would turn the stick otherwise.
        if (shadow.FindObjectOfType<CameraDefaults>() is { } camera)
        {
            Recording.ApplyCamera(camera);
        }
        Follow();
    }

    protected override void FrameTick()
    {
        if (shadow is null || Recording is null || runner is null)
        {
            return;
        }
        sceneSeconds += World.Time.FrameDeltaTime;
        for (int played = 0; played < MaxFramesPerFrame && FramesPlayed < Recording.Count
            && playedSeconds + Recording.FrameSeconds[FramesPlayed] <= sceneSeconds + 1e-6; played++)
        {
            float seconds = Recording.FrameSeconds[FramesPlayed];
            Recording.Apply(FramesPlayed, shadow.Input);
            shadow.Step(seconds);
            playedSeconds += seconds;
            FramesPlayed++;
        }
        Follow();
    }

    protected override void OnDestroy()
    {
        shadow?.Dispose();
        shadow = null;
    }

    private void Follow()
    {
        if (runner is null || Figure is null)
        {
            return;
        }
        Figure.Position = runner.Object.Position;
        Figure.Yaw = runner.Object.Yaw;
        if (FigureRig is not null && runner.Object.GetComponent<AnimControllerPlayer>() is { } driver
            && (runner.IDModelChar == 1 ? driver.animatorWoman : driver.animatorMan) is { } source)
        {
            foreach (string b in Bools)
            {
                FigureRig.SetBool(b, source.GetBool(b));
            }
            foreach (string f in Floats)
            {
                FigureRig.SetFloat(f, source.GetFloat(f));
            }
        }
    }
}
