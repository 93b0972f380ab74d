using Skyhop.Engine.CameraRig;
using Skyhop.Game.Player.CameraInput;

namespace Skyhop.Levels.Building.Camera;

/// <summary>A scene's camera rigs: the desktop pointer's (active) and the touch one, with the sensitivity setter and the look input.</summary>
public sealed record CameraRigs(OrbitCameraRig Pc, OrbitCameraRig Mobile, SensativeMouse Sensitivity, LookCamMobile Look)
{
    public OrbitCameraRig[] Both => [Pc, Mobile];
}
