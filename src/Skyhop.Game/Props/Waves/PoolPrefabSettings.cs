using Skyhop.Engine.Core;

namespace Skyhop.Game.Props.Waves;

/// <summary>One wave template of a <see cref="MultiObjectPool"/> and what every copy of it is given.</summary>
[Serializable]
public sealed class PoolPrefabSettings
{
    /// <summary>The template to copy; it carries a <see cref="MovedWave"/>.</summary>
    public SceneObject? prefab;

    /// <summary>Copies built when the pool starts.</summary>
    public int poolSize = 10;

    public Vec3 directional = Vec3.Zero;

    /// <summary>Metres per second.</summary>
    public float speed;

    /// <summary>Metres.</summary>
    public float distance;

    /// <summary>Where copies are built, and whose pool they return to.</summary>
    public SceneObject? spawnPoint;

    /// <summary>The offset last drawn for this entry (written by the pool).</summary>
    public Vec3 spawnOffset = Vec3.Zero;
}
