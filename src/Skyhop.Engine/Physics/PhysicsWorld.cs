using Jitter2;

namespace Skyhop.Engine.Physics;

/// <summary>
/// The world's physics on Jitter2: colliders, character movers, rigid bodies and trigger volumes.
/// Stepped once per fixed tick, after the components' fixed ticks, on the calling thread and with the
/// deterministic solver, so the same inputs give the same motion in every run of the program.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly Jitter2.World space = new();
    private readonly ColliderBodies colliders;
    private readonly TriggerVolumes triggers;
    private readonly ContactReports contacts;
    private readonly DynamicBodies bodies;
    private readonly SceneQueries queries;
    private readonly FastBodies fastBodies;
    private readonly Action<Collider> giveOwnBody;
    private readonly Action<Collider> takeOwnBody;
    private Vec3 gravity = new(0f, -9.81f, 0f);

    internal PhysicsWorld(Core.World world)
    {
        space.SolveMode = SolveMode.Deterministic;
        space.AllowDeactivation = true;
        space.SubstepCount = 2;
        space.Gravity = gravity;
        space.BroadPhaseFilter = new SolidPairFilter();
        space.DynamicTree.Filter = SolidPairFilter.InTree;
        colliders = new ColliderBodies(space);
        Movers = new MoverBodies(space, colliders.StaticMeshes);
        Events = new ComponentEvents(world);
        triggers = new TriggerVolumes(space.DynamicTree, Events);
        contacts = new ContactReports(Events);
        bodies = new DynamicBodies(space, contacts);
        fastBodies = new FastBodies(space.DynamicTree, contacts);
        queries = new SceneQueries(space.DynamicTree, triggers);
        giveOwnBody = colliders.Add;
        takeOwnBody = colliders.Remove;
    }

    /// <summary>Gravity applied to rigid bodies.</summary>
    public Vec3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            space.Gravity = value;
            bodies.WakeAll();
        }
    }

    internal MoverBodies Movers { get; }

    internal ComponentEvents Events { get; }

    internal Jitter2.World Space => space;

    internal void Add(Collider collider)
    {
        if (space.IsDisposed)
        {
            return;
        }
        switch (collider)
        {
            case CharacterMover mover:
                Movers.Add(mover);
                break;
            case { IsTrigger: true }:
                triggers.Add(collider);
                break;
            default:
                if (DynamicBodies.Of(collider.Object) is { } body)
                {
                    body.Attach(collider);
                }
                else
                {
                    colliders.Add(collider);
                }
                break;
        }
    }

    internal void Remove(Collider collider)
    {
        if (space.IsDisposed)
        {
            return;
        }
        switch (collider)
        {
            case CharacterMover mover:
                Movers.Remove(mover);
                break;
            default:
                // Both: the trigger flag may have changed since the collider was enabled.
                triggers.Remove(collider);
                DynamicBodies.Of(collider.Object)?.Detach(collider);
                colliders.Remove(collider);
                break;
        }
    }

    internal void Add(PhysicsBody body)
    {
        if (!space.IsDisposed)
        {
            bodies.Add(body, takeOwnBody);
        }
    }

    internal void Remove(PhysicsBody body)
    {
        if (!space.IsDisposed)
        {
            bodies.Remove(body, giveOwnBody);
        }
    }

    internal void Step(float dt)
    {
        if (dt <= 0f || space.IsDisposed)
        {
            return;
        }
        colliders.BeforeStep(dt);
        bodies.BeforeStep(dt);
        fastBodies.BeforeStep(dt, bodies.All);
        Movers.BeforeStep(dt, bodies.All);
        space.Step(dt, multiThread: false);
        Movers.AfterStep();
        bodies.AfterStep();
        contacts.Deliver();
        triggers.Update();
    }

    public void Dispose() => space.Dispose();
}
