using Skyhop.Engine.Core;
using Skyhop.Game.Player.CameraInput;

namespace Skyhop.Levels.Kit.Camera;

/// <summary>The camera settings every location starts with, and recentring behind the character while it runs.</summary>
public sealed class CameraDefaults : Component
{
    public SensativeMouse? Sensitivity;
    public LookCamMobile? Look;
    public float LookSensitivity = 1f;
    public float FarClip = 400f;

    /// <summary>Whether the camera swings back behind the character as it runs (the player's setting).</summary>
    public bool AutoRecenter = true;

    /// <summary>Whether hard landings shake the view (the player's setting).</summary>
    public bool ScreenShake = true;

    protected override void Start()
    {
        Sensitivity?.SetSansativ(LookSensitivity);
        Sensitivity?.SetFarClipPlane(FarClip);
    }

    protected override void FrameTick() => Look?.ChengedRecenter(AutoRecenter);
}
