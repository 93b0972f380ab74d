using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;

namespace Skyhop.Game.Props.Relays;

/// <summary>A trigger volume that reports characters (anything moved by a <see cref="CharacterMover"/>) coming in and going out.</summary>
public sealed class CheckTriggerFadePanel : Component
{
    /// <summary>Fired when a character enters.</summary>
    public EventHook OnState = new();

    /// <summary>Fired when a character leaves.</summary>
    public EventHook OnExit = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsCharacter(other))
        {
            OnState.Invoke();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsCharacter(other))
        {
            OnExit.Invoke();
        }
    }

    // Tags are not asked: bots count as much as the player.
    private static bool IsCharacter(Collider other) => other.Object.GetComponent<CharacterMover>() is not null;
}
