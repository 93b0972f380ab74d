using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Game.Common;

namespace Skyhop.Game.Props.Relays;

/// <summary>Fires a hook each time a move of this object's character mover touches a collider bearing <see cref="Tag"/>.</summary>
public sealed class CollisionEvent : Component
{
    public string Tag = GameTags.Player;

    /// <summary>Fired on every matching touch, again on every move that keeps touching.</summary>
    public EventHook OnFinish = new();

    protected override void OnMoverHit(MoverHit hit)
    {
        if (string.Equals(hit.Object.Tag, Tag, StringComparison.Ordinal))
        {
            OnFinish.Invoke();
        }
    }
}
