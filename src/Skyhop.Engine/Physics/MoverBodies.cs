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

    /// <summary>Puts the mover's body where its last move ended.</summary>
    public void Place(CharacterMover mover, Vec3 centre)
    {
        if (mover.Body is { } body)
        {
            body.Position = centre;
        }
    }

    /// <summary>Gives each body the velocity that covers this tick's moves, so contacts see the motion.</summary>
    public void BeforeStep(float dt)
    {
        foreach (Entry e in entries)
        {
            Vec3 centre = e.Mover.WorldCenter;
            if ((Vec3)e.Body.Position != centre)
            {
                e.Body.Position = centre;
            }
            e.Body.Velocity = (centre - e.StepStart) / dt;
        }
    }

    /// <summary>Puts each body back on its mover: the step integrated it one tick ahead.</summary>
    public void AfterStep()
    {
        foreach (Entry e in entries)
        {
            Vec3 centre = e.Mover.WorldCenter;
            if ((Vec3)e.Body.Velocity != Vec3.Zero)
            {
                e.Body.Velocity = Jitter2.LinearMath.JVector.Zero;
                e.Body.Position = centre;
            }
            e.StepStart = centre;
        }
    }

    private sealed class Entry(CharacterMover mover, RigidBody body)
    {
        public CharacterMover Mover { get; } = mover;

        public RigidBody Body { get; } = body;

        public Vec3 StepStart { get; set; }
    }
}
