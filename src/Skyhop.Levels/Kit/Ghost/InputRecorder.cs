using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Camera;

namespace Skyhop.Levels.Kit.Ghost;

/// <summary>Records the input of every frame from the scene's first until <see cref="Stop"/>, for a ghost of the run.</summary>
public sealed class InputRecorder : Component
{
    /// <summary>Twenty minutes at 60 frames a second: a run left standing longer is not worth keeping.</summary>
    public int MaximumFrames = 72_000;

    public InputRecording Recording = new();

    /// <summary>The scene's camera settings, kept with the recording as they stand when it starts (the player's saved ones by then).</summary>
    public CameraDefaults? Camera;

    public bool IsRecording { get; private set; } = true;

    protected override void Start()
    {
        Recording.Phase = World.Time.FixedTickPhase;
        if (Camera is not null)
        {
            Recording.CaptureCamera(Camera);
        }
    }

    protected override void FrameTick() => CaptureFrame();

    /// <summary>Ends the recording with the frame under way, so a run stopped inside a fixed tick keeps the tick that ended it.</summary>
    public void Stop()
    {
        CaptureFrame();
        IsRecording = false;
    }

    private void CaptureFrame()
    {
        if (!IsRecording)
        {
            return;
        }
        if (Recording.Count >= MaximumFrames)
        {
            IsRecording = false;
            return;
        }
        Recording.Capture(World);
    }
}
