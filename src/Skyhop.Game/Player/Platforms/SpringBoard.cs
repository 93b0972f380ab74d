using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Game.Common;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Game.Player.Platforms;

/// <summary>A springboard volume: displaces the player's mover along its bounce direction on every physics step it stays inside.</summary>
public sealed class SpringBoard : Component
{
    public Vec3 bounceDirection = new(0f, 10f, 0f);

    /// <summary>Metres moved per physics step while inside.</summary>
    public float bounceForce = 10f;

    /// <summary>The player character's mover.</summary>
    public CharacterMover? playerController;

    /// <summary>Fired when the player steps on (the first push of a bounce), for its puff and sound.</summary>
    public EventHook OnBounce = new();

    protected override void Awake() => playerController ??= FindPlayerMover();

    // The engine reports the first step inside as an entry and the later ones as stays: both push, once per step.
    protected override void OnTriggerEnter(Collider other)
    {
        Push(other);
        if (other.Object.Tag == GameTags.Player)
        {
            OnBounce.Invoke();
        }
    }

    protected override void OnTriggerStay(Collider other) => Push(other);

    private void Push(Collider other)
    {
        if (other.Object.Tag != GameTags.Player)
        {
            return;
        }
        // A board woken before the character finds it on first contact.
        playerController ??= FindPlayerMover();
        playerController?.Move(VectorMath.Normalised(bounceDirection) * bounceForce);
    }

    private CharacterMover? FindPlayerMover() =>
        World.FindObjectOfType<PlayerController>()?.GetComponent<CharacterMover>();
}
