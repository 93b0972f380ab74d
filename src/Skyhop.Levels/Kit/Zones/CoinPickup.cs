using Skyhop.Engine.Audio;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Flow;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>A coin on the course: taking it counts toward the run's reward.</summary>
public sealed class CoinPickup : Pickup
{
    public LocationRun? Run;
    public int Value = 1;

    public CoinPickup()
    {
        Sound = SoundNames.Coin;
    }

    protected override void Take(PlayerController player) => Run?.CollectCoin(Value);
}
