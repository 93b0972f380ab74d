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
    public bool Reaches(in JBoundingBox box, float dt)
    {
        float travel = ((Vec3)Body.Velocity).Length() * dt;
        var grow = new JVector(travel, travel, travel);
        for (int i = 0; i < Body.Shapes.Count; i++)
        {
            JBoundingBox own = Body.Shapes[i].WorldBoundingBox;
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

    /// <summary>Takes over what gameplay changed since the last step, then applies drag for this step.</summary>
    public void BeforeStep(float dt)
    {
        if (owner.CenterOfMass != appliedCenterOfMass)
        {
            Reshape();
        }
        if (owner.Object.Position != writtenPosition || owner.Object.Rotation != writtenRotation)
        {
            PlaceFromObject();
        }
        if (owner.Mass != appliedMass)
        {
            ApplyMass();
        }
        Vec3 velocity = owner.Velocity != writtenVelocity ? owner.Velocity : Body.Velocity;
        float keep = MathF.Pow(1f - VectorMath.Clamp01(owner.LinearDrag), dt);
        Body.Velocity = velocity * keep;
        Body.AffectedByGravity = owner.UseGravity;
        PhysicsMaterial material = owner.Material ?? new PhysicsMaterial();
        Body.Friction = MathF.Max(0f, material.Friction);
        Body.Restitution = VectorMath.Clamp01(material.Bounciness);
    }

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
