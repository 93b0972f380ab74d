using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Where a ray or a swept shape first meets a collider: the point on the collider, the surface normal
/// there (facing the caster) and the distance travelled along the cast. A cast that starts inside a
/// collider meets it at distance 0 with the normal facing back along the cast.
/// </summary>
public readonly record struct RaycastHit(Collider Collider, Vec3 Point, Vec3 Normal, float Distance)
{
    public SceneObject Object => Collider.Object;
}
