using System.Numerics;
using Skyhop.Engine.Audio;
using Skyhop.Engine.Device;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Input;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Timing;

namespace Skyhop.Engine.Core;

/// <summary>
/// The running game: loaded scenes, the loop, timed work and the engine's services (log, input,
/// random source, physics, device facts). One frame is one call of <see cref="Step"/>:
/// <list type="number">
/// <item>work posted from other threads runs; pending starts run;</item>
/// <item>zero or more fixed ticks, each: components' <c>FixedTick</c>, the physics step with its reports,
/// then tasks waiting for the fixed tick;</item>
/// <item>components' <c>FrameTick</c>, due delayed calls, tasks waiting on the frame, <c>LateFrameTick</c>;</item>
/// <item>the frame's presses end, destroys and scene loads requested during the frame are carried out.</item>
/// </list>
/// </summary>
public sealed class World : IDisposable
{
    private readonly MainThreadQueue posted = new();
    private bool inStep;

    /// <summary>A world with no scenes loaded yet; the log file (if any) is opened in the data folder, which is created for it.</summary>
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = new Log { WriteToConsole = options.LogToConsole };
        Random = new RandomSource(options.Seed);
        Device = new DeviceInfo(options.DataDirectory ?? DeviceInfo.DefaultDataDirectory());
        Time.FixedDeltaTime = options.FixedDeltaTime;
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Tasks = new TaskRunner(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        OpenLogFile(options.LogFileName);
    }

    /// <summary>The loop's clock: step lengths, time scale, counters.</summary>
    public GameTime Time { get; } = new();

    /// <summary>The engine log: console, log file and a capture tests read.</summary>
    public Log Log { get; }

    /// <summary>The joystick layer's axes and buttons, fed by the program before each frame.</summary>
    public InputAxes Input { get; } = new();

    /// <summary>The one shared seeded random source of gameplay.</summary>
    public RandomSource Random { get; }

    /// <summary>Data folder, system language, network reachability and screen size.</summary>
    public DeviceInfo Device { get; }

    public RenderStats RenderStats { get; } = new();

    /// <summary>Sound events and music; a device plays them, headless worlds only record them.</summary>
    public AudioEvents Audio { get; } = new();

    /// <summary>Services outside the core (SDK stand-ins, the device clock), one per type.</summary>
    public WorldServices Services { get; } = new();

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>Frames per second the program should aim for; -1 lets the platform choose.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Set by <see cref="Quit"/>; the program ends the loop when it sees it.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal Scheduler Scheduler { get; }

    internal TaskRunner Tasks { get; }

