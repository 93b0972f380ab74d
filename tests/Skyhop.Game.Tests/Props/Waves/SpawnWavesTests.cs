/*
 * Checks that each of five launch methods brings out a wave of its own kind, and that a launch
 * with something missing has no effect. Build sets up a pool holding one copy per kind and a
 * SpawnWaves wired to the same templates; the tests call the launches and look at which copies are
 * active.
 */
using Skyhop.Engine.Core;
using Skyhop.Game.Props.Waves;

namespace Skyhop.Game.Tests.Props.Waves;

public sealed class SpawnWavesTests
{
    /// <summary>
    /// These names are also the keys of Launches and of the template dictionary, so a new kind has
    /// to be added in all three uses.
    /// </summary>
    private static readonly string[] Kinds = ["Low", "Medium", "High", "Great", "Fast"];

    private static readonly Dictionary<string, Action<SpawnWaves>> Launches = new()
    {
        ["Low"] = s => s.SpawnWaveLow(),
        ["Medium"] = s => s.SpawnWaveMedium(),
        ["High"] = s => s.SpawnWaveHigh(),
        ["Great"] = s => s.SpawnWaveGreat(),
        ["Fast"] = s => s.SpawnWaveFast(),
    };

    private static (WavePoolFixture Pool, SpawnWaves Spawner, Dictionary<string, SceneObject> Templates) Build(bool withPool = true)
    {
        var templates = Kinds.ToDictionary(k => k, WavePoolFixture.Template);
        // Replaces the fixture's own settings before the pool starts, so that it builds a copy for
        // each kind.
        var f = new WavePoolFixture(poolSize: 1, pool =>
            pool.prefabSettings = Kinds.Select(k => new PoolPrefabSettings { prefab = templates[k], poolSize = 1, spawnPoint = pool.Object }).ToList());
        SpawnWaves spawner = f.SpawnPoint.AddComponent(new SpawnWaves
        {
            PoolWave = withPool ? f.Pool : null,
            prefabWaveLow = templates["Low"],
            prefabWaveMedium = templates["Medium"],
            prefabWaveHigh = templates["High"],
            prefabWaveGreat = templates["Great"],
            prefabWaveFast = templates["Fast"],
        });
        // Starts the pool; before this tick a launch would find no copies.
        f.Tick();
        return (f, spawner, templates);
    }

    [Theory]
    [InlineData("Low")]
    [InlineData("Medium")]
    [InlineData("High")]
    [InlineData("Great")]
    [InlineData("Fast")]
    public void Each_launch_puts_one_wave_of_its_own_kind_in_play(string kind)
    {
        var (f, spawner, templates) = Build();
        using (f)
        {
            Launches[kind](spawner);
            foreach (string k in Kinds)
            {
                // Single also fails if a launch made the pool grow, since each kind began with
                // exactly one copy.
                bool inPlay = f.Copies(templates[k]).Single().ActiveInScene;
                Assert.Equal(k == kind, inPlay);
            }
        }
    }

    [Fact]
    public void Without_a_pool_or_a_template_a_launch_does_nothing()
    {
        var (f, spawner, templates) = Build(withPool: false);
        using (f)
        {
            foreach (Action<SpawnWaves> launch in Launches.Values)
            {
                launch(spawner);
            }
            // Connecting the pool leaves the cleared template as the only thing missing for the
            // next launch.
            spawner.PoolWave = f.Pool;
            spawner.prefabWaveFast = null;
            spawner.SpawnWaveFast();
            Assert.All(Kinds, k => Assert.False(f.Copies(templates[k]).Single().ActiveInScene));
        }
    }
}
