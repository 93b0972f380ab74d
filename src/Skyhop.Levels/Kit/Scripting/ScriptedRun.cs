using Skyhop.Engine.Core;
using Skyhop.Engine.Input;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Scripting;

/// <summary>
/// Plays a scene through its input only, as named steps ("run to the edge", "jump", "press Retry"): each
/// frame the current step looks at the world and sets the joystick layer's axes and buttons, or presses an
/// on-screen button, exactly as a player would; then the world steps one frame of <see cref="FrameSeconds"/>.
/// The one way tests play a location, a bot race or a menu to its end.
/// </summary>
public sealed partial class ScriptedRun
{
    private readonly World world;
    private readonly PlayerController? player;
    private readonly Queue<(string Name, Func<bool> Step)> steps = new();
    private bool wasAirborne;
    private bool started;
    private float stepSeconds;

    /// <summary>A run of <paramref name="world"/>; <paramref name="player"/> is the character the moving steps steer (none for menus).</summary>
    public ScriptedRun(World world, PlayerController? player = null)
    {
        this.world = world;
        this.player = player;
    }

    /// <summary>Played as a new player would (aim, timing and slips); null plays tidily.</summary>
    public NewcomerHabits? Habits { get; init; }

    /// <summary>Length of every frame, seconds.</summary>
    public float FrameSeconds { get; init; } = 1f / 60f;

    public int FramesRun { get; private set; }

    /// <summary>The step being played, or the last one when the run stopped.</summary>
    public string? CurrentStep { get; private set; }

    /// <summary>Called after every frame, to record what happened along the way.</summary>
    public Action? Observer { get; set; }

    /// <summary>Seconds the current step has been playing.</summary>
    public float StepSeconds => stepSeconds;

    private InputAxes Input => world.Input;

    /// <summary>Adds a step; <paramref name="step"/> builds the per-frame check, which answers true when the step is done.</summary>
    public ScriptedRun Then(string name, Func<ScriptedRun, Func<bool>> step)
    {
        steps.Enqueue((name, step(this)));
        return this;
    }

    /// <summary>Plays frames until every step is done or <paramref name="maxFrames"/> are spent; true when all are done. Input is released at the end.</summary>
    public bool Run(int maxFrames)
    {
        while (steps.Count > 0 && FramesRun < maxFrames)
        {
            CurrentStep = steps.Peek().Name;
            if (steps.Peek().Step())
            {
                steps.Dequeue();
                ResetStep();
                continue;
            }
            Habits?.NextFrame();
            world.Step(FrameSeconds);
            FramesRun++;
            stepSeconds += FrameSeconds;
            Observer?.Invoke();
        }
        Release();
        return steps.Count == 0;
    }

    /// <summary>Drops the steps still to play and plays <paramref name="next"/> instead, from the next frame (a fall sent the character back).</summary>
    public void Replace(IEnumerable<(string Name, Func<ScriptedRun, Func<bool>> Step)> next)
    {
        steps.Clear();
        ResetStep();
        foreach ((string name, Func<ScriptedRun, Func<bool>> step) in next)
        {
            Then(name, step);
        }
    }

    /// <summary>Does nothing until <paramref name="condition"/> holds (the stick centred).</summary>
    public Func<bool> WaitUntil(Func<bool> condition) => () =>
    {
        Steer(Vec3.Zero);
        return condition();
    };

    /// <summary>Waits <paramref name="seconds"/> of frames with the stick centred.</summary>
    public Func<bool> WaitSeconds(float seconds) => WaitUntil(() => stepSeconds >= seconds - 1e-4f);

    private void ResetStep()
    {
        started = false;
        wasAirborne = false;
        stepSeconds = 0f;
        Habits?.NextMove();
    }

    private void Release()
    {
        Input.SetAxis(InputNames.Horizontal, 0f);
        Input.SetAxis(InputNames.Vertical, 0f);
        Input.SetButton(InputNames.Jump, false);
        Input.SetButton(InputNames.Dash, false);
    }
}
