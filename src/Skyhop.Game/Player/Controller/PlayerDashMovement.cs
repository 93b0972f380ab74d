using System.Collections;
using Skyhop.Engine.Core;
using Skyhop.Engine.Timing;
using Skyhop.Game.Common;
using Skyhop.Game.Player.Effects;

namespace Skyhop.Game.Player.Controller;

/// <summary>
/// A short speed burst on "Dash" while moving: multiplies the controller's ground speed, lets it fall back
/// along <see cref="speedCurve"/>, restores it and then holds a cooldown.
/// </summary>
public sealed class PlayerDashMovement : Component
{
    public PlayerController? controller;
    public bool CanDash = true;
    public bool isDashing;
    public float factorSpeed = 7f;
    public float timeDash = 0.6f;

    /// <summary>Cooldown after the burst, in seconds.</summary>
    public float dashDuration = 1f;

    /// <summary>Blend from the raised speed (0) back to the old one (1), sampled on [0, 1).</summary>
    public FloatCurve speedCurve = FloatCurve.Linear(0f, 0f, 1f, 1f);

    [InspectorSpace(15f)] public DashEffect dashEffect = new();
    [InspectorSpace(15f)] public EventHook OnDash = new();
    [HideInInspector] public bool cooldown;

    protected override void FixedTick()
    {
        if (World.Input.GetButtonDown(InputNames.Dash) && CanDash && !cooldown
            && controller is { CanClimb: false, isMoved: true })
        {
            StartTask(Dash(controller));
        }
    }

    private IEnumerator Dash(PlayerController target)
    {
        isDashing = true;
        cooldown = true;
        OnDash.Invoke();
        dashEffect.StartEffectDash();
        float oldSpeed = target.moveSpeed;
        float newSpeed = oldSpeed * factorSpeed;
        target.moveSpeed = newSpeed;
        float elapsed = 0f;
        while (elapsed < timeDash)
        {
            float t = VectorMath.Clamp01(speedCurve.Evaluate(elapsed / timeDash));
            target.moveSpeed = newSpeed + t * (oldSpeed - newSpeed);
            elapsed += World.Time.FixedDeltaTime;
            if (!target.isMoved)
            {
                // Releasing the stick cuts the burst short.
                isDashing = false;
                break;
            }
            yield return Wait.NextFixedTick;
        }
        target.moveSpeed = oldSpeed;
        isDashing = false;
        dashEffect.StopEffectDash();
        yield return Wait.Seconds(dashDuration);
        cooldown = false;
    }
}
