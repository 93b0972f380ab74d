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
