using System.Numerics;
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest collider a ray from <paramref name="origin"/> along <paramref name="direction"/> meets
    /// within <paramref name="maxDistance"/>. A zero direction or a distance that is not positive meets nothing.
    /// </summary>
    public bool Raycast(Vec3 origin, Vec3 direction, float maxDistance, out RaycastHit hit, QueryFilter filter = default) =>
        queries.First(Ray(origin, direction, maxDistance), filter, out hit);

    /// <summary>Every collider the ray meets, nearest first; fills at most <paramref name="results"/>' length and returns the count.</summary>
    public int RaycastAll(Vec3 origin, Vec3 direction, float maxDistance, Span<RaycastHit> results, QueryFilter filter = default) =>
        queries.All(Ray(origin, direction, maxDistance), filter, results);

    /// <summary>
    /// The nearest collider a sphere of <paramref name="radius"/> swept from <paramref name="origin"/> meets;
    /// the hit's distance is how far the sphere's centre went, its point where the sphere touches.
    /// </summary>
    public bool SphereCast(Vec3 origin, float radius, Vec3 direction, float maxDistance, out RaycastHit hit, QueryFilter filter = default) =>
        queries.First(Sphere(origin, radius, direction, maxDistance), filter, out hit);

    /// <summary>Every collider the swept sphere meets, nearest first; returns the count.</summary>
    public int SphereCastAll(Vec3 origin, float radius, Vec3 direction, float maxDistance, Span<RaycastHit> results, QueryFilter filter = default) =>
        queries.All(Sphere(origin, radius, direction, maxDistance), filter, results);

    /// <summary>
    /// The nearest collider a capsule meets, swept from where it stands: <paramref name="bottom"/> and
    /// <paramref name="top"/> are the centres of its end spheres.
    /// </summary>
    public bool CapsuleCast(Vec3 bottom, Vec3 top, float radius, Vec3 direction, float maxDistance, out RaycastHit hit, QueryFilter filter = default) =>
        queries.First(Capsule(bottom, top, radius, direction, maxDistance), filter, out hit);

    /// <summary>Every collider the swept capsule meets, nearest first; returns the count.</summary>
    public int CapsuleCastAll(Vec3 bottom, Vec3 top, float radius, Vec3 direction, float maxDistance, Span<RaycastHit> results, QueryFilter filter = default) =>
        queries.All(Capsule(bottom, top, radius, direction, maxDistance), filter, results);

    private static CastShape Ray(Vec3 origin, Vec3 direction, float maxDistance) =>
        new(origin, direction, maxDistance, 0f, 0f, JQuaternion.Identity);

    private static CastShape Sphere(Vec3 origin, float radius, Vec3 direction, float maxDistance) =>
        radius > 0f ? new(origin, direction, maxDistance, radius, 0f, JQuaternion.Identity) : Ray(origin, direction, maxDistance);

    private static CastShape Capsule(Vec3 bottom, Vec3 top, float radius, Vec3 direction, float maxDistance)
    {
        Vec3 axis = top - bottom;
        float length = axis.Length();
        if (length < 1e-5f)
        {
            return Sphere((bottom + top) * 0.5f, radius, direction, maxDistance);
        }
        return new((bottom + top) * 0.5f, direction, maxDistance, MathF.Max(radius, 1e-4f), length * 0.5f, FromUp(axis / length));
    }

    /// <summary>The rotation that turns the y axis (a Jitter2 capsule's) onto <paramref name="axis"/>.</summary>
    private static JQuaternion FromUp(Vec3 axis)
    {
        float dot = axis.Y;
        if (dot > 0.99999f)
        {
            return JQuaternion.Identity;
        }
        if (dot < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(Vec3.UnitX, MathF.PI);
        }
        Vec3 turn = Vec3.Normalize(Vec3.Cross(Vec3.UnitY, axis));
        return Quaternion.CreateFromAxisAngle(turn, MathF.Acos(dot));
    }
}
