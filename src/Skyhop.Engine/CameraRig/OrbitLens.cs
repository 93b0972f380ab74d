namespace Skyhop.Engine.CameraRig;

/// <summary>The lens settings an orbit rig hands to the main camera while it drives it.</summary>
[Serializable]
public sealed class OrbitLens
{
    public float FieldOfView = 60f;

    public float NearClipPlane = 0.1f;

    public float FarClipPlane = 1000f;
}
