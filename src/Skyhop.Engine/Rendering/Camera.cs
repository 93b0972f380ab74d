using Skyhop.Engine.Core;

namespace Skyhop.Engine.Rendering;

/// <summary>A camera: the renderer draws the loaded scenes from the main camera (tag "MainCamera").</summary>
public sealed class Camera : Component
{
    /// <summary>The tag that makes an enabled camera the main one.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Nearest distance drawn, in metres.</summary>
    public float NearClip = 0.1f;

    /// <summary>Farthest distance drawn, in metres.</summary>
    public float FarClip = 1000f;

    internal static IEnumerable<Camera> AllEnabled(World world) =>
        world.Lifecycle.Live.OfType<Camera>().Where(c => c.IsActiveAndEnabled);
}
