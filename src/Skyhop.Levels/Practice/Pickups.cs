using Skyhop.Engine.Core;
using Skyhop.Game.Player;

namespace Skyhop.Levels.Practice;

/// <summary>A pickup that disappears once taken.</summary>
public abstract class Pickup : PlayerZone
{
    public EventHook OnPicked = new();

    protected sealed override void Entered(PlayerController player)
    {
        Take(player);
        OnPicked.Invoke();
        Object.SetActive(false);
    }

    protected abstract void Take(PlayerController player);
}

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

/// <summary>Puts the boots on: the left and right piece of each model.</summary>
public sealed class BootsPickup : Pickup
{
    public ActivGroupModel? Boots;

    protected override void Take(PlayerController player) => Boots?.ActivateObjects(0, 1, 2, 3);
}

/// <summary>Swaps the character between the man and the woman model.</summary>
public sealed class ModelKey : Pickup
{
    protected override void Take(PlayerController player) => player.IDModelChar = player.IDModelChar == 1 ? 0 : 1;
}
