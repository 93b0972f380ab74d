using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Game.Player.Animation;

/// <summary>
/// Squashes the figure on landing, harder the faster it came down, crouches it for a blink as a jump leaves
/// the ground (the look of gathering for it; the jump itself is not held back), and stretches it along its
/// climb or fall while in the air; the figure keeps its volume (wider as it is lower) and springs back within a blink.
/// </summary>
public sealed class SquashStretch : Component
{
    public PlayerController? Player;

    /// <summary>The object scaled (the character's models).</summary>
    public SceneObject? Figure;

    /// <summary>Squash per metre per second of landing speed, and the most a landing squashes.</summary>
    public float SquashPerSpeed = 0.02f;
    public float MaxSquash = 0.28f;

    /// <summary>Stretch per metre per second of vertical speed in the air, and the most.</summary>
    public float StretchPerSpeed = 0.008f;
    public float MaxStretch = 0.1f;

    /// <summary>Seconds a squash takes to spring back to about a third.</summary>
    public float Recovery = 0.09f;

    /// <summary>How deep the crouch is as a jump leaves the ground, and seconds it takes to spring to about a third.</summary>
    public float TakeOffCrouch = 0.16f;
    public float TakeOffRecovery = 0.05f;

    private float squash;
    private float stretch;
    private float crouch;
    private bool wasGrounded = true;

    /// <summary>How squashed the figure is now (0 upright, up to <see cref="MaxSquash"/>).</summary>
    public float Squash => squash;

    /// <summary>Squashes the figure for a landing at <paramref name="speed"/> metres per second downward.</summary>
    public void Land(float speed) => squash = Math.Clamp(0.08f + speed * SquashPerSpeed, 0f, MaxSquash);

    protected override void LateFrameTick()
    {
        if (Figure is null)
        {
            return;
        }
        float dt = World.Time.FrameDeltaTime;
        squash *= MathF.Exp(-dt / MathF.Max(1e-3f, Recovery));
        crouch *= MathF.Exp(-dt / MathF.Max(1e-3f, TakeOffRecovery));
        if (Player is { } player)
        {
            if (wasGrounded && !player.isGrounded && player.velocity.Y > 0f)
            {
                crouch = TakeOffCrouch;
            }
            wasGrounded = player.isGrounded;
        }
        float wanted = Player is { isGrounded: false } p ? Math.Clamp(MathF.Abs(p.velocity.Y) * StretchPerSpeed, 0f, MaxStretch) : 0f;
        stretch += (wanted - stretch) * VectorMath.Clamp01(dt * 12f);
        float tall = 1f - squash - crouch + stretch;
        float wide = 1f / MathF.Sqrt(MathF.Max(0.2f, tall));
        var scale = new Vec3(wide, tall, wide);
        if (Vec3.DistanceSquared(scale, Figure.LocalScale) > 1e-8f)
        {
            Figure.LocalScale = scale;
        }
    }
}
