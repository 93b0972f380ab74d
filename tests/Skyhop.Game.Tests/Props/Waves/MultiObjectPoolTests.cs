/*
 * Checks a pool that keeps a list of copies for each template, hands out free ones and grows when
 * none is left. WavePoolFixture supplies a world with a fixed seed, a pool and a "Low" template.
 * Its first tick starts the pool, which builds the copies switched off; GetObjectFromPool then
 * switches one on, and returning a wave switches it off again. Because offsets come from the
 * world's random source, some tests replay the same seed to predict the draws or to show that none
 * was made.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Game.Props.Waves;

namespace Skyhop.Game.Tests.Props.Waves;

public sealed class MultiObjectPoolTests
{
    // pool size, copies built when the pool starts
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void Starting_builds_pool_size_switched_off_copies_at_the_spawn_point(int poolSize, int built)
    {
        using var f = new WavePoolFixture(poolSize);
        f.Tick();
        List<SceneObject> copies = f.Copies(f.Low);
        // A negative size builds nothing, the same as 0.
        Assert.Equal(built, copies.Count);
        Assert.All(copies, copy =>
        {
            Assert.False(copy.ActiveSelf);
            Assert.NotSame(f.Low, copy);
            Assert.Same(f.World.Scenes.ActiveScene, copy.Scene);
            Assert.Equal(f.SpawnPoint.Position, copy.Position);
            // Copies stand unrotated, and the wave settings checked below come from the pool
            // entry.
            Assert.Equal(System.Numerics.Quaternion.Identity, copy.Rotation);
            MovedWave wave = copy.GetComponent<MovedWave>()!;
            Assert.Equal(new Vec3(1f, 0f, 0f), wave.Directional);
            Assert.Equal(4f, wave.Speed);
            Assert.Equal(30f, wave.Distance);
            Assert.Same(f.SpawnPoint, wave.SpawnPoint);
        });
    }

    [Fact]
    public void Each_copy_gets_the_offset_drawn_for_it_and_the_entry_keeps_the_last_one()
    {
        using var f = new WavePoolFixture(poolSize: 3);
        f.Tick();
        // A second source with the same seed yields the same sequence, as long as this test draws
        // with the same ranges in the same order as the pool: one draw of 0 to 3 for each copy
        // built.
        var replay = new RandomSource(WavePoolFixture.Seed);
        Vec3[] drawn = Enumerable.Range(0, 3).Select(_ => WavePoolFixture.Offsets[replay.Range(0, 4)]).ToArray();
        Assert.Equal(drawn, f.Copies(f.Low).Select(c => c.GetComponent<MovedWave>()!.spawnOffset));
        Assert.Equal(drawn[2], f.Entry.spawnOffset);
        // The offset is only recorded: every copy stands on the spawn point itself.
        Assert.All(f.Copies(f.Low), c => Assert.Equal(f.SpawnPoint.Position, c.Position));

        SceneObject handed = f.Pool.GetObjectFromPool(f.Low)!;
        // Handing out a copy draws once more, so this is the fourth number of the sequence.
        Assert.Equal(WavePoolFixture.Offsets[replay.Range(0, 4)], handed.GetComponent<MovedWave>()!.spawnOffset);
    }

    [Fact]
    public void Launches_hand_out_the_copies_in_building_order_then_grow_by_one_active_copy_at_the_spawn_point()
    {
        using var f = new WavePoolFixture(poolSize: 3);
        f.Tick();
        SceneObject[] built = f.Copies(f.Low).ToArray();
        SceneObject?[] handed = Enumerable.Range(0, 3).Select(_ => f.Pool.GetObjectFromPool(f.Low)).ToArray();
        // Equal order shows that the search for a free copy runs from the start of the list.
        Assert.Equal(built, handed);
        Assert.All(built, c => Assert.True(c.ActiveInScene));
        // The three are rolling away from the spawn point when the fourth is asked for.
        f.Tick(10);

        SceneObject fourth = f.Pool.GetObjectFromPool(f.Low)!;
        Assert.DoesNotContain(fourth, built);
        Assert.True(fourth.ActiveInScene);
        Assert.Equal(f.SpawnPoint.Position, fourth.Position);
        Assert.Equal(4, f.Copies(f.Low).Count);
        // The grown copy is appended to the list, so the pool owns it from then on.
        Assert.Same(fourth, f.Copies(f.Low)[3]);
        Assert.Equal(4f, fourth.GetComponent<MovedWave>()!.Speed);
    }

    [Fact]
    public void The_lowest_free_copy_is_handed_out_again_where_it_was_switched_off()
    {
        using var f = new WavePoolFixture(poolSize: 3);
        f.Tick();
        SceneObject first = f.Pool.GetObjectFromPool(f.Low)!;
        f.Pool.GetObjectFromPool(f.Low);
        f.Pool.GetObjectFromPool(f.Low);
        // The wave has to be away from the spawn point, here by 25 ticks at 4 m/s or 2 m, for the
        // position checks to tell staying put from being moved back.
        f.Tick(25);
        Vec3 stoppedAt = first.Position;
        first.GetComponent<MovedWave>()!.ReturnObjectPool();
        f.Tick();
        Assert.False(first.ActiveSelf);
        Assert.Equal(stoppedAt, first.Position);

        SceneObject again = f.Pool.GetObjectFromPool(f.Low)!;
        Assert.Same(first, again);
        Assert.True(again.ActiveInScene);
        // Handing out does not reposition: a reused copy goes on from where it stopped, and only a
        // newly built one stands at the spawn point.
        Assert.Equal(stoppedAt, again.Position);
        Assert.Equal(3, f.Copies(f.Low).Count);
    }

    [Fact]
    public void A_copy_handed_out_again_takes_a_newly_drawn_offset()
    {
        using var f = new WavePoolFixture(poolSize: 1);
        f.Tick();
        SceneObject wave = f.Copies(f.Low)[0];
        Vec3 later = new(0f, 0f, 7f);
        // With one offset left to choose from, the draw has a single outcome and needs no replay.
        f.Pool.spawnOffsets = [later];

        Assert.Same(wave, f.Pool.GetObjectFromPool(f.Low));

        Assert.Equal(later, wave.GetComponent<MovedWave>()!.spawnOffset);
    }

    [Fact]
    public void A_copy_under_a_switched_off_parent_counts_as_free()
    {
        using var f = new WavePoolFixture(poolSize: 2);
        f.Tick();
        SceneObject first = f.Pool.GetObjectFromPool(f.Low)!;
        SceneObject holder = f.World.Scenes.ActiveScene.CreateObject("Holder");
        first.SetParent(holder);
        // The copy keeps its own active flag but is no longer active in the scene, which is what
        // makes it free. The second copy is free too, so getting the first also confirms the
        // search order.
        holder.SetActive(false);
        Assert.Same(first, f.Pool.GetObjectFromPool(f.Low));
    }

    [Fact]
    public void With_pool_size_0_the_first_launch_builds_one_active_copy()
    {
        using var f = new WavePoolFixture(poolSize: 0);
        f.Tick();
        Assert.Empty(f.Copies(f.Low));
        SceneObject wave = f.Pool.GetObjectFromPool(f.Low)!;
        Assert.True(wave.ActiveInScene);
        // The grown copy is the only one listed, so growth does not build a spare alongside it.
        Assert.Equal([wave], f.Copies(f.Low));
    }

    [Fact]
    public void Growth_uses_up_the_active_flag_so_a_later_direct_build_is_switched_off()
    {
        using var f = new WavePoolFixture(poolSize: 0);
        f.Tick();
        // This launch has to come first: growing sets the flag that makes the next build active
        // and uses it up, so the direct build below comes out switched off.
        Assert.True(f.Pool.GetObjectFromPool(f.Low)!.ActiveSelf);
        SceneObject direct = f.Pool.CreateNewObject(f.Low, Vec3.UnitZ, 1f, 2f, null, Vec3.Zero)!;
        Assert.False(direct.ActiveSelf);
        // Without a spawn point the copy stands at the pool and keeps the template's spawn point (none).
        Assert.Equal(f.SpawnPoint.Position, direct.Position);
        Assert.Null(direct.GetComponent<MovedWave>()!.SpawnPoint);
    }

    [Fact]
    public void Asking_for_a_template_it_does_not_hold_or_before_it_started_gives_nothing_and_draws_nothing()
    {
        using var f = new WavePoolFixture(poolSize: 3);
        // The lists are only made when the pool starts, so even a known template gives null before
        // the first tick.
        Assert.Null(f.Pool.GetObjectFromPool(f.Low));
        f.Tick();
        var replay = new RandomSource(WavePoolFixture.Seed);
        // Skips the three draws made for the starting copies, bringing the replay level with the
        // world's source.
        for (int i = 0; i < 3; i++)
        {
            replay.Range(0, 4);
        }
        Assert.Null(f.Pool.GetObjectFromPool(WavePoolFixture.Template("Stranger")));
        Assert.Null(f.Pool.GetObjectFromPool(null));
        // Equal next numbers show that neither refused request consumed a draw.
        Assert.Equal(replay.Range(0, 1000), f.World.Random.Range(0, 1000));
        Assert.Empty(f.World.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Building_a_template_without_a_list_starts_one_for_it_with_a_warning()
    {
        using var f = new WavePoolFixture(poolSize: 1);
        f.Tick();
        SceneObject stranger = WavePoolFixture.Template("Stranger");
        SceneObject copy = f.Pool.CreateNewObject(stranger, Vec3.UnitX, 2f, 5f, f.SpawnPoint, Vec3.Zero)!;
        // CreateNewObject adds the copy to the list itself, so a template without an entry in the
        // settings still gets one the pool can search.
        Assert.Equal([copy], f.Pool.objectPools[stranger]);
        Assert.Contains(f.World.Log.Messages(LogLevel.Warning), m => m.Contains("Stranger"));
        // Its free copy can be handed out; with no settings to grow from, a second launch gives nothing.
        Assert.Same(copy, f.Pool.GetObjectFromPool(stranger));
        Assert.Null(f.Pool.GetObjectFromPool(stranger));
        Assert.Single(f.Pool.objectPools[stranger]);
    }

    [Fact]
    public void Returning_an_object_the_pool_does_not_own_switches_it_off_with_a_warning()
    {
        using var f = new WavePoolFixture(poolSize: 1);
        f.Tick();
        SceneObject stray = f.World.Scenes.ActiveScene.CreateObject("Stray");
        f.Pool.ReturnObjectToPool(stray);
        // A null return is accepted without effect; the single warning below belongs to the stray
        // object.
        f.Pool.ReturnObjectToPool(null);
        Assert.False(stray.ActiveSelf);
        Assert.Single(f.World.Log.Messages(LogLevel.Warning), m => m.Contains("Stray"));
    }

    [Fact]
    public void A_template_listed_twice_hands_out_the_later_entrys_copies_and_grows_from_the_earlier_entry()
    {
        SceneObject? template = null;
        using var f = new WavePoolFixture(poolSize: 2, pool =>
        {
            template = pool.prefabSettings[0].prefab;
            // Both entries share one template and therefore one list key, but differ in size and
            // speed so that each copy can be traced to its entry.
            pool.prefabSettings.Add(new PoolPrefabSettings { prefab = template, poolSize = 1, speed = 9f });
        });
        f.Tick();
        // Starting the second entry replaces the list of the first, leaving one copy at speed 9
        // instead of three.
        SceneObject only = Assert.Single(f.Copies(f.Low));
        Assert.Equal(9f, only.GetComponent<MovedWave>()!.Speed);
        Assert.Same(only, f.Pool.GetObjectFromPool(f.Low));
        SceneObject grown = f.Pool.GetObjectFromPool(f.Low)!;
        // Growth looks up the settings by template and takes the first match, hence speed 4 rather
        // than 9.
        Assert.Equal(4f, grown.GetComponent<MovedWave>()!.Speed);
        // The earlier entry's two copies stay in the scene, switched off and never handed out.
        Assert.Equal(2, f.World.Scenes.ActiveScene.AllObjects().Count(o => o.Name == "Low" && !o.ActiveSelf));
    }
}
