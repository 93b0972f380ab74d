/*
 * Switches a dash's trails together: start and stop both pass a flag to one loop that sets it on
 * each listed emitter.
 */
using Skyhop.Engine.Rendering;

namespace Skyhop.Game.Player.Effects;

/// <summary>The trails a dash switches on for its burst.</summary>
[Serializable]
public sealed class DashEffect
{
    public List<TrailEmitter>? trailEffect = new();

    public void StartEffectDash() => SetEmitting(true);

    public void StopEffectDash() => SetEmitting(false);

    private void SetEmitting(bool emitting)
    {
        // A null list counts as no trails, so the dash coroutine carries on.
        if (trailEffect is null)
        {
            return;
        }
        foreach (TrailEmitter trail in trailEffect)
        {
            trail.Emitting = emitting;
        }
    }
}
