using Skyhop.Engine.Audio;
using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Camera;
using Skyhop.Levels.Kit.Effects;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Kit.Flow;

/// <summary>
/// The standard return after a fall: the last checkpoint reached, and a respawn there at rest, facing on
/// along the course, with the camera snapped behind, a blink, a message and a sound.
/// </summary>
public sealed class RespawnFlow : Component
{
    public PlayerController? Player;

    /// <summary>The camera rigs to put behind the character after a respawn.</summary>
    public OrbitCameraRig[] Rigs = [];

    public FallCameraHold? CameraHold;

    public Toast? Fade;

    /// <summary>Where the fall and checkpoint messages show, in turn with the HUD's others.</summary>
    public MessageChannel? Messages;
    public string MessageKey = "run.respawn";

    /// <summary>Where a newly reached checkpoint throws its fountain; null for none.</summary>
    public EffectBursts? Bursts;

    /// <summary>A light flash over the screen when a checkpoint is won; null for none.</summary>
    public Toast? Flash;
    public float MessageSeconds = 1.6f;
    public string CheckpointKey = "run.checkpoint";
    public float CheckpointSeconds = 1.2f;

    public Vec3 LastCheckpoint;

    /// <summary>The course's heading at the last checkpoint.</summary>
    public float LastCheckpointYaw;

    public int CheckpointsReached;
    public int Falls;
    public EventHook OnRespawn = new();

    /// <summary>A checkpoint this near the spawn point is the start deck, in metres.</summary>
    public float StartRadius = 1.5f;

    private Vec3 start;

    public void ReachCheckpoint(Checkpoint checkpoint)
    {
        if (checkpoint.SpawnPoint == LastCheckpoint)
        {
            return;
        }
        LastCheckpoint = checkpoint.SpawnPoint;
        LastCheckpointYaw = checkpoint.SpawnYaw;
        CheckpointsReached++;
        World.Audio.PlayAt(SoundNames.Checkpoint, checkpoint.SpawnPoint);
        // The deck the run starts on is reached at once, even where the start stands off its middle
        // (the island's pier); only a checkpoint won on the way celebrates.
        bool startDeck = CheckpointsReached == 1
            && (NearStart(checkpoint.SpawnPoint) || Player is { } player && NearStart(player.Object.Position));
        if (!startDeck)
        {
            Bursts?.Play(BurstLook.CheckpointBurst, checkpoint.SpawnPoint);
            Flash?.Show("", Flash.FadeSeconds);
            Messages?.Now(GameTexts.For(World).Get(CheckpointKey), CheckpointSeconds);
        }
    }

    protected override void Start() => start = LastCheckpoint;

    private bool NearStart(Vec3 point) => VectorMath.Horizontal(point - start).Length() <= StartRadius;

    /// <summary>Puts the character back on the last checkpoint, at rest, with a full tank.</summary>
    public void Respawn(PlayerController player)
    {
        Falls++;
        player.Object.Position = LastCheckpoint;
        player.Object.Yaw = LastCheckpointYaw;
        player.turnSmoothVelocity = 0f;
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
        CameraHold?.StoodAt(LastCheckpoint.Y);
        foreach (OrbitCameraRig rig in Rigs)
        {
            rig.FollowFloor = float.NegativeInfinity;
            rig.SnapBehind(LastCheckpointYaw);
        }
        World.Audio.Play(SoundNames.Fall);
        Fade?.Show("", Fade.FadeSeconds);
        Messages?.Now(GameTexts.For(World).Get(MessageKey), MessageSeconds);
        OnRespawn.Invoke();
    }
}
