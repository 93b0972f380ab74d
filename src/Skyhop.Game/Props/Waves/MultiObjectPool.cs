using System.Numerics;
using Skyhop.Engine.Core;

namespace Skyhop.Game.Props.Waves;

/// <summary>
/// Builds a stock of copies of each wave template when it starts, hands out a copy that is not in play, and
/// builds one more (already in play) when every copy of a template is. A copy is free exactly when it is not
/// active in the scene; the copies stay in the scene for its whole life.
/// </summary>
public sealed class MultiObjectPool : Component
{
    public List<PoolPrefabSettings> prefabSettings = new();

    /// <summary>The copies of each template, in building order.</summary>
    public Dictionary<SceneObject, List<SceneObject>> objectPools = new(ReferenceEqualityComparer.Instance);

    /// <summary>Candidate offsets, one drawn for every copy built or handed out.</summary>
    public Vec3[] spawnOffsets = [];

    private bool needActive;

    protected override void Start()
    {
        foreach (PoolPrefabSettings entry in prefabSettings)
        {
            if (entry.prefab is null)
            {
                continue;
            }
            objectPools[entry.prefab] = new List<SceneObject>();
            for (int i = 0; i < entry.poolSize; i++)
            {
                entry.spawnOffset = DrawOffset();
                CreateNewObject(entry.prefab, entry.directional, entry.speed, entry.distance, entry.spawnPoint, entry.spawnOffset);
            }
        }
    }

    /// <summary>A free copy of <paramref name="prefab"/> switched on where it was left, or a new one at the spawn point; null for a template the pool does not hold.</summary>
    public SceneObject? GetObjectFromPool(SceneObject? prefab)
    {
        if (prefab is null || !objectPools.TryGetValue(prefab, out List<SceneObject>? copies))
        {
            return null;
        }
        foreach (SceneObject copy in copies)
        {
            if (!copy.ActiveInScene)
            {
                needActive = false;
                Vec3 offset = DrawOffset();
                if (copy.GetComponent<MovedWave>() is { } wave)
                {
                    wave.spawnOffset = offset;
                }
                copy.SetActive(true);
                return copy;
            }
        }
        PoolPrefabSettings? entry = prefabSettings.FirstOrDefault(e => e.prefab == prefab);
        if (entry is null)
        {
            Log.Warning($"Wave pool: no settings for '{prefab.Name}', so no more copies of it can be built.");
            return null;
        }
        needActive = true;
        entry.spawnOffset = DrawOffset();
        return CreateNewObject(prefab, entry.directional, entry.speed, entry.distance, entry.spawnPoint, entry.spawnOffset);
    }

    /// <summary>Builds a copy of <paramref name="prefab"/> at the spawn point (or at the pool), switched off unless the pool is growing.</summary>
    public SceneObject? CreateNewObject(SceneObject? prefab, Vec3 direction, float speed, float distance, SceneObject? spawnPoint, Vec3 offset)
    {
        if (prefab is null)
        {
            Log.Warning("Wave pool: no template to build a copy of.");
            return null;
        }
        Vec3 at = (spawnPoint ?? Object).Position;
        SceneObject copy = World.Instantiate(prefab, at, Quaternion.Identity);
        if (copy.GetComponent<MovedWave>() is { } wave)
        {
            if (spawnPoint is not null)
            {
                wave.SpawnPoint = spawnPoint;
            }
            wave.Directional = direction;
            wave.Speed = speed;
            wave.Distance = distance;
            wave.spawnOffset = offset;
        }
        else
        {
            Log.Warning($"Wave pool: template '{prefab.Name}' carries no MovedWave; its copies will not move.");
        }
        copy.SetActive(needActive);
        needActive = false;
        if (!objectPools.TryGetValue(prefab, out List<SceneObject>? copies))
        {
            Log.Warning($"Wave pool: '{prefab.Name}' had no list of copies; one is started for it.");
            copies = new List<SceneObject>();
            objectPools[prefab] = copies;
        }
        copies.Add(copy);
        return copy;
    }

    /// <summary>Takes a wave out of play.</summary>
    public void ReturnObjectToPool(SceneObject? wave)
    {
        if (wave is null)
        {
            return;
        }
        if (!objectPools.Values.Any(copies => copies.Contains(wave)))
        {
            Log.Warning($"Wave pool: '{wave.Name}' is not one of its copies; it is switched off all the same.");
        }
        wave.SetActive(false);
    }

    private Vec3 DrawOffset()
    {
        if (spawnOffsets.Length == 0)
        {
            Log.Warning("Wave pool: spawnOffsets is empty; the offset is zero.");
            return Vec3.Zero;
        }
        return spawnOffsets[World.Random.Range(0, spawnOffsets.Length)];
    }
}
