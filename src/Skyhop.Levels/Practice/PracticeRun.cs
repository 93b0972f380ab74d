using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.CameraInput;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Practice;

/// <summary>
/// The practice course's level flow: camera settings at the start, recentring while running, the last
/// checkpoint reached, the return after a fall and the finish.
/// </summary>
public sealed class PracticeRun : Component
{
    public PlayerController? Player;
    public SensativeMouse? Sensitivity;
    public LookCamMobile? Look;
    public SceneObject? FinishBanner;
    public float LookSensitivity = 1f;
    public float FarClip = 400f;
    public Vec3 LastCheckpoint;
    public int CheckpointsReached;
    public int Falls;
    public bool Finished;
    public EventHook OnFinished = new();

    protected override void Start()
    {
        Sensitivity?.SetSansativ(LookSensitivity);
        Sensitivity?.SetFarClipPlane(FarClip);
        FinishBanner?.SetActive(false);
        World.Audio.PlayMusic(MusicNames.Parkour);
    }

    protected override void FrameTick() => Look?.ChengedRecenter(true);

    public void ReachCheckpoint(Checkpoint checkpoint)
    {
        if (checkpoint.SpawnPoint == LastCheckpoint)
        {
            return;
        }
        LastCheckpoint = checkpoint.SpawnPoint;
        CheckpointsReached++;
        World.Audio.PlayAt(SoundNames.Checkpoint, checkpoint.Object.Position);
    }

    /// <summary>Puts the character back on the last checkpoint, at rest, with a full tank.</summary>
    public void Respawn(PlayerController player)
    {
        Falls++;
        World.Audio.Play(SoundNames.Fall);
        player.Object.Position = LastCheckpoint;
        // Failed jetpack climbs would otherwise drain the reserve and leave the course unfinishable.
        player.jetpackCurrentFuel = player.jetpackMaxFuel;
        player.jetpackNormalFuel = 1f;
        player.velocity = Vec3.Zero;
        player.desiredMove = Vec3.Zero;
        player.platformMovement = Vec3.Zero;
        player.CanClimb = false;
        player.CharOnPlatformMovement = false;
        player.CharOnPlatformRotation = false;
        player.PlatformMovement = null;
        player.PlatformRotation = null;
    }

    public void Finish()
    {
        if (Finished)
        {
            return;
        }
        Finished = true;
        FinishBanner?.SetActive(true);
        World.Audio.Play(SoundNames.Finish);
        OnFinished.Invoke();
    }
}
