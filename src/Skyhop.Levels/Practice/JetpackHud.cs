using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Player;

namespace Skyhop.Levels.Practice;

/// <summary>The fuel gauge: its fill follows the controller's fill level; hidden until the character has a jetpack.</summary>
public sealed class FuelGauge : Component
{
    public PlayerController? Player;
    public UIRect? Fill;
    public SceneObject? Frame;
    public float FullWidth = 200f;

    protected override void LateFrameTick()
    {
        if (Player is null)
        {
            return;
        }
        Frame?.SetActive(Player.CanUsedJatpack);
        if (Fill is not null)
        {
            Fill.SizeDelta = new Vec2(FullWidth * Player.jetpackNormalFuel, Fill.SizeDelta.Y);
        }
    }
}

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
