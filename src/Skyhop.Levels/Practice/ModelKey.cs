using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Practice;

/// <summary>Swaps the character between the man and the woman model.</summary>
public sealed class ModelKey : Pickup
{
    protected override void Take(PlayerController player) => player.IDModelChar = player.IDModelChar == 1 ? 0 : 1;
}
