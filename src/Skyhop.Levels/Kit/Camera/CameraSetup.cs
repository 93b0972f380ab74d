/*
 * Sets up a scene's view: one main camera and two orbit rigs that follow the same target, alike at
 * the start but for their input scale. Build makes both rigs through Rig, then hangs the
 * sensitivity setter and the start settings on a separate object and returns the handles together.
 */
using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.CameraInput;

using EngineCamera = Skyhop.Engine.Rendering.Camera;

namespace Skyhop.Levels.Kit.Camera;

/// <summary>The main camera and its two orbit rigs (desktop pointer and touch) behind a target; the desktop one is active.</summary>
public static class CameraSetup
{
    /// <summary>
    /// The target must already be placed and turned, as its position and yaw are read here once for
    /// the starting view.
    /// </summary>
    public static CameraRigs Build(Scene scene, SceneObject target)
    {
        SceneObject camera = scene.CreateObject("Main Camera");
        camera.Tag = EngineCamera.MainCameraTag;
        // The offset runs along world axes, whatever the target's yaw: a target at (0, 0, 10) puts
        // the camera at (0, 2.5, 4).
        camera.LocalPosition = target.Position + new Vec3(0f, 2.5f, -6f);
        camera.AddComponent(new EngineCamera());

        OrbitCameraRig pc = Rig(scene, "FreeLook PC", target, inputScale: 4f);
        OrbitCameraRig mobile = Rig(scene, "FreeLook Mobile", target, inputScale: 1f);
        mobile.Object.SetActive(false);

        SceneObject settings = scene.CreateObject("Camera Settings");
        var sensitivity = settings.AddComponent(new SensativeMouse { freeLookPC = pc, freeLookMobil = mobile });
        // Never null, because Rig puts this component on each rig object it makes.
        var look = pc.Object.GetComponent<LookCamMobile>()!;
        var defaults = settings.AddComponent(new CameraDefaults { Sensitivity = sensitivity, Look = look });
        return new CameraRigs(pc, mobile, sensitivity, look, defaults);
    }

    private static OrbitCameraRig Rig(Scene scene, string name, SceneObject target, float inputScale)
    {
        SceneObject o = scene.CreateObject(name);
        // Rings are height, then radius. CameraFraming.Apply multiplies them in place, so these
        // are base values: under Tower the middle ring becomes 3.68 high and 10.4 out.
        var rig = o.AddComponent(new OrbitCameraRig
        {
            Target = target,
            LookAtOffset = new Vec3(0f, 1.6f, 0f),
            TopRing = new OrbitRing(7f, 4f),
            MiddleRing = new OrbitRing(3.2f, 8f),
            BottomRing = new OrbitRing(0.6f, 5.5f),
        });
        rig.HorizontalAxis.Value = target.Yaw;
        rig.HorizontalAxis.InputScale = inputScale;
        rig.VerticalAxis.InputScale = inputScale;
        rig.VerticalAxis.InvertInput = true;
        rig.VerticalAxis.Value = 0.55f;
        rig.RecenterToTargetHeading.Enabled = true;
        rig.RecenterToTargetHeading.WaitTime = 0.6f;
        o.AddComponent(new LookCamMobile
        {
            CameraFreeLook = rig,
            // Recentres quickly when running away from the camera, slowly when crossing in front of it.
            curveRecentTimeByAxicY = FloatCurve.Linear(-1f, 3f, 1f, 1f),
            curveCoeffPositiveByAxicX = new FloatCurve(new CurveKey(-1f, 1.5f), new CurveKey(0f, 1f), new CurveKey(1f, 1.5f)),
            curveCoeffNegativeByAxicX = new FloatCurve(new CurveKey(-1f, 2f), new CurveKey(0f, 1.5f), new CurveKey(1f, 2f)),
        });
        return rig;
    }
}
