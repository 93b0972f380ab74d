using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

/// <summary>
/// The Jitter2 rigid body behind a <see cref="PhysicsBody"/>: its shapes (placed around the centre of
/// mass), the state last written to the object, so changes made by gameplay between steps are noticed,
/// and the contacts it began during a step.
/// </summary>
internal sealed class SimulatedBody
{
    public const float LightestMass = 1e-3f;

    private readonly PhysicsBody owner;
    private readonly List<Collider> colliders = new();
    private readonly ContactReports reports;
    private Vec3 appliedCenterOfMass;
    private float appliedMass = float.NaN;
    private Vec3 writtenPosition;
    private Quaternion writtenRotation;
    private Vec3 writtenVelocity;

    public SimulatedBody(PhysicsBody owner, RigidBody body, ContactReports reports)
    {
        this.owner = owner;
        this.reports = reports;
        Body = body;
        body.Tag = null;
        body.Damping = (0f, body.Damping.angular);
        body.BeginCollide += OnBeginCollide;
        appliedCenterOfMass = owner.CenterOfMass;
        PlaceFromObject();
        body.Velocity = owner.Velocity;
        body.SetActivationState(true);
        writtenVelocity = owner.Velocity;
    }

    public RigidBody Body { get; }

    public IReadOnlyList<Collider> Colliders => colliders;

    public Vec3 AngularVelocity => Body.AngularVelocity;

    /// <summary>Whether this body can meet <paramref name="box"/> within a step of <paramref name="dt"/>.</summary>
    public bool Reaches(in JBoundingBox box, float dt) => Reaches(Body, box, dt);

    /// <summary>Whether <paramref name="body"/> can meet <paramref name="box"/> within a step of <paramref name="dt"/>.</summary>
    public static bool Reaches(RigidBody body, in JBoundingBox box, float dt)
    {
        float travel = ((Vec3)body.Velocity).Length() * dt;
        var grow = new JVector(travel, travel, travel);
        for (int i = 0; i < body.Shapes.Count; i++)
        {
            JBoundingBox own = body.Shapes[i].WorldBoundingBox;
            var reach = new JBoundingBox(own.Min - grow, own.Max + grow);
            if (!JBoundingBox.Disjoint(reach, box))
            {
                return true;
            }
        }
        return false;
    }

    public void Attach(Collider collider)
    {
        RigidBodyShape? shape = collider.CreateShape(owner.CenterOfMass);
        if (shape is null)
        {
            return;
        }
        Body.AddShape(shape);
        collider.Body = Body;
        collider.Shape = shape;
        colliders.Add(collider);
        Body.Tag ??= collider;
        ApplyMass();
    }

    public void Detach(Collider collider)
    {
        if (!colliders.Remove(collider))
        {
            return;
        }
        Body.RemoveShape(collider.Shape!);
        collider.Body = null;
        collider.Shape = null;
        Body.Tag = colliders.Count > 0 ? colliders[0] : null;
        ApplyMass();
    }

    /// <summary>
    /// Takes over what gameplay changed since the last step, then applies drag for this step. A sleeping body
    /// nobody touched is left asleep; one given a new velocity, pose or gravity is woken.
    /// </summary>
    public void BeforeStep(float dt)
    {
        bool changed = false;
        if (owner.CenterOfMass != appliedCenterOfMass)
        {
            Reshape();
            changed = true;
        }
        if (owner.Object.Position != writtenPosition || owner.Object.Rotation != writtenRotation)
        {
            PlaceFromObject();
            changed = true;
        }
        if (owner.Mass != appliedMass)
        {
            ApplyMass();
        }
        bool pushed = owner.Velocity != writtenVelocity;
        changed |= pushed || Body.AffectedByGravity != owner.UseGravity;
        if (!Body.IsActive)
        {
            if (!changed)
            {
                return;
            }
            Body.SetActivationState(true);
        }
        // Only what changed is written: Jitter2 counts a write as motion, and a body written every step never sleeps.
        float keep = MathF.Pow(1f - VectorMath.Clamp01(owner.LinearDrag), dt);
        if (pushed || keep < 1f)
        {
            Vec3 velocity = pushed ? owner.Velocity : Body.Velocity;
            Body.Velocity = velocity * keep;
        }
        if (Body.AffectedByGravity != owner.UseGravity)
        {
            Body.AffectedByGravity = owner.UseGravity;
        }
        PhysicsMaterial material = owner.Material ?? new PhysicsMaterial();
        float friction = MathF.Max(0f, material.Friction);
        float restitution = VectorMath.Clamp01(material.Bounciness);
        if (Body.Friction != friction || Body.Restitution != restitution)
        {
            Body.Friction = friction;
            Body.Restitution = restitution;
        }
    }

    /// <summary>Wakes the body at the start of the next step.</summary>
    public void Wake() => Body.SetActivationState(true);

    /// <summary>Moves the object to where the step left the body.</summary>
    public void AfterStep()
    {
        Quaternion rotation = Body.Orientation;
        SceneObject o = owner.Object;
        o.Rotation = rotation;
        o.Position = (Vec3)Body.Position - Vec3.Transform(ScaledCenterOfMass(), rotation);
        writtenPosition = o.Position;
        writtenRotation = o.Rotation;
        owner.Velocity = Body.Velocity;
        writtenVelocity = owner.Velocity;
    }

    public void Release()
    {
        Body.BeginCollide -= OnBeginCollide;
        foreach (Collider c in colliders)
        {
            c.Body = null;
            c.Shape = null;
        }
        colliders.Clear();
    }

    private void ApplyMass()
    {
        appliedMass = owner.Mass;
        Body.SetMassInertia(MathF.Max(owner.Mass, LightestMass));
    }

    private void PlaceFromObject()
    {
        SceneObject o = owner.Object;
        Body.Orientation = o.Rotation;
        Body.Position = o.Position + Vec3.Transform(ScaledCenterOfMass(), o.Rotation);
        writtenPosition = o.Position;
        writtenRotation = o.Rotation;
    }

    /// <summary>The shapes sit around the centre of mass: a new one means new shapes and a new body position.</summary>
    private void Reshape()
    {
        Collider[] attached = colliders.ToArray();
        foreach (Collider c in attached)
        {
            Detach(c);
        }
        appliedCenterOfMass = owner.CenterOfMass;
        foreach (Collider c in attached)
        {
            Attach(c);
        }
        PlaceFromObject();
    }

    private Vec3 ScaledCenterOfMass() => appliedCenterOfMass * owner.Object.LossyScale;

    private void OnBeginCollide(Arbiter arbiter) => reports.Record(owner, Body, arbiter);
}
