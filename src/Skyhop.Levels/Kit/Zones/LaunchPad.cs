using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>A pad that throws the character on entry through the controller's springboard launch.</summary>
public sealed class LaunchPad : PlayerZone
{
    public Vec3 Direction = Vec3.UnitY;
    public float Forse = 0.2f;
    public EventHook OnLaunch = new();

    protected override void Entered(PlayerController player)
    {
        player.SpringBoard(Direction, Forse);
        OnLaunch.Invoke();
    }
}
