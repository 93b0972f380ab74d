using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Mesh triangles are one-sided: only their front face (counter-clockwise seen from the front) is met. A
/// two-sided mesh carries a reversed copy of each triangle, so its back faces are fronts too.
/// </summary>
internal static class TriangleFaces
{
    /// <summary>The triangle's front normal in world space.</summary>
    public static Vec3 Normal(TriangleShape triangle)
    {
        JVector local = triangle.Mesh.Indices[triangle.Index].Normal;
        return JVector.Transform(local, triangle.RigidBody.Orientation);
    }

    /// <summary>Whether something moving along <paramref name="direction"/> meets the proxy from its front (always true for other shapes).</summary>
    public static bool MetFromFront(object? proxy, Vec3 direction) =>
        proxy is not TriangleShape triangle || Vec3.Dot(Normal(triangle), direction) < 0f;
}
