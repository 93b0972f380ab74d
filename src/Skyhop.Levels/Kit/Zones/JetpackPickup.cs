using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>Gives the character a jetpack with a fuel reserve, and shows it on the back.</summary>
public sealed class JetpackPickup : Pickup
{
    public float TotalFuel = 400f;
    public SceneObject? JetpackItem;

    protected override void Take(PlayerController player)
    {
        player.CanUsedJatpack = true;
        player.TotalFuel = TotalFuel;
        JetpackItem?.SetActive(true);
    }
}
