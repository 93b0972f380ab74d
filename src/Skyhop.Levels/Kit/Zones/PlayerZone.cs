/*
 * Turns the engine's trigger callbacks into Entered and Left calls for subclasses, dropping every
 * collider that PlayerOf does not resolve to a player controller.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Game.Common;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>A trigger volume of the course that reacts when the player character's collider enters or leaves it.</summary>
public abstract class PlayerZone : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerOf(other) is { } player)
        {
            Entered(player);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerOf(other) is { } player)
        {
            Left(player);
        }
    }

    protected abstract void Entered(PlayerController player);

    /// <summary>
    /// Does nothing by default, so a zone that reacts only to entry need not override it.
    /// </summary>
    protected virtual void Left(PlayerController player)
    {
    }

    /// <summary>
    /// Needs both the Player tag and a controller on the collider's own object; otherwise null, and
    /// the callback ignores it.
    /// </summary>
    private static PlayerController? PlayerOf(Collider other) =>
        other.Object.Tag == GameTags.Player ? other.Object.GetComponent<PlayerController>() : null;
}
