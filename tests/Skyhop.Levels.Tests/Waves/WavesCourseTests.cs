/*
 * Compares the objects of a newly built wave scene with the WavesCourse description, finding them
 * by name or by component. No test steps the world itself, so the layout is checked before any
 * play. Expected values are read from the course instead of being written as numbers, except for
 * the five parts to a bridge.
 */
using Skyhop.Engine.Physics;
using Skyhop.Game.Props.Waves;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Waves;

namespace Skyhop.Levels.Tests.Waves;

/// <summary>The wave course stands as its course file describes it: causeway, islands, coins, dune bridges, hints and the wave pool.</summary>
public sealed class WavesCourseTests
{
    private static readonly WavesCourse Waves = WavesScene.Course();

    [Fact]
    public void Every_deck_and_coin_stands_where_the_file_puts_it()
    {
        using var c = new Location(WavesScene.Name);

        CourseScene.StandsAsDescribed(c, Waves.Course);
        // Both sides are sorted by Z and then X, so the order in which the world lists its coins
        // does not matter, while a missing, extra or moved coin does.
        Assert.Equal(Waves.Course.PiecesOf(CoursePieceKind.Coin).Select(p => p.At).OrderBy(p => p.Z).ThenBy(p => p.X),
            c.World.FindObjectsOfType<CoinPickup>().Select(coin => coin.Object.Position).OrderBy(p => p.Z).ThenBy(p => p.X));
        Assert.Equal(Waves.Course.Goal!.At.Z, c.Find("Finish").Position.Z);
    }

    [Fact]
    public void Each_dune_bridge_part_is_a_solid_box_where_its_mark_is()
    {
        using var c = new Location(WavesScene.Name);

        IReadOnlyList<int> bridges = Waves.BridgeStretches;
        // Assert.All passes on an empty list, so a course without bridges has to be ruled out
        // first.
        Assert.NotEmpty(bridges);
        Assert.All(bridges.SelectMany(Waves.BridgeParts), part =>
        {
            var piece = c.Find(part.Name);
            // Laid by its top, so its middle comes back within a float's rounding.
            Assert.True(Vec3.Distance(part.At, piece.Position) < 1e-4f, $"{part.Name} at {piece.Position}");
            Assert.Equal(part.Size, piece.GetComponent<BoxCollider>()!.Size);
        });
        Assert.Equal(5 * bridges.Count, bridges.SelectMany(Waves.BridgeParts).Count());
    }

    [Fact]
    public void Waves_set_off_from_the_pool_into_the_files_lanes_and_the_hints_cover_their_marks()
    {
        using var c = new Location(WavesScene.Name);

        var pool = c.Find("Wave Pool");
        Assert.Equal(Waves.PoolAt, pool.Position);
        // Spawn offsets are relative to the pool: with the pool at Z 5, a lane at Z 20 needs an
        // offset of 15. The order of the lanes must match too.
        Assert.Equal(Waves.Lanes.Select(z => z - Waves.PoolAt.Z), pool.GetComponent<MultiObjectPool>()!.spawnOffsets.Select(o => o.Z));
        Assert.All(pool.GetComponent<MultiObjectPool>()!.prefabSettings, kind => Assert.Equal(Waves.RollDistance, kind.distance));
        foreach ((string key, CoursePiece mark) in new[] { ("waves.bridge_hint", Waves.BridgeHint), ("waves.hint", Waves.JumpHint) })
        {
            var hint = c.Find($"Hint {key}");
            Assert.Equal((mark.At, mark.Size), (hint.Position, hint.GetComponent<BoxCollider>()!.Size));
        }
    }
}
