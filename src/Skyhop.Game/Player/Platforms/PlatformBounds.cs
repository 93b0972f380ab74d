using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;

namespace Skyhop.Game.Player.Platforms;

/// <summary>Where a character touches a rotating platform's collision box.</summary>
public static class PlatformBounds
{
    /// <summary>
    /// The point of the platform's collider box closest to <paramref name="point"/>: the point itself inside
    /// the box, directly under it above the box. Without a collider the platform's pivot stands in.
    /// </summary>
    public static Vec3 ClosestPoint(SceneObject platform, Vec3 point)
    {
        if (Box(platform) is not { } box)
        {
            return platform.Position;
        }
        return Vec3.Clamp(point, box.Min, box.Max);
    }

    private static Bounds? Box(SceneObject platform)
    {
        Collider? shape = (Collider?)platform.GetComponent<MeshCollider>()
            ?? platform.GetComponents<Collider>().FirstOrDefault(c => !c.IsTrigger && c is not CharacterMover);
        return shape?.WorldBounds;
    }
}
