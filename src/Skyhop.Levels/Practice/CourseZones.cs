using Skyhop.Engine.Core;
using Skyhop.Game.Player;

namespace Skyhop.Levels.Practice;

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

/// <summary>Remembers its spawn point as the place a fall returns to.</summary>
public sealed class Checkpoint : PlayerZone
{
    public PracticeRun? Run;
    public Vec3 SpawnPoint;

    protected override void Entered(PlayerController player) => Run?.ReachCheckpoint(this);
}

/// <summary>The plane under the course: whoever falls onto it goes back to the last checkpoint.</summary>
public sealed class FallOutPlane : PlayerZone
{
    public PracticeRun? Run;

    protected override void Entered(PlayerController player) => Run?.Respawn(player);
}

/// <summary>The finish gate.</summary>
public sealed class FinishLine : PlayerZone
{
    public PracticeRun? Run;

    protected override void Entered(PlayerController player) => Run?.Finish();
}
