using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Skyhop.Engine.Physics;

internal sealed partial class MoverSolver
{
    private DynamicTree.SweepCastFilterPost? frontSweep;
    private Vec3 sweepDirection;

    /// <summary>Turns down the back faces of one-sided mesh triangles (a two-sided mesh meets the capsule with its reversed copy).</summary>
    private DynamicTree.SweepCastFilterPost FrontSweep(Vec3 direction)
    {
        sweepDirection = direction;
        return frontSweep ??= result => TriangleFaces.MetFromFront(result.Entity, sweepDirection);
    }

    /// <summary>A capsule whose centre is behind a one-sided triangle is not pushed out of it.</summary>
    private static bool Behind(IDynamicTreeProxy proxy, Vec3 centre)
    {
        if (proxy is not TriangleShape triangle)
        {
            return false;
        }
        triangle.GetWorldVertices(out Jitter2.LinearMath.JVector a, out _, out _);
        return Vec3.Dot(centre - (Vec3)a, TriangleFaces.Normal(triangle)) < 0f;
    }
}
