using Skyhop.Game.Player.Controller;
using Skyhop.Game.Player.Equipment;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Practice;

/// <summary>Puts the boots on: the left and right piece of each model.</summary>
public sealed class BootsPickup : Pickup
{
    public ActivGroupModel? Boots;

    protected override void Take(PlayerController player) => Boots?.ActivateObjects(0, 1, 2, 3);
}
