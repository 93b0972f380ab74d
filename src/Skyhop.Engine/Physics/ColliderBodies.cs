using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

/// <summary>
/// The bodies of plain colliders: static ones take their object's pose when enabled; kinematic ones
/// are driven toward their object's pose every step at the velocity that reaches it, so they carry bodies.
/// </summary>
internal sealed class ColliderBodies
{
    private const int TreeRegroupSweeps = 2;

    private readonly Jitter2.World space;
    private readonly List<Collider> kinematic = new();

    public ColliderBodies(Jitter2.World space)
    {
        this.space = space;
        StaticMeshes = new StaticMeshes(space.DynamicTree);
    }

    public StaticMeshes StaticMeshes { get; }

    public void Add(Collider collider)
    {
        if (collider is MeshCollider mesh)
        {
            AddMesh(mesh);
            return;
        }
        Jitter2.Collision.Shapes.RigidBodyShape? shape = collider.CreateShape(Vec3.Zero);
        if (shape is null)
        {
            return;
        }
        RigidBody body = space.CreateRigidBody();
        body.AddShape(shape);
        collider.Shape = shape;
        Place(collider, body);
    }

    /// <summary>A mesh's body holds one shape per triangle; triangles have no mass, so the body keeps its own.</summary>
    private void AddMesh(MeshCollider mesh)
    {
        List<Jitter2.Collision.Shapes.RigidBodyShape> triangles = mesh.CreateTriangleShapes();
        if (triangles.Count == 0)
        {
            return;
        }
        RigidBody body = space.CreateRigidBody();
        // every crate's contact with a triangle is one of this body's
        BodyRoom.Make(body, 256);
        body.AddShapes(triangles, MassInertiaUpdateMode.Preserve);
        Place(mesh, body);
        if (!mesh.IsKinematic)
        {
            StaticMeshes.Add(mesh, triangles);
            return;
        }
        // Thousands of triangles inserted one by one in grid order leave the tree deep and every query
        // slow; reinserting them in a (seeded, so repeatable) random order regroups them.
        var order = new Random(triangles.Count);
        space.DynamicTree.Optimize(order.NextDouble, TreeRegroupSweeps, 1f, false);
    }

    private void Place(Collider collider, RigidBody body)
    {
        body.Tag = collider;
        body.Friction = 0f;
        body.AffectedByGravity = false;
        body.MotionType = collider.IsKinematic ? MotionType.Kinematic : MotionType.Static;
        body.Position = collider.Object.Position;
        body.Orientation = collider.Object.Rotation;
        collider.Body = body;
        if (collider.IsKinematic)
        {
            kinematic.Add(collider);
        }
        else
        {
            // Bodies never fall asleep on their own here, and an awake static body costs every step
            // (its bounding box, its place in the solver) for nothing.
            space.ForceSleepIsland(body.Island);
        }
    }

    public void Remove(Collider collider)
    {
        if (collider.Body is null)
        {
            return;
        }
        if (collider is MeshCollider mesh)
        {
            StaticMeshes.Remove(mesh);
        }
        space.Remove(collider.Body);
        collider.Body = null;
        collider.Shape = null;
        kinematic.Remove(collider);
    }

    public void BeforeStep(float dt)
    {
        foreach (Collider c in kinematic)
        {
            RigidBody body = c.Body!;
            Vec3 target = c.Object.Position;
            body.Velocity = (target - (Vec3)body.Position) / dt;
            body.AngularVelocity = AngularVelocity(body.Orientation, c.Object.Rotation, dt);
        }
    }

    /// <summary>The angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/>.</summary>
    internal static JVector AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        Quaternion delta = to * Quaternion.Inverse(from);
        if (delta.W < 0f)
        {
            delta = -delta;
        }
        var axis = new Vec3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f)
        {
            return JVector.Zero;
        }
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }
}
