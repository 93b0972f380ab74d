using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;

namespace Skyhop.Levels.Kit.Camera;

/// <summary>Applies a location's framing to its camera rigs once the scene stands, when the object kept in view exists.</summary>
public sealed class CameraFramer : Component
{
    public CameraFraming Framing = new();
    public OrbitCameraRig[] Rigs = [];

    protected override void Start()
    {
        SceneObject? keep = Framing.KeepInView is { } name ? Object.Scene?.Find(name) : null;
        foreach (OrbitCameraRig rig in Rigs)
        {
            Framing.Apply(rig, keep);
        }
    }
}
