using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Game.UI;

/// <summary>
/// Scales the pivot of a model preview to the screen and turns it about the vertical axis by horizontal
/// pointer movement while <see cref="CanRotation"/> is set.
/// </summary>
public sealed class ModelViewer : Component
{
    public Vec2 targetResolution = new(1920f, 1080f);
    public Vec3 targetPivotSize = new(350f, 350f, 350f);
    public float timeUpdate = 0.1f;
    public SceneObject? pivotTransform;
    public UIRect? viewAreaRectTransform;
    public float speedRotationMouse = 1f;
    public bool CanRotation;

    protected override void Start()
    {
        ScheduleRepeating(UpdatePivotSize, 0f, timeUpdate);
    }

    /// <summary>Fits the pivot to whichever screen side is short of the reference, so the model never overflows.</summary>
    public void UpdatePivotSize()
    {
        pivotTransform!.LocalScale = PivotSizeOn(World.Device.ScreenSize);
    }

    /// <summary>The pivot's scale on a screen of <paramref name="screen"/> pixels.</summary>
    public Vec3 PivotSizeOn(Vec2 screen)
    {
        float k = Math.Min(screen.X / targetResolution.X, screen.Y / targetResolution.Y);
        return k * targetPivotSize;
    }

    protected override void FrameTick()
    {
        if (!CanRotation)
        {
            return;
        }
        // A turn per frame of pointer travel, not per second: the model follows the finger, whatever the frame rate.
        float turn = World.Input.GetPointerAxis(InputNames.PointerX) * speedRotationMouse;
        Vec3 angles = pivotTransform!.EulerAngles;
        pivotTransform.EulerAngles = new Vec3(angles.X, angles.Y + turn, angles.Z);
    }
}
