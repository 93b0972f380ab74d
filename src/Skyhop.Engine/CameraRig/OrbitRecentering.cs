namespace Skyhop.Engine.CameraRig;

/// <summary>Recentring of an orbit rig's horizontal axis toward its target's heading.</summary>
[Serializable]
public sealed class OrbitRecentering
{
    public bool Enabled;

    /// <summary>Seconds without look input before recentring begins.</summary>
    public float WaitTime = 1f;

    /// <summary>Time constant of the turn back behind the target, in seconds.</summary>
    public float RecenteringTime = 2f;
}

/// <summary>The lens settings an orbit rig hands to the main camera while it drives it.</summary>
[Serializable]
public sealed class OrbitLens
{
    public float FieldOfView = 60f;

    public float NearClipPlane = 0.1f;

    public float FarClipPlane = 1000f;
}

/// <summary>One ring of an orbit rig: its height above the target and its radius.</summary>
[Serializable]
public readonly record struct OrbitRing(float Height, float Radius);
