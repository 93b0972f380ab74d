using Skyhop.Engine.Audio;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Island;

/// <summary>A coin on the beach: it goes straight into the island's balance.</summary>
public sealed class BeachCoin : Pickup
{
    public IslandFlow? Flow;
    public int Value = 2;

    public BeachCoin()
    {
        Sound = SoundNames.Coin;
    }

    protected override void Take(PlayerController player) => Flow?.CollectCoin(Value);
}
