using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Skyhop.Engine;

/// <summary>
/// The kinematic capsule bodies of the character movers: other movers' sweeps see them at once,
/// and in the physics step they move at the speed of the tick's moves so they push rigid bodies.
/// </summary>
internal sealed class MoverBodies
{
    private readonly Jitter2.World space;
    private readonly List<Entry> entries = new();

    public MoverBodies(Jitter2.World space)
    {
        this.space = space;
    }

    public void Add(CharacterMover mover)
    {
        RigidBody body = space.CreateRigidBody();
        body.Tag = mover;
        body.AddShape(Shapes.Capsule(mover.Radius, mover.Height));
        body.MotionType = MotionType.Kinematic;
        body.AffectedByGravity = false;
        body.Friction = 0f;
        Vec3 centre = mover.WorldCenter;
        body.Position = centre;
        mover.Body = body;
        mover.Shape = body.Shapes[0];
        mover.Attach(new MoverSolver(space.DynamicTree, body));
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

    /// <summary>Starts each body where the tick began, at the velocity that carries it through the tick's moves, so contacts see the motion.</summary>
    public void BeforeStep(float dt)
    {
        foreach (Entry e in entries)
        {
            Vec3 centre = e.Mover.WorldCenter;
            Put(e.Body, e.StepStart);
            e.Body.Velocity = (centre - e.StepStart) / dt;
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

    private static void Put(RigidBody body, Vec3 centre)
    {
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
