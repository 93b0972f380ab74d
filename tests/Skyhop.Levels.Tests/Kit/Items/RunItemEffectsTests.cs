using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Controller;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Items;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tower;

namespace Skyhop.Levels.Tests.Kit.Items;

/// <summary>What each fast-buy item a run took does in it: the magnet, the jetpack and the two kinds of boots.</summary>
public sealed class RunItemEffectsTests
{
    /// <summary>The scene's run begun with <paramref name="items"/> held (none: an empty stock).</summary>
    private static Location Running(string scene, params int[] items)
    {
        var c = new Location(scene);
        DataSave save = TotalSave.Instance(c.World)!.saveData;
        foreach (int item in items)
        {
            save.LBuyTemporaryItems[item] = 1;
        }
        c.SkipCountdown();
        c.World.Step(Location.Frame);
        return c;
    }

    // magnet held, how far from the character the coin is; whether it is drawn in
    [Theory]
    [InlineData(true, 4f, true)]
    [InlineData(true, 5.5f, true)]
    [InlineData(true, 7f, false)]
    [InlineData(false, 4f, false)]
    public void The_magnet_draws_in_the_coins_within_six_metres(bool magnet, float distance, bool drawn)
    {
        using Location c = magnet ? Running(PracticeScene.Name, FastBuyStock.Magnet) : Running(PracticeScene.Name);
        Assert.Equal(magnet, c.World.FindObjectOfType<RunItems>()!.InUse.Contains(FastBuyStock.Magnet));
        // Held where it stands, so the coin alone moves.
        c.Player.factorMoveSpeed = 0f;
        CoinPickup coin = c.World.FindObjectsOfType<CoinPickup>().First(p => p.Object.ActiveInScene);
        Vec3 chest = c.Player.Object.Position + new Vec3(0f, 1f, 0f);
        Vec3 start = chest + new Vec3(0f, 0f, -distance);
        coin.Object.Position = start;

        c.World.AdvanceFrames(5, c.World.Time.FixedDeltaTime);

        float moved = Vec3.Distance(start, coin.Object.Position);
        if (drawn)
        {
            // 14 m/s for five fiftieths of a second, toward the character.
            Assert.InRange(moved, 1.3f, 1.5f);
            Assert.True(Vec3.Distance(coin.Object.Position, chest) < distance - 1.2f);
        }
        else
        {
            Assert.InRange(moved, 0f, 0.01f);
        }
    }

    [Fact]
    public void A_jetpack_taken_into_the_run_comes_fuelled()
    {
        using Location without = Running(PracticeScene.Name);
        Assert.False(without.Player.CanUsedJatpack);

        using Location with = Running(PracticeScene.Name, FastBuyStock.Jetpack);
        Assert.True(with.Player.CanUsedJatpack);
        Assert.Equal(400f, with.Player.TotalFuel);
    }

    // the boots held -> how much faster the character runs and climbs than without
    [Theory]
    [InlineData(FastBuyStock.SimpleBoots, 1.15f, 1f)]
    [InlineData(FastBuyStock.HikeBoots, 1f, 1.5f)]
    public void Boots_run_or_climb_faster(int boots, float run, float climb)
    {
        using Location plain = Running(TowerScene.Name);
        using Location booted = Running(TowerScene.Name, boots);
        PlayerController before = plain.Player;
        PlayerController after = booted.Player;

        Assert.Equal([boots], booted.World.FindObjectOfType<RunItems>()!.InUse);
        Assert.Equal(before.factorMoveSpeed * run, after.factorMoveSpeed, 4);
        Assert.Equal(before.climbSpeed * climb, after.climbSpeed, 4);
    }
}
