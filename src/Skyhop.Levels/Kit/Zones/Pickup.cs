using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>A pickup that disappears once taken.</summary>
public abstract class Pickup : PlayerZone
{
    public EventHook OnPicked = new();

    /// <summary>The sound event played where it was taken.</summary>
    public string Sound = SoundNames.Pickup;

    protected sealed override void Entered(PlayerController player)
    {
        Take(player);
        World.Audio.PlayAt(Sound, Object.Position);
        OnPicked.Invoke();
        Object.SetActive(false);
    }

    protected abstract void Take(PlayerController player);
}
