/*
 * Moves components through waking, enabling, starting, ticking and destruction. Refresh compares a
 * component's flags with its recorded state and calls the steps that are due, while Enable puts it
 * in the tick lists and in the queue that RunPendingStarts empties. The tick passes skip
 * components that have not started, so pending starts must run before a new component can take
 * part. MarkDestroyed only queues a request; FlushDestroys carries it out, and DestroyTreeNow acts
 * at once. State flags are set before the matching callback runs, because callbacks can lead back
 * into this class.
 */
namespace Skyhop.Engine.Core;

/// <summary>
/// Keeps each component's engine state (awake, enabled, started, destroyed) in step with its flags and
/// its object's place in the tree, and holds the lists the loop ticks.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World world;
    private readonly TickList fixedTicks = new();
    private readonly TickList frameTicks = new();
    private readonly TickList lateTicks = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> live = new();
    private readonly List<SceneObject> pendingDestroyObjects = new();
    private readonly List<Component> pendingDestroyComponents = new();

    public Lifecycle(World world)
    {
        this.world = world;
    }

    /// <summary>Every awake, not destroyed component, in the order they woke.</summary>
    public IReadOnlyList<Component> Live => live;

    public void RefreshTree(SceneObject root)
    {
        // Walks copies of the tree and of each component list, since an Awake, OnEnable or
        // OnDisable called here may add or remove children and components.
        foreach (SceneObject o in root.SelfAndDescendants().ToArray())
        {
            foreach (Component c in o.Components.ToArray())
            {
                Refresh(c);
            }
        }
    }

    /// <summary>Brings one component's state in line with its flags: wakes, enables or disables it.</summary>
    public void Refresh(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        bool objectActive = c.Object.ActiveInScene && c.Object.World == world;
        if (objectActive && !c.IsAwake)
        {
            // Set before the call: Awake may change Enabled, which leads back into Refresh, and
            // the component must not wake twice.
            c.IsAwake = true;
            live.Add(c);
            world.Run(c, "Awake", static x => x.Awake());
            if (c.IsDestroyed)
            {
                return;
            }
        }
        // Awake may have switched the object or the component off again: read the flags afresh.
        bool shouldTick = objectActive && c.Enabled && c.Object.ActiveInScene;
        // An object switched off inside its own Awake gives false on both sides here, so neither
        // OnEnable nor OnDisable runs; a component disabled on an active object likewise wakes
        // without being enabled.
        if (shouldTick != c.IsActiveAndEnabled)
        {
            c.IsActiveAndEnabled = shouldTick;
            if (shouldTick)
            {
                Enable(c);
            }
            else
            {
                RemoveFromTicks(c);
                world.Run(c, "OnDisable", static x => x.OnDisable());
            }
        }
        if (c.IsAwake && !c.Object.ActiveInScene)
        {
            // Routines belong to a live object; a disabled component on an active one keeps its own.
            world.Tasks.StopAll(c);
        }
    }

    private void Enable(Component c)
    {
        AddToTicks(c);
        // A component disabled and enabled again before its Start is still queued, and this check
        // keeps it from being listed twice.
        if (!c.IsStarted && !pendingStart.Contains(c))
        {
            pendingStart.Add(c);
        }
        world.Run(c, "OnEnable", static x => x.OnEnable());
    }

    /// <summary>Runs Start for every ticking component that has not started yet.</summary>
    public void RunPendingStarts()
    {
        // Runs until the queue is empty, so a component enabled by another's Start is started in
        // this same pass.
        while (pendingStart.Count > 0)
        {
            Component c = pendingStart[0];
            pendingStart.RemoveAt(0);
            // A component disabled while waiting leaves the queue here; as IsStarted stays false,
            // Enable queues it again later.
            if (c.IsStarted || !c.IsActiveAndEnabled || c.IsDestroyed)
            {
                continue;
            }
            c.IsStarted = true;
            world.Run(c, "Start", static x => x.Start());
        }
    }

    public void TickFixed()
    {
        foreach (Component c in fixedTicks.Snapshot())
        {
            // Checked per call, because an earlier component in the pass may have disabled or
            // destroyed this one; one enabled since the last RunPendingStarts waits for its Start.
            if (c.IsActiveAndEnabled && c.IsStarted)
            {
                world.Run(c, "FixedTick", static x => x.FixedTick());
            }
        }
    }

    public void TickFrame()
    {
        foreach (Component c in frameTicks.Snapshot())
        {
            if (c.IsActiveAndEnabled && c.IsStarted)
            {
                world.Run(c, "FrameTick", static x => x.FrameTick());
            }
        }
    }

    public void TickLate()
    {
        foreach (Component c in lateTicks.Snapshot())
        {
            if (c.IsActiveAndEnabled && c.IsStarted)
            {
                world.Run(c, "LateFrameTick", static x => x.LateFrameTick());
            }
        }
    }

    public void MarkDestroyed(SceneObject o)
    {
        if (!o.IsDestroyed && !pendingDestroyObjects.Contains(o))
        {
            pendingDestroyObjects.Add(o);
        }
    }

    public void MarkDestroyed(Component c)
    {
        if (!c.IsDestroyed && !pendingDestroyComponents.Contains(c))
        {
            pendingDestroyComponents.Add(c);
        }
    }

    /// <summary>Carries out the destroys requested during the frame.</summary>
    public void FlushDestroys()
    {
        // Callbacks run here may request further destroys; these join the queues, and the loop
        // goes on until both are empty.
        while (pendingDestroyComponents.Count > 0 || pendingDestroyObjects.Count > 0)
        {
            Component[] components = pendingDestroyComponents.ToArray();
            pendingDestroyComponents.Clear();
            foreach (Component c in components)
            {
                DestroyNow(c);
                c.Object.RemoveComponent(c);
            }
            SceneObject[] objects = pendingDestroyObjects.ToArray();
            pendingDestroyObjects.Clear();
            foreach (SceneObject o in objects)
            {
                DestroyTreeNow(o);
            }
        }
    }

    /// <summary>Destroys an object tree at once (scene unload, quit).</summary>
    public void DestroyTreeNow(SceneObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }
        SceneObject[] tree = root.SelfAndDescendants().ToArray();
        foreach (SceneObject o in tree)
        {
            o.IsDestroyed = true;
            foreach (Component c in o.Components.ToArray())
            {
                DestroyNow(c);
            }
        }
        // Detached last, so the callbacks above still run with the tree under its parent.
        root.Detach();
    }

    public void QuitAll()
    {
        foreach (Component c in live.ToArray())
        {
            world.Run(c, "OnApplicationQuit", static x => x.OnApplicationQuit());
        }
    }

    private void DestroyNow(Component c)
    {
        // An object and its component can both be queued; the second visit ends here, so OnDestroy
        // runs once.
        if (c.IsDestroyed)
        {
            return;
        }
        if (c.IsActiveAndEnabled)
        {
            c.IsActiveAndEnabled = false;
            RemoveFromTicks(c);
            world.Run(c, "OnDisable", static x => x.OnDisable());
        }
        c.IsDestroyed = true;
        // Comes after OnDisable, so tasks and calls started there are stopped too.
        world.Tasks.StopAll(c);
        world.Scheduler.CancelAll(c);
        // A component that never woke, such as one on an object that was inactive all along, gets
        // no OnDestroy.
        if (c.IsAwake)
        {
            live.Remove(c);
            world.Run(c, "OnDestroy", static x => x.OnDestroy());
        }
        pendingStart.Remove(c);
    }

    private void AddToTicks(Component c)
    {
        ComponentTraits traits = ComponentTraits.Of(c.GetType());
        if (traits.HasFixedTick)
        {
            fixedTicks.Add(c);
        }
        if (traits.HasFrameTick)
        {
            frameTicks.Add(c);
        }
        if (traits.HasLateFrameTick)
        {
            lateTicks.Add(c);
        }
    }

    private void RemoveFromTicks(Component c)
    {
        fixedTicks.Remove(c);
        frameTicks.Remove(c);
        lateTicks.Remove(c);
    }
}
