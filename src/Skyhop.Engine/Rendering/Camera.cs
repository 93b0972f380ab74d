namespace Skyhop.Engine;

/// <summary>A camera: the renderer draws the loaded scenes from the main camera (tag "MainCamera").</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    public float NearClip = 0.1f;

    public float FarClip = 1000f;

    internal static IEnumerable<Camera> AllEnabled(World world) =>
        world.Lifecycle.Live.OfType<Camera>().Where(c => c.IsActiveAndEnabled);
}
