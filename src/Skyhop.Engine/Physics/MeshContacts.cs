using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Rigid bodies meet static mesh triangles here instead of through the broadphase tree: before each step the
/// triangles under every awake body's shapes are read from their mesh's grid and tested as Jitter2's own
/// narrow phase tests a pair (the same contact test, edge filter and manifold), and the contacts handed to
/// Jitter2, which keeps, solves and drops them as any other. Thousands of triangle proxies then never stand in
/// the tree around the bodies, where every mover's query would walk them. A triangle standing in the tree for
/// another reason (a cast, a fast body's sweep) is left to Jitter2, so no pair is tested twice.
/// </summary>
internal sealed class MeshContacts
{
    /// <summary>How far beyond a shape's box triangles are tested: contacts need an overlap, so a hair is enough.</summary>
    private const float Reach = 1e-3f;

    private readonly Jitter2.World space;
    private readonly StaticMeshes meshes;
    /// <summary>Triangles under one shape's box, as a rule: room made up front, not in a step.</summary>
    private const int RoomFound = 256;

    private readonly List<int> found = new(RoomFound);

    public MeshContacts(Jitter2.World space, StaticMeshes meshes)
    {
        this.space = space;
        this.meshes = meshes;
    }

    public void BeforeStep(IReadOnlyList<SimulatedBody> bodies)
    {
        IReadOnlyList<MeshCollider> all = meshes.All;
        if (all.Count == 0)
        {
            return;
        }
        var grow = new Vec3(Reach);
        for (int i = 0; i < bodies.Count; i++)
        {
            RigidBody body = bodies[i].Body;
            if (!body.IsActive)
            {
                continue;
            }
            for (int s = 0; s < body.Shapes.Count; s++)
            {
                RigidBodyShape shape = body.Shapes[s];
                JBoundingBox box = shape.WorldBoundingBox;
                Vec3 centre = ((Vec3)box.Min + (Vec3)box.Max) * 0.5f;
                Vec3 half = ((Vec3)box.Max - (Vec3)box.Min) * 0.5f + grow;
                for (int m = 0; m < all.Count; m++)
                {
                    TriangleGrid grid = all[m].Grid!;
                    found.Clear();
                    grid.Gather((Vec3)box.Min - grow, (Vec3)box.Max + grow, found);
                    foreach (int t in found)
                    {
                        if (grid.NeededAt[t] < 0 && (shape is BoxShape cube ? !Apart(grid.Triangles[t], cube) : Crosses(grid.Triangles[t], centre, half)))
                        {
                            Detect(grid.Shapes[t], shape);
                        }
                    }
                }
            }
        }
        found.Clear();
    }

    /// <summary>Whether the triangle's plane passes through the box (centre, half sizes): a shape wholly on one side of it cannot touch the triangle.</summary>
    private static bool Crosses(in WorldTriangle triangle, Vec3 centre, Vec3 half)
    {
        Vec3 normal = triangle.Normal;
        float reach = MathF.Abs(normal.X) * half.X + MathF.Abs(normal.Y) * half.Y + MathF.Abs(normal.Z) * half.Z;
        return MathF.Abs(Vec3.Dot(centre - triangle.A, normal)) <= reach;
    }

