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
    private readonly MeshContacts meshContacts;
    private readonly ContactRoom room;
    private readonly Action<Collider> giveOwnBody;
    private readonly Action<Collider> takeOwnBody;
    /// <summary>How far around a fast body's sweep, beyond its travel, static mesh triangles are put in the tree.</summary>
    private const float BodyMargin = 0.5f;

    private Vec3 gravity = new(0f, -9.81f, 0f);

    internal PhysicsWorld(Core.World world)
    {
        space.SolveMode = SolveMode.Deterministic;
        space.AllowDeactivation = true;
        space.SubstepCount = 2;
        space.Gravity = gravity;
        space.BroadPhaseFilter = new SolidPairFilter();
        space.DynamicTree.Filter = SolidPairFilter.InTree;
        room = new ContactRoom(space);
        colliders = new ColliderBodies(space);
        Movers = new MoverBodies(space, colliders.StaticMeshes);
        Events = new ComponentEvents(world);
        triggers = new TriggerVolumes(space.DynamicTree, Events, colliders.StaticMeshes);
        contacts = new ContactReports(Events);
        bodies = new DynamicBodies(space, contacts);
        fastBodies = new FastBodies(space.DynamicTree, contacts);
        meshContacts = new MeshContacts(space, colliders.StaticMeshes);
        queries = new SceneQueries(space.DynamicTree, triggers, colliders.StaticMeshes);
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

    internal ContactRoom Room => room;

    internal ComponentEvents Events { get; }

    internal Jitter2.World Space => space;

    internal void Add(Collider collider)
    {
        if (space.IsDisposed)
        {
            return;
        }
        room.BodiesAdded();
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
            room.BodiesAdded();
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
        room.BeforeStep();
        colliders.BeforeStep(dt);
        bodies.BeforeStep(dt);
        NeedTrianglesAroundBodies(dt);
        fastBodies.BeforeStep(dt, bodies.All);
        Movers.BeforeStep(dt, bodies.All);
        meshContacts.BeforeStep(bodies.All);
        space.Step(dt, multiThread: false);
        Movers.AfterStep();
        bodies.AfterStep();
        contacts.Deliver();
        triggers.Update();
    }

    /// <summary>
    /// The static mesh triangles a fast body's sweep could reach in this step stand in the tree, where the sweep
    /// looks; a margin keeps them there before it arrives. Slower bodies meet the triangles through their grids.
    /// </summary>
    private void NeedTrianglesAroundBodies(float dt)
    {
        StaticMeshes meshes = colliders.StaticMeshes;
        if (meshes.All.Count > 0)
        {
            IReadOnlyList<SimulatedBody> all = bodies.All;
            for (int i = 0; i < all.Count; i++)
            {
                Jitter2.Dynamics.RigidBody body = all[i].Body;
                if (!body.IsActive || !FastBodies.IsFast(body, dt))
                {
                    continue;
                }
                var grow = new Vec3(((Vec3)body.Velocity).Length() * dt * 2f + BodyMargin);
                for (int s = 0; s < body.Shapes.Count; s++)
                {
                    Jitter2.LinearMath.JBoundingBox box = body.Shapes[s].WorldBoundingBox;
                    meshes.Need(new Jitter2.LinearMath.JBoundingBox((Vec3)box.Min - grow, (Vec3)box.Max + grow));
                }
            }
        }
        meshes.Age();
    }

    public void Dispose() => space.Dispose();
}
