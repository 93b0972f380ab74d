using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Rendering;

namespace Skyhop.Game.Player.CameraInput;

/// <summary>Makes its object turn with the main camera through the rotation constraint on the same object.</summary>
public sealed class AddSourceToRotationConstraints : Component
{
    public const string MissingCameraMessage = "MainCam not found";

    protected override void Start()
    {
        RotationConstraint? constraint = GetComponent<RotationConstraint>();
        Camera? main = World.MainCamera;
        if (main is null)
        {
            Log.Info(MissingCameraMessage);
            return;
        }
        constraint?.AddSource(new ConstraintSource(main.Object, 1f));
    }
}
