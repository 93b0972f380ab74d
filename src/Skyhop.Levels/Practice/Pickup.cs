/*
 * Runs a fixed sequence when the player enters: the subclass's Take, the sound, then the OnPicked
 * handlers.
 */
using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Practice;

/// <summary>A pickup that disappears once taken.</summary>
public abstract class Pickup : PlayerZone
{
    public EventHook OnPicked = new();

    protected sealed override void Entered(PlayerController player)
    {
        Take(player);
        World.Audio.PlayAt(SoundNames.Pickup, Object.Position);
        OnPicked.Invoke();
        // Switched off last, so Take and the handlers still find the object active.
        Object.SetActive(false);
    }

    protected abstract void Take(PlayerController player);
}
