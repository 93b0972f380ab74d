/*
 * Each public method passes its own template to Spawn, which asks the shared pool for a copy and
 * ignores the result.
 */
using Skyhop.Engine.Core;

namespace Skyhop.Game.Props.Waves;

/// <summary>Launches one wave of each kind from the pool, for the level flow.</summary>
public sealed class SpawnWaves : Component
{
    public MultiObjectPool? PoolWave;
    public SceneObject? prefabWaveLow;
    public SceneObject? prefabWaveMedium;
    public SceneObject? prefabWaveHigh;
    public SceneObject? prefabWaveGreat;
    public SceneObject? prefabWaveFast;

    public void SpawnWaveLow() => Spawn(prefabWaveLow);

    public void SpawnWaveMedium() => Spawn(prefabWaveMedium);

    public void SpawnWaveHigh() => Spawn(prefabWaveHigh);

    public void SpawnWaveGreat() => Spawn(prefabWaveGreat);

    public void SpawnWaveFast() => Spawn(prefabWaveFast);

    /// <summary>
    /// Without a pool this does nothing; for a null template, or one the pool does not hold,
    /// GetObjectFromPool returns null.
    /// </summary>
    private void Spawn(SceneObject? template) => PoolWave?.GetObjectFromPool(template);
}
