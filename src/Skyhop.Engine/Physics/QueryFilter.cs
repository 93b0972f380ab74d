using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Which colliders a cast may meet. The default meets every collider, triggers included.
/// </summary>
public readonly record struct QueryFilter
{
    /// <summary>Only colliders on objects with this tag; null for any tag.</summary>
    public string? Tag { get; init; }

    /// <summary>Colliders on this object and on every object below it are never met (the caster's own character).</summary>
    public SceneObject? Ignore { get; init; }

    /// <summary>Trigger volumes are not met.</summary>
    public bool SkipTriggers { get; init; }

    /// <summary>Rigid bodies are not met.</summary>
    public bool SkipBodies { get; init; }

    /// <summary>Character movers are not met.</summary>
    public bool SkipMovers { get; init; }

    /// <summary>Whether a cast with this filter may meet <paramref name="collider"/>.</summary>
    public bool Accepts(Collider collider)
    {
        if (SkipTriggers && collider.IsTrigger)
        {
            return false;
        }
        if (SkipBodies && collider.Body?.MotionType == Jitter2.Dynamics.MotionType.Dynamic)
        {
            return false;
        }
        if (SkipMovers && collider is CharacterMover)
        {
            return false;
        }
        SceneObject o = collider.Object;
        if (Tag is not null && o.Tag != Tag)
        {
            return false;
        }
        for (SceneObject? at = o; Ignore is not null && at is not null; at = at.Parent)
        {
            if (at == Ignore)
            {
                return false;
            }
        }
        return true;
    }
}
