namespace Skyhop.Engine;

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
        if (options.LogFileName is { } logFile)
        {
            Log.OpenFile(Path.Combine(Device.DataDirectory, logFile));
        }
    }

    public GameTime Time { get; } = new();

    public Log Log { get; }

    public InputAxes Input { get; } = new();

    public RandomSource Random { get; }

    public DeviceInfo Device { get; }

    public RenderStats RenderStats { get; } = new();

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
    /// or as a root of <paramref name="scene"/> (default: the first loaded scene).
    /// </summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null, Scene? scene = null)
    {
        SceneObject copy = ObjectCopier.Copy(template);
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

    public T? FindObjectOfType<T>() where T : class => FindObjectsOfType<T>().FirstOrDefault();

    /// <summary>Every awake component of type <typeparamref name="T"/> on active objects of the loaded scenes.</summary>
    public IEnumerable<T> FindObjectsOfType<T>() where T : class =>
        Lifecycle.Live.Where(c => !c.IsDestroyed && c.Object.ActiveInScene).OfType<T>().ToArray();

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

    private void RunFixedTicks()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0f)
        {
            return;
        }
        Time.Accumulator += Time.FrameDeltaTime;
        int ticks = 0;
        while (Time.Accumulator >= step - 1e-6)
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

/// <summary>How a world is set up.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; }

    public float FixedDeltaTime { get; init; } = 0.02f;

    /// <summary>The persistent data folder; default the per-user data folder.</summary>
    public string? DataDirectory { get; init; }

    public bool LogToConsole { get; init; } = true;

    /// <summary>A log file in the data folder, or null for none.</summary>
    public string? LogFileName { get; init; }
}