    /// <summary>The enabled camera tagged "MainCamera" in the loaded scenes, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (Camera camera in Camera.AllEnabled(this))
            {
                if (camera.Object.Tag == Camera.MainCameraTag)
                {
                    return camera;
                }
            }
            return null;
        }
    }

    /// <summary>True while <see cref="Step"/> runs: requests made now take effect at the end of the frame.</summary>
    internal bool InStep => inStep;

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> real seconds.</summary>
    public void Step(float frameSeconds)
    {
        if (inStep)
        {
            throw new InvalidOperationException("World.Step is not reentrant.");
        }
        inStep = true;
        SynchronizationContext? previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(posted);
        try
        {
            Time.BeginFrame(frameSeconds);
            posted.RunPending(Log);
            Lifecycle.RunPendingStarts();
            RunFixedTicks();
            Lifecycle.RunPendingStarts();
            Lifecycle.TickFrame();
            Scheduler.RunDue();
            Tasks.ResumeInFrame();
            Lifecycle.TickLate();
            Input.EndFrame();
            Lifecycle.FlushDestroys();
            Scenes.ApplyPending();
            Time.EndFrame();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
            inStep = false;
        }
    }

    /// <summary>Queues <paramref name="work"/> to run on the main thread at the start of the next frame; safe from any thread.</summary>
    public void Post(Action work) => posted.Post(_ => work(), null);

    /// <summary>Destroys an object and its tree at the end of the frame.</summary>
    public void Destroy(SceneObject target) => Lifecycle.MarkDestroyed(target);

    /// <summary>Destroys one component at the end of the frame.</summary>
    public void Destroy(Component target) => Lifecycle.MarkDestroyed(target);

    /// <summary>
    /// A deep copy of <paramref name="template"/>'s tree and its components' fields; references that point
    /// inside the template point at the copy's counterparts. The copy is placed under <paramref name="parent"/>,
    /// or as a root of <paramref name="scene"/> (default: the first loaded scene), and wakes there.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null, Scene? scene = null) =>
        Place(ObjectCopier.Copy(template), parent, scene);

    /// <summary>
    /// A copy of <paramref name="template"/> as the other overload makes it, at a world
    /// <paramref name="position"/> and <paramref name="rotation"/> before any of its components wake.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Vec3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject copy = ObjectCopier.Copy(template);
        if (parent is null)
        {
            copy.LocalPosition = position;
            copy.LocalRotation = rotation;
        }
        else
        {
            Matrix4x4.Invert(parent.WorldMatrix, out Matrix4x4 toParent);
            copy.LocalPosition = Vec3.Transform(position, toParent);
            copy.LocalRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
        }
        return Place(copy, parent, null);
    }

    /// <summary>The first awake component of type <typeparamref name="T"/> on an active object of the loaded scenes.</summary>
    public T? FindObjectOfType<T>() where T : class => FindObjectsOfType<T>().FirstOrDefault();

    /// <summary>Every awake component of type <typeparamref name="T"/> on active objects of the loaded scenes.</summary>
    public IEnumerable<T> FindObjectsOfType<T>() where T : class =>
        Lifecycle.Live.Where(c => !c.IsDestroyed && c.Object.ActiveInScene).OfType<T>().ToArray();

    /// <summary>The first active object with <paramref name="tag"/> in the loaded scenes, or null.</summary>
    public SceneObject? FindWithTag(string tag) =>
        Scenes.Loaded.SelectMany(s => s.AllObjects()).FirstOrDefault(o => o.Tag == tag && o.ActiveInScene);

    /// <summary>Asks the program to end after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs every component's application-quit step, then tears the scenes down.</summary>
    public void Shutdown()
    {
        Lifecycle.QuitAll();
        Scenes.UnloadAll();
        Lifecycle.FlushDestroys();
    }

    /// <summary>Releases the physics world and closes the log file.</summary>
    public void Dispose()
    {
        Physics.Dispose();
        Log.Dispose();
    }

    internal void Run<T>(T component, string step, Action<T> action) where T : Component
    {
        try
        {
            action(component);
        }
        catch (Exception e)
        {
            Log.Error($"{step} of {component} failed: {e}");
        }
    }

    internal void Run(Component component, string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error($"{step} of {component} failed: {e}");
        }
    }

    private SceneObject Place(SceneObject copy, SceneObject? parent, Scene? scene)
    {
        if (parent is not null)
        {
            copy.SetParent(parent);
        }
        else
        {
            (scene ?? Scenes.ActiveScene).Add(copy);
        }
        return copy;
    }

    // A data folder or log file that cannot be made is reported, not fatal: the game runs on without a file log.
    private void OpenLogFile(string? logFileName)
    {
        if (logFileName is null)
        {
            return;
        }
        try
        {
            Log.OpenFile(Path.Combine(Device.DataDirectory, logFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"The data folder '{Device.DataDirectory}' is not writable: {e.Message}");
        }
    }

    private void RunFixedTicks()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0f)
        {
            return;
        }
        Time.Accumulator += Time.FrameDeltaTime;
        int ticks = 0;
        while (Time.Accumulator >= step - GameTime.Epsilon)
        {
            if (ticks == Time.MaxFixedTicksPerFrame)
            {
                Time.Accumulator %= step;
                break;
            }
            Time.Accumulator -= step;
            ticks++;
            Time.InFixedTick = true;
            try
            {
                Time.BeginFixedTick();
                Lifecycle.RunPendingStarts();
                Lifecycle.TickFixed();
                Physics.Step(step);
                Time.CountFixedTick();
                Tasks.ResumeAfterFixedTick();
            }
            finally
            {
                Time.InFixedTick = false;
            }
        }
        if (Time.Accumulator < 0)
        {
            Time.Accumulator = 0;
        }
    }
}
