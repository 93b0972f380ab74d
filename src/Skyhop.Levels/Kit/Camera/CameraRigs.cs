using Skyhop.Engine.CameraRig;
using Skyhop.Game.Player.CameraInput;

namespace Skyhop.Levels.Kit.Camera;

/// <summary>A scene's camera rigs: the desktop pointer's (active) and the touch one, with the sensitivity setter, the look input and the start settings.</summary>
public sealed record CameraRigs(OrbitCameraRig Pc, OrbitCameraRig Mobile, SensativeMouse Sensitivity, LookCamMobile Look, CameraDefaults Defaults)
{
    public OrbitCameraRig[] Both => [Pc, Mobile];
}
