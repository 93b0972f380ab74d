using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Tests.Kit.Camera;

/// <summary>
/// What is wrong with where the main camera stands: inside a solid (near enough that its lens would cut it), inside
/// a character's body, cut off from the player by a solid, or under a deck (a solid a metre or more across both
/// ways) that the player is not under.
/// </summary>
internal static class CameraProbe
{
    /// <summary>How near a solid's face the camera's lens may come: the near plane's corners reach about this far.</summary>
    public const float Margin = 0.08f;

    public static string? Fault(World world, SceneObject player, Vec3 pivot)
    {
        Vec3 eye = world.MainCamera!.Object.Position;
        foreach (Collider c in world.FindObjectsOfType<Collider>())
        {
            if (!c.IsActiveAndEnabled || c.IsTrigger || c is SphereCollider && c.Object.GetComponent<PhysicsBody>() is not null)
            {
                continue;
            }
            if (c is CharacterMover mover)
            {
                Vec3 centre = mover.WorldCenter;
                float half = mover.Height * 0.5f - mover.Radius;
                float y = Math.Clamp(eye.Y, centre.Y - half, centre.Y + half);
                if (Vec3.Distance(eye, new Vec3(centre.X, y, centre.Z)) < mover.Radius + Margin)
                {
                    return $"camera at {eye} inside the body of {mover.Object.Name} at {mover.Object.Position}";
                }
                continue;
            }
            if (c is BoxCollider && Grown(c.WorldBounds, Margin).Contains(eye))
            {
                return $"camera at {eye} inside {c.Object.Name} {c.WorldBounds}";
            }
        }
        var filter = new QueryFilter { Ignore = player, SkipTriggers = true, SkipBodies = true };
        Vec3 toEye = eye - pivot;
        float length = toEye.Length();
        if (length > 1e-3f && world.Physics.Raycast(pivot, toEye / length, length, out RaycastHit hit, filter))
        {
            return $"camera at {eye} cut off from {pivot} by {hit.Collider?.Object.Name} at {hit.Point}";
        }
        if (world.Physics.Raycast(eye, Vec3.UnitY, 4f, out RaycastHit roof, filter)
            && roof.Collider.WorldBounds.Size is { X: >= 1f, Z: >= 1f }
            && !(world.Physics.Raycast(pivot, Vec3.UnitY, 4f + Math.Max(0f, eye.Y - pivot.Y), out RaycastHit over, filter) && over.Collider == roof.Collider))
        {
            return $"camera at {eye} under {roof.Collider.Object.Name} while {pivot} is not";
        }
        return null;
    }

    private static Bounds Grown(Bounds b, float by) => new(b.Min - new Vec3(by), b.Max + new Vec3(by));
}
