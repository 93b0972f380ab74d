using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

/// <summary>
/// The kinematic capsule bodies of the character movers: other movers' sweeps see them at once, and in
/// the physics step they move at the speed of the tick's moves so they push rigid bodies. Only pairs with a
/// rigid body are simulated, so a mover's body sleeps through the step while no rigid body can reach it
/// and wakes as soon as one can. Asleep, it still stands in the broadphase tree, so movers keep blocking each other.
/// </summary>
internal sealed class MoverBodies
{
    /// <summary>How close a rigid body may come, beyond its travel in the step, before the mover's body takes part.</summary>
    private const float WakeDistance = 0.5f;

    /// <summary>Rigid bodies a mover's body touches at once, as a rule: its contact set is made this large up front.</summary>
    private const int RoomForContacts = 8;

    private readonly Jitter2.World space;
    private readonly List<Entry> entries = new();
    /// <summary>Proxies around a mover or a fast body, and movers fast bodies reach, as a rule: room made up front, not in a step.</summary>
    private const int RoomNearby = 256;

    private readonly List<IDynamicTreeProxy> nearby = new(RoomNearby);
    private readonly HashSet<RigidBody> reachedByFast = new(RoomNearby);
    private readonly StaticMeshes staticMeshes;
    private readonly MoverScratch scratch = new();

    public MoverBodies(Jitter2.World space, StaticMeshes staticMeshes)
    {
        this.space = space;
        this.staticMeshes = staticMeshes;
    }

    public void Add(CharacterMover mover)
    {
        RigidBody body = space.CreateRigidBody();
        body.Tag = mover;
        body.AddShape(Shapes.Capsule(mover.Radius, mover.Height));
        body.MotionType = MotionType.Kinematic;
        BodyRoom.Make(body, RoomForContacts);
        body.AffectedByGravity = false;
        body.Friction = 0f;
        Vec3 centre = mover.WorldCenter;
        body.Position = centre;
        mover.Body = body;
        mover.Shape = body.Shapes[0];
        mover.Attach(new MoverSolver(space.DynamicTree, body, staticMeshes, scratch));
        entries.Add(new Entry(mover, body) { StepStart = centre });
    }

    public void Remove(CharacterMover mover)
    {
        int index = entries.FindIndex(e => e.Mover == mover);
        if (index < 0)
        {
            return;
        }
        space.Remove(entries[index].Body);
        entries.RemoveAt(index);
        mover.Detach();
        mover.Body = null;
        mover.Shape = null;
    }

    /// <summary>
    /// Puts the mover's body where its last move ended, so the other movers' sweeps meet it there. The pose is
    /// written without re-inserting the body into the broadphase tree (that costs more than the move itself):
    /// the tree keeps the box the last step fattened by the body's velocity, which covers a tick of walking.
    /// </summary>
    public void Place(CharacterMover mover, Vec3 centre)
    {
        if (mover.Body is { } body)
        {
            Put(body, centre);
        }
    }

    /// <summary>
    /// Wakes the bodies a rigid body can reach in this step, each starting where the tick began at the velocity
    /// that carries it through the tick's moves, so contacts see the motion. The others sleep at their movers,
    /// with the tick's velocity only to fatten their boxes in the tree, which still tracks them.
    /// </summary>
    public void BeforeStep(float dt, IReadOnlyList<SimulatedBody> rigidBodies)
    {
        bool anyBodies = rigidBodies.Count > 0;
        if (anyBodies)
        {
            FindReachedByFast(rigidBodies, dt);
        }
        foreach (Entry e in entries)
        {
            Vec3 centre = e.Mover.WorldCenter;
            Vec3 velocity = (centre - e.StepStart) / dt;
            bool reachable = anyBodies && Reachable(e, centre, dt);
            if (reachable)
            {
                e.Body.SetActivationState(true);
            }
            else if (e.Body.IsActive && e.Body.Island.Bodies.Count == 1)
            {
                space.ForceSleepIsland(e.Body.Island);
                space.DynamicTree.ActivateProxy(e.Body.Shapes[0]);
            }
            if (reachable || e.Body.IsActive)
            {
                Put(e.Body, e.StepStart);
                e.Body.Velocity = velocity;
            }
            else
            {
                e.Body.Data.Velocity = velocity;
                Put(e.Body, centre);
            }
        }
    }

    /// <summary>Puts each body exactly on its mover after the step.</summary>
    public void AfterStep()
    {
        foreach (Entry e in entries)
        {
            Vec3 centre = e.Mover.WorldCenter;
            Put(e.Body, centre);
            e.StepStart = centre;
        }
    }

    /// <summary>
    /// Whether a rigid body can reach the mover's body in this step. The tree answers: what stands within the
    /// wake distance of the tick's moves, and the movers that bodies faster than that can reach (found first).
    /// </summary>
    private bool Reachable(Entry e, Vec3 centre, float dt)
    {
        if (reachedByFast.Contains(e.Body))
        {
            return true;
        }
        CharacterMover mover = e.Mover;
        var reach = new Vec3(mover.Radius, mover.Height * 0.5f, mover.Radius) + new Vec3(WakeDistance);
        var swept = new JBoundingBox(Vec3.Min(centre, e.StepStart) - reach, Vec3.Max(centre, e.StepStart) + reach);
        nearby.Clear();
        space.DynamicTree.Query(nearby, swept);
        bool reached = false;
        foreach (IDynamicTreeProxy proxy in nearby)
        {
            if (proxy is RigidBodyShape { RigidBody: { MotionType: MotionType.Dynamic } body } && SimulatedBody.Reaches(body, swept, dt))
            {
                reached = true;
                break;
            }
        }
        nearby.Clear();
        return reached;
    }

    /// <summary>The mover bodies within a step's travel of a body moving further than the wake distance in it.</summary>
    private void FindReachedByFast(IReadOnlyList<SimulatedBody> rigidBodies, float dt)
    {
        reachedByFast.Clear();
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            RigidBody body = rigidBodies[i].Body;
            float travel = ((Vec3)body.Velocity).Length() * dt;
            if (!body.IsActive || travel <= WakeDistance)
            {
                continue;
            }
            var grow = new Vec3(travel);
            for (int s = 0; s < body.Shapes.Count; s++)
            {
                JBoundingBox own = body.Shapes[s].WorldBoundingBox;
                nearby.Clear();
                space.DynamicTree.Query(nearby, new JBoundingBox((Vec3)own.Min - grow, (Vec3)own.Max + grow));
                foreach (IDynamicTreeProxy proxy in nearby)
                {
                    if (proxy is RigidBodyShape { RigidBody: { Tag: CharacterMover } moverBody })
                    {
                        reachedByFast.Add(moverBody);
                    }
                }
            }
        }
        nearby.Clear();
    }

    /// <summary>Moves the body without waking it. A sleeping body already there keeps the box it was given there.</summary>
    private static void Put(RigidBody body, Vec3 centre)
    {
        if (!body.IsActive && (Vec3)body.Data.Position == centre)
        {
            return;
        }
        body.Data.Position = centre;
        ((IUpdatableBoundingBox)body.Shapes[0]).UpdateWorldBoundingBox(0f);
    }

    private sealed class Entry(CharacterMover mover, RigidBody body)
    {
        public CharacterMover Mover { get; } = mover;

        public RigidBody Body { get; } = body;

        public Vec3 StepStart { get; set; }
    }
}
