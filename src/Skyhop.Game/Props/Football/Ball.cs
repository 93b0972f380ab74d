using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Game.Common;

namespace Skyhop.Game.Props.Football;

/// <summary>Kicked by the player: when the player starts touching its body, the ball's velocity becomes a bounce away from the touch.</summary>
public sealed class Ball : Component
{
    public float horizontalBounceForce = 10f;
    public float verticalBounceForce = 5f;
    public PhysicsBody? body;

    /// <summary>Fired after every bounce.</summary>
    public EventHook OnCollision = new();

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Object.Tag != GameTags.Player || contact.Points.Count == 0 || body is null)
        {
            return;
        }
        body.Velocity = BallBounce.Velocity(
            Object.Position, contact.Points[0], body.Velocity.Length(), contact.RelativeVelocity.Length(),
            horizontalBounceForce, verticalBounceForce);
        OnCollision.Invoke();
    }
}
