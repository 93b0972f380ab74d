using Jitter2.Dynamics;
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

/// <summary>
/// The <see cref="PhysicsBody"/>s in the simulation. A body gathers its object's solid colliders as its
/// shapes; while it exists they have no bodies of their own, and they get them back when it goes.
/// </summary>
internal sealed class DynamicBodies
{
    /// <summary>Bodies and mesh triangles a rigid body touches at once, as a rule: its contact set is made this large up front.</summary>
    private const int RoomForContacts = 32;

    private readonly Jitter2.World space;
    private readonly ContactReports reports;
    private readonly List<SimulatedBody> bodies = new();

    public DynamicBodies(Jitter2.World space, ContactReports reports)
    {
        this.space = space;
        this.reports = reports;
    }

    public IReadOnlyList<SimulatedBody> All => bodies;

    /// <summary>The simulated body a collider on <paramref name="o"/> should join, if any.</summary>
    public static SimulatedBody? Of(SceneObject o) => o.GetComponent<PhysicsBody>()?.Simulated;

    public void Add(PhysicsBody body, Action<Collider> release)
    {
        RigidBody rigid = space.CreateRigidBody();
        BodyRoom.Make(rigid, RoomForContacts);
        var simulated = new SimulatedBody(body, rigid, reports);
        body.Simulated = simulated;
        bodies.Add(simulated);
        foreach (Component c in body.Object.Components)
        {
            if (c is Collider { IsTrigger: false, IsActiveAndEnabled: true } collider and not CharacterMover)
            {
                release(collider);
                simulated.Attach(collider);
            }
        }
    }

    /// <summary>Takes the body out; its colliders are handed to <paramref name="rehome"/> to get bodies of their own.</summary>
    public void Remove(PhysicsBody body, Action<Collider> rehome)
    {
        if (body.Simulated is not { } simulated)
        {
            return;
        }
        Collider[] colliders = simulated.Colliders.ToArray();
        simulated.Release();
        bodies.Remove(simulated);
        space.Remove(simulated.Body);
        body.Simulated = null;
        foreach (Collider c in colliders)
        {
            if (c.IsActiveAndEnabled)
            {
                rehome(c);
            }
        }
    }

    public void BeforeStep(float dt)
    {
        foreach (SimulatedBody b in bodies)
        {
            b.BeforeStep(dt);
        }
    }

    public void WakeAll()
    {
        foreach (SimulatedBody b in bodies)
        {
            b.Wake();
        }
    }

    public void AfterStep()
    {
        foreach (SimulatedBody b in bodies)
        {
            b.AfterStep();
        }
    }
}
