using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;

namespace Skyhop.Game.Player.CameraInput;

/// <summary>Applies a look sensitivity to the desktop and touch orbit rigs and sets their far clipping distance.</summary>
public sealed class SensativeMouse : Component
{
    public OrbitCameraRig? freeLookPC;
    public OrbitCameraRig? freeLookMobil;
    public float PCDefaulSpeedX = 1f;
    public float PCDefaulsSpeedY = 0.01f;
    public float MobilDefaulSpeedX = 5.25f;
    public float MobilDefaulsSpeedY = 0.0525f;

    /// <summary>Scales the stored default speeds, so repeated calls do not compound.</summary>
    public void SetSansativ(float coeff)
    {
        if (freeLookPC is not null)
        {
            freeLookPC.HorizontalAxis.MaxSpeed = PCDefaulSpeedX * coeff;
            freeLookPC.VerticalAxis.MaxSpeed = PCDefaulsSpeedY * coeff;
        }
        if (freeLookMobil is not null)
        {
            freeLookMobil.HorizontalAxis.MaxSpeed = MobilDefaulSpeedX * coeff;
            freeLookMobil.VerticalAxis.MaxSpeed = MobilDefaulsSpeedY * coeff;
        }
    }

    public void SetFarClipPlane(float far)
    {
        if (freeLookPC is not null)
        {
            freeLookPC.Lens.FarClipPlane = far;
        }
        if (freeLookMobil is not null)
        {
            freeLookMobil.Lens.FarClipPlane = far;
        }
    }
}
