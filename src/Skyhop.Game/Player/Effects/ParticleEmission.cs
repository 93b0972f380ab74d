using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

namespace Skyhop.Game.Player.Effects;

/// <summary>Switches the emission of the jetpack's particle effects on (each at its own rate) and off.</summary>
public sealed class ParticleEmission : Component
{
    public ParticleEmitter[] particleEffects = [];

    /// <summary>Particles per second for the effect at the same index.</summary>
    public float[] emissionValues = [];

    public void SetEmission()
    {
        if (!ArraysMatch())
        {
            return;
        }
        for (int i = 0; i < particleEffects.Length; i++)
        {
            particleEffects[i].RateOverTime = emissionValues[i];
        }
    }

    /// <summary>Stops emitting; particles already out live their lifetime.</summary>
    public void StopEmission()
    {
        if (!ArraysMatch())
        {
            return;
        }
        foreach (ParticleEmitter effect in particleEffects)
        {
            effect.RateOverTime = 0f;
        }
    }

    private bool ArraysMatch() =>
        particleEffects is not null && emissionValues is not null
        && particleEffects.Length == emissionValues.Length && particleEffects.Length > 0;
}
