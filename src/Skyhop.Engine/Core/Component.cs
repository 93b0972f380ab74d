using System.Collections;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Timing;

namespace Skyhop.Engine.Core;

/// <summary>
/// A behaviour attached to a <see cref="SceneObject"/>. The engine drives it through these steps, in this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component first exists on an object that is active in a loaded scene
/// (on a live object, within <see cref="SceneObject.AddComponent{T}(T)"/>; on a scene being loaded, once it is built).</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/>: each time it starts or stops being active and enabled
/// (its own <see cref="Enabled"/> flag and every parent's active flag).</item>
/// <item><see cref="Start"/>: once, before its first tick: at the start of the next frame or fixed tick after
/// it was first enabled.</item>
/// <item>Per frame: zero or more <see cref="FixedTick"/>s (each followed by the physics step and its
/// trigger, contact and mover reports), then <see cref="FrameTick"/>, the frame's delayed calls and tasks,
/// and <see cref="LateFrameTick"/>.</item>
/// <item><see cref="OnDestroy"/>: at the end of the frame in which it or its object was destroyed (after
/// <see cref="OnDisable"/> if it was enabled), or when its scene unloads; only for a component that woke.</item>
/// <item><see cref="OnApplicationQuit"/>: when the program quits, before the scenes are torn down.</item>
/// </list>
/// Trigger, contact and mover reports come between a fixed tick's physics step and its tasks.
/// An exception thrown by any step is logged at error level; the loop and the other components go on.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The world the component's object lives in.</summary>
    public World World => Object.World ?? throw new InvalidOperationException($"{GetType().Name} on '{Object.Name}' is not in a loaded scene.");

    /// <summary>The component's own enabled flag.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            owner?.World?.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled and on an object that is active in a loaded scene: the component is ticking.</summary>
    public bool IsActiveAndEnabled { get; internal set; }

    /// <summary>Set at the end of the frame in which the component or its object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsAwake { get; set; }

    internal bool IsStarted { get; set; }

    internal void AttachTo(SceneObject target) => owner = target;

    internal void ResetRuntimeFlags(bool enabledFlag)
    {
        enabled = enabledFlag;
        IsActiveAndEnabled = false;
        IsDestroyed = false;
        IsAwake = false;
        IsStarted = false;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedTick() { }

    protected internal virtual void FrameTick() { }

    protected internal virtual void LateFrameTick() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnContactBegin(Contact contact) { }

    protected internal virtual void OnMoverHit(MoverHit hit) { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Schedules <paramref name="operation"/> once after <paramref name="delaySeconds"/> of game time.</summary>
    public DelayedCall Schedule(Action operation, float delaySeconds) =>
        World.Scheduler.Add(this, operation, delaySeconds, 0f);

    /// <summary>Schedules <paramref name="operation"/> first after <paramref name="delaySeconds"/>, then every <paramref name="intervalSeconds"/>.</summary>
    public DelayedCall ScheduleRepeating(Action operation, float delaySeconds, float intervalSeconds) =>
        World.Scheduler.Add(this, operation, delaySeconds, Math.Max(intervalSeconds, 1e-4f));

    /// <summary>Cancels every delayed and repeating call of this component.</summary>
    public void CancelScheduled() => owner?.World?.Scheduler.CancelAll(this);

    /// <summary>
    /// Starts a routine that runs up to its first wait now and resumes across frames. On an object that is not
    /// active, nothing runs and a warning is logged.
    /// </summary>
    public ResumableTask StartTask(IEnumerator routine) => World.Tasks.Start(this, routine);

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllTasks() => owner?.World?.Tasks.StopAll(this);

    /// <summary>The engine log of this component's world.</summary>
    protected Log Log => World.Log;

    public override string ToString() => $"{GetType().Name} on '{owner?.Name}'";
}