    /// <summary>
    /// Whether a box on its body (no offset) lies more than a hair from the triangle along the triangle's normal,
    /// along one of the box's own axes or across a box axis and a triangle edge at once: then they cannot overlap,
    /// and the contact test would find nothing. A tilted box's world bounds reach much further than the box, and a
    /// box resting on a mesh has its bounds over several triangles it does not touch, so this spares most of the
    /// triangles around it.
    /// </summary>
    private static bool Apart(in WorldTriangle triangle, BoxShape shape)
    {
        RigidBody body = shape.RigidBody;
        JQuaternion orientation = body.Orientation;
        Vec3 centre = body.Position;
        Vec3 half = (Vec3)shape.Size * 0.5f + new Vec3(Reach);
        Vec3 x = JVector.Transform(JVector.UnitX, orientation);
        Vec3 y = JVector.Transform(JVector.UnitY, orientation);
        Vec3 z = JVector.Transform(JVector.UnitZ, orientation);
        Vec3 normal = triangle.Normal;
        float reach = MathF.Abs(Vec3.Dot(x, normal)) * half.X + MathF.Abs(Vec3.Dot(y, normal)) * half.Y + MathF.Abs(Vec3.Dot(z, normal)) * half.Z;
        if (MathF.Abs(Vec3.Dot(centre - triangle.A, normal)) > reach)
        {
            return true;
        }
        Vec3 a = triangle.A - centre;
        Vec3 b = triangle.B - centre;
        Vec3 c = triangle.C - centre;
        if (Beyond(a, b, c, x, half.X) || Beyond(a, b, c, y, half.Y) || Beyond(a, b, c, z, half.Z))
        {
            return true;
        }
        return AcrossEdge(a, b, c, b - a, x, y, z, half) || AcrossEdge(a, b, c, c - b, x, y, z, half) || AcrossEdge(a, b, c, a - c, x, y, z, half);
    }

    /// <summary>Whether the axis across the triangle edge <paramref name="edge"/> and one of the box's axes keeps the corners (from the box's centre) and the box apart.</summary>
    private static bool AcrossEdge(Vec3 a, Vec3 b, Vec3 c, Vec3 edge, Vec3 x, Vec3 y, Vec3 z, Vec3 half) =>
        Across(a, b, c, Vec3.Cross(edge, x), x, y, z, half) || Across(a, b, c, Vec3.Cross(edge, y), x, y, z, half)
        || Across(a, b, c, Vec3.Cross(edge, z), x, y, z, half);

    private static bool Across(Vec3 a, Vec3 b, Vec3 c, Vec3 axis, Vec3 x, Vec3 y, Vec3 z, Vec3 half)
    {
        // an edge along a box axis gives no axis of its own: the face axes already cover it
        if (axis.LengthSquared() < 1e-10f)
        {
            return false;
        }
        float reach = MathF.Abs(Vec3.Dot(x, axis)) * half.X + MathF.Abs(Vec3.Dot(y, axis)) * half.Y + MathF.Abs(Vec3.Dot(z, axis)) * half.Z;
        return Beyond(a, b, c, axis, reach);
    }

    /// <summary>Whether the corners (from the box's centre) all lie beyond <paramref name="half"/> on one side along <paramref name="axis"/>.</summary>
    private static bool Beyond(Vec3 a, Vec3 b, Vec3 c, Vec3 axis, float half)
    {
        float pa = Vec3.Dot(a, axis);
        float pb = Vec3.Dot(b, axis);
        float pc = Vec3.Dot(c, axis);
        return MathF.Min(pa, MathF.Min(pb, pc)) > half || MathF.Max(pa, MathF.Max(pb, pc)) < -half;
    }

    /// <summary>One pair, as the world's narrow phase takes it: the shape with the lower id first.</summary>
    private void Detect(RigidBodyShape triangle, RigidBodyShape shape)
    {
        (RigidBodyShape a, RigidBodyShape b) = shape.ShapeId < triangle.ShapeId ? (shape, triangle) : (triangle, shape);
        RigidBody bodyA = a.RigidBody;
        RigidBody bodyB = b.RigidBody;
        JQuaternion orientationA = bodyA.Orientation;
        JQuaternion orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position;
        JVector positionB = bodyB.Position;
        if (!NarrowPhase.MprEpa(a, b, orientationA, orientationB, positionA, positionB,
                out JVector pointA, out JVector pointB, out JVector normal, out float penetration))
        {
            return;
        }
        if (space.NarrowPhaseFilter is { } filter && !filter.Filter(a, b, ref pointA, ref pointB, ref normal, ref penetration))
        {
            return;
        }
        if (space.EnableAuxiliaryContactPoints)
        {
            CollisionManifold manifold = default;
            manifold.BuildManifold(a, b, pointA, pointB, normal);
            space.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, normal, ref manifold);
        }
        else
        {
            space.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, pointA, pointB, normal);
        }
    }
}
