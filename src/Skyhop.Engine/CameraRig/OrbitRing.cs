namespace Skyhop.Engine.CameraRig;

/// <summary>One ring of an orbit rig: its height above the target and its radius.</summary>
[Serializable]
public readonly record struct OrbitRing(float Height, float Radius);
