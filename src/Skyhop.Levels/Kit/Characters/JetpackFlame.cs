using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;
using Skyhop.Game.Player.Effects;

namespace Skyhop.Levels.Kit.Characters;

/// <summary>Puts the jetpack's flames out when a flight ends (the flight's start lights them through the controller's hook).</summary>
public sealed class JetpackFlame : Component
{
    public PlayerController? Player;
    public ParticleEmission? Emission;

    private bool wasFlying;

    protected override void LateFrameTick()
    {
        bool flying = Player?.isUsingJetpack ?? false;
        if (wasFlying && !flying)
        {
            Emission?.StopEmission();
        }
        wasFlying = flying;
    }
}
