using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Props.Waves;

namespace Skyhop.Game.Tests.Props.Waves;

/// <summary>A pool on a spawn point at (10, 0, 0) with one wave template "Low" going +x at 4 m/s, and four offsets to draw from.</summary>
internal sealed class WavePoolFixture : IDisposable
{
    public const int Seed = 11;

    public static readonly Vec3[] Offsets = [new(0f, 0f, -3f), new(0f, 0f, -1f), new(0f, 0f, 1f), new(0f, 0f, 3f)];

    public WavePoolFixture(int poolSize = 3, Action<MultiObjectPool>? configure = null)
    {
        World = HeadlessWorld.Create(Seed);
        SpawnPoint = World.Scenes.ActiveScene.CreateObject("Wave spawn");
        SpawnPoint.Position = new Vec3(10f, 0f, 0f);
        Low = Template("Low");
        Entry = new PoolPrefabSettings
        {
            prefab = Low,
            poolSize = poolSize,
            directional = new Vec3(1f, 0f, 0f),
            speed = 4f,
            distance = 30f,
            spawnPoint = SpawnPoint,
        };
        Pool = SpawnPoint.AddComponent(new MultiObjectPool { prefabSettings = [Entry], spawnOffsets = Offsets });
        configure?.Invoke(Pool);
    }

    public World World { get; }

    public SceneObject SpawnPoint { get; }

    public SceneObject Low { get; }

    public PoolPrefabSettings Entry { get; }

    public MultiObjectPool Pool { get; }

    public List<SceneObject> Copies(SceneObject template) => Pool.objectPools[template];

    /// <summary>A detached wave template with the wave component's defaults.</summary>
    public static SceneObject Template(string name)
    {
        var template = new SceneObject(name);
        template.AddComponent(new MovedWave());
        return template;
    }

    /// <summary>One frame of one fixed tick: the pool fills on the first.</summary>
    public void Tick(int ticks = 1) => World.AdvanceFixedTicks(ticks);

    public void Dispose() => World.Dispose();
}
