using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Game.Common;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Game.Player.CameraInput;

/// <summary>
/// The axis provider an orbit rig asks for its look axes, and the switch of its recentring that keeps the
/// camera still while the character walks toward it.
/// </summary>
public sealed class LookCamMobile : Component, IInputAxisProvider
{
    public OrbitCameraRig? CameraFreeLook;
    public FloatCurve curveRecentTimeByAxicY = FloatCurve.Constant(1f);
    public FloatCurve curveCoeffPositiveByAxicX = FloatCurve.Constant(1f);
    public FloatCurve curveCoeffNegativeByAxicX = FloatCurve.Constant(1f);
    public string NameAxicX = InputNames.Horizontal;
    public string NameAxicY = InputNames.Vertical;
    public bool autoRecint = true;
    [HideInInspector] public IInputAxisProvider? m_InputAxisProvider;

    public bool HasInputProvider => m_InputAxisProvider is not null;

    protected override void Start() => SetInputAxisProvider(0, new JoystickAxisProvider(World));

    public float GetAxisValue(int axis) => m_InputAxisProvider?.GetAxisValue(axis) ?? 0f;

    /// <summary>Takes <paramref name="provider"/> for both axes; the axis argument is ignored.</summary>
    public void SetInputAxisProvider(int axis, IInputAxisProvider? provider) => m_InputAxisProvider = provider;

    public void ChengedRecenter(bool _enable)
    {
        if (!autoRecint || CameraFreeLook is null)
        {
            return;
        }
        float y = World.Input.GetAxis(NameAxicY);
        float x = World.Input.GetAxis(NameAxicX);
        FloatCurve coeff = y >= 0.1f ? curveCoeffPositiveByAxicX : curveCoeffNegativeByAxicX;
        CameraFreeLook.RecenterToTargetHeading.RecenteringTime = coeff.Evaluate(x) * curveRecentTimeByAxicY.Evaluate(y);
        // Walking toward the camera (stick pulled back, little sideways) never recentres.
        CameraFreeLook.RecenterToTargetHeading.Enabled = _enable && (y > -0.87f || x < -0.49f || x > 0.49f);
    }
}
