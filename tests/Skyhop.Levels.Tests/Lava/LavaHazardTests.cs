/*
 * Tests what touching lava does to a run: a respawn at the last checkpoint, or an upward throw if
 * a shield is held. Some tests walk or place the character in the lava and step the world until
 * the touch happens, while others call TouchLava directly to control the timing within a tick.
 * Results are read from the hazard's counters, the respawn's falls and the save record. Running
 * prepares the save and skips the countdown first, since the other helpers expect a run in
 * progress.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Items;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Lava;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Lava;

public sealed class LavaHazardTests
{
    private static readonly Course Course = LavaScene.Course();

    /// <summary>
    /// Slightly above the deck's top, so the character settles onto it and does not start inside
    /// its collider.
    /// </summary>
    private static Vec3 Over(string deck) => Course[deck].TopCentre + new Vec3(0f, 0.05f, 0f);

    /// <summary>
    /// Loads the course, puts the given number of shields in the save and only then skips the
    /// countdown, so the run starts with them. The caller owns the returned Location and disposes
    /// it.
    /// </summary>
    private static Location Running(int shields = 0)
    {
        var c = new Location(LavaScene.Name);
        TotalSave.Instance(c.World)!.saveData.LBuyTemporaryItems[(int)TemporaryItem.Shield] = shields;
        c.SkipCountdown();
        return c;
    }

    private static LavaHazard Hazard(Location c) => c.Find("Level Flow").GetComponent<LavaHazard>()!;

    /// <summary>Puts the character on a checkpoint's top and lets the checkpoint see it.</summary>
    private static void StandOn(Location c, Vec3 at)
    {
        c.Player.Object.Position = at;
        c.World.AdvanceFrames(20, Location.Frame);
    }

    /// <summary>
    /// Holds the sideways axis until the condition is met or 600 steps have gone by, then lets go.
    /// Without the release the character would keep walking, off the start again after a respawn.
    /// </summary>
    private static void WalkOffTheStartSideways(Location c, Func<bool> until)
    {
        c.World.Input.SetAxis("Horizontal", 1f);
        c.StepWhile(() => !until(), 600);
        c.World.Input.SetAxis("Horizontal", 0f);
    }

    [Fact]
    public void Stepping_into_the_lava_sea_sends_the_character_back_to_the_start_once()
    {
        using Location c = Running();
        LavaHazard hazard = Hazard(c);

        WalkOffTheStartSideways(c, () => c.Respawn.Falls > 0);
        // The extra frames let the character land and give a wrongly repeated burn time to show up
        // in the counters.
        c.World.AdvanceFrames(30, Location.Frame);

        // The mover reports the lava on several moves of the same tick; it still counts once.
        Assert.Equal(1, hazard.LavaTouches);
        Assert.Equal(1, c.Respawn.Falls);
        Assert.True(c.Player.isGrounded);
        Assert.InRange(c.Player.Object.Position.Y, Course.Start.Top - 0.05f, Course.Start.Top + 0.1f);
        Assert.Contains("Tracked level lose: Level 1", c.World.Log.Messages(LogLevel.Information));
    }

    [Fact]
    public void A_held_shield_is_spent_by_the_first_touch_and_throws_the_character_up_instead_of_back()
    {
        using Location c = Running(shields: 1);
        LavaHazard hazard = Hazard(c);
        // Taken before the touch and read after it, so the zero below shows that the live record
        // itself was changed.
        DataSave save = TotalSave.Instance(c.World)!.saveData;
        SceneObject bubble = c.Find("Shield Bubble");
        Assert.True(bubble.ActiveSelf);
        Assert.Equal(1, c.Find("Shields").GetComponent<CounterView>()!.Value);

        WalkOffTheStartSideways(c, () => hazard.LavaTouches > 0);
        // The throw is read from the velocity, which is checked a couple of physics ticks after
        // the touch, before gravity has taken much of it away.
        c.World.AdvanceFixedTicks(2);

        Assert.Equal(0, c.Respawn.Falls);
        Assert.Equal(1, hazard.ShieldsUsed);
        Assert.Equal(0, save.LBuyTemporaryItems[(int)TemporaryItem.Shield]);
        Assert.True(c.Player.velocity.Y > 10f, $"thrown up at only {c.Player.velocity.Y} m/s");
        c.World.Step(Location.Frame);
        Assert.False(bubble.ActiveSelf);
        Assert.Equal(0, c.Find("Shields").GetComponent<CounterView>()!.Value);
        // The shield was spent in the file too: quitting now does not give it back.
        var stored = new DataSave();
        // A fresh record bound to the same world and filled by GetData shows what was stored, not
        // what the live record holds in memory.
        stored.Bind(c.World);
        stored.GetData();
        Assert.Equal(0, stored.LBuyTemporaryItems[(int)TemporaryItem.Shield]);

        // Still drifting off the side: the next touch is the standard respawn.
        WalkOffTheStartSideways(c, () => c.Respawn.Falls > 0);
        Assert.Equal(2, hazard.LavaTouches);
        Assert.Equal(1, c.Respawn.Falls);
    }

    [Fact]
    public void A_shield_bought_on_the_panel_before_the_run_saves_the_player_from_the_lava_once()
    {
        using var s = new Session(Session.NewFolder());
        // Opens the lava level and gives enough coins, so the menu steps below are not stopped by
        // a locked level or a short purse.
        s.Save.LOpenLocation[3] = true;
        s.Save.LTotalCoin = 100;
        // With magnets at the limit the panel offers the shield in their slot.
        s.Save.LBuyTemporaryItems[(int)TemporaryItem.Magnet] = FastBuyStock.MaxHeld;
        Assert.True(s.Script()
            .Then("press Play", p => p.Press("Play"))
            .Then("choose Lava", p => p.Press("Play Lava"))
            .Then("buy a shield", p => p.Press("Buy 1"))
            .Then("start", p => p.Press("Start"))
            .Then("the run begins", p => p.WaitUntil(() => s.World.FindObjectOfType<LocationRun>() is { State: RunState.Running }))
            .Run(600), "menus to the running course");
        // Wraps the session's world instead of loading another, so the shield bought in the menus
        // is the one under test. The session disposes that world.
        var c = new Location(s.World);
        LavaHazard hazard = Hazard(c);
        Assert.Equal(1, hazard.Shields);
        // The shield has already moved from the file to the hazard when the run is under way: one
        // is held there while the disk says zero.
        Assert.Equal(0, s.OnDisk().LBuyTemporaryItems[(int)TemporaryItem.Shield]);

        WalkOffTheStartSideways(c, () => hazard.LavaTouches > 0);
        c.World.AdvanceFixedTicks(2);
        Assert.Equal(0, c.Respawn.Falls);
        Assert.Equal(1, hazard.ShieldsUsed);
        Assert.True(c.Player.velocity.Y > 10f, $"thrown up at only {c.Player.velocity.Y} m/s");

        WalkOffTheStartSideways(c, () => c.Respawn.Falls > 0);
        Assert.Equal(2, hazard.LavaTouches);
        Assert.Equal(1, hazard.ShieldsUsed);
        // Only the price has gone: the burn and the respawn cost no coins.
        Assert.Equal(100 - FastBuyStock.Items[FastBuyStock.Shield].Price, s.OnDisk().LTotalCoin);
    }

    [Fact]
    public void A_lava_flow_crossing_the_bridge_burns_whoever_stands_in_its_path()
    {
        using Location c = Running();
        // Touching the Bank first makes it the last checkpoint, which the final assertion relies
        // on. The character is then placed at the bridge's middle, at the Z where the first flow
        // crosses.
        StandOn(c, Over("Bank"));
        c.Player.Object.Position = Over("Bridge") with { Z = Course.Piece("Lava Flow 1").From.Z };

        c.StepWhile(() => c.Respawn.Falls == 0, 60 * 8);

        Assert.Equal(1, c.Respawn.Falls);
        Assert.Equal(1, Hazard(c).LavaTouches);
        Assert.Equal(Course["Bank"].Centre.Z, c.Respawn.LastCheckpoint.Z);
    }

    [Fact]
    public void The_basin_lava_rises_once_the_climb_begins_and_drops_back_after_a_burn()
    {
        using Location c = Running();
        var rising = c.Find("Basin Lava").GetComponent<RisingLava>()!;
        float low = Course.Piece("Basin Lava").From.Y;
        // Two seconds at the foot must leave the lava at its low level: standing near the basin
        // does not start it, only the climb does.
        StandOn(c, Over("Basin Foot"));
        c.World.AdvanceSeconds(2f, Location.Frame);
        Assert.False(rising.Rising);
        Assert.Equal(low, rising.Level);

        // On the first step, and staying there while the lava comes up to it.
        c.Player.Object.Position = Over(Course.Piece("Basin Lava").Deck);
        c.World.AdvanceSeconds(2f, Location.Frame);
        Assert.True(rising.Rising);
        // A band, not an exact height, because the moment the rise is triggered within the two
        // seconds is not fixed here.
        Assert.InRange(rising.Level, low + 0.8f, low + 1.4f);
        c.StepWhile(() => c.Respawn.Falls == 0, 60 * 10);

        Assert.Equal(1, c.Respawn.Falls);
        Assert.False(rising.Rising);
        Assert.Equal(low, rising.Level);
        // The fall also resets the basin, so the character comes back to the foot with the lava at
        // its lowest again.
        Assert.Equal(Course["Basin Foot"].Centre.Z, c.Player.Object.Position.Z, 0.01f);
    }

    [Fact]
    public void Close_above_the_lava_the_screen_takes_a_red_tint_that_eases_away_on_higher_ground()
    {
        using Location c = Running();
        var tint = c.Find("Heat Tint").GetComponent<HeatTint>()!;
        c.World.AdvanceFrames(30, Location.Frame);
        Assert.False(tint.Hot);
        Assert.Equal(0f, tint.Opacity);

        // StandOn steps 20 frames and 30 more follow, which is time enough for the tint to reach
        // full strength, and later to fade to exactly zero.
        StandOn(c, Over("Stone 1"));
        c.World.AdvanceFrames(30, Location.Frame);
        Assert.True(tint.Hot);
        Assert.Equal(1f, tint.Opacity);

        StandOn(c, Over("Ledge"));
        c.World.AdvanceFrames(30, Location.Frame);
        Assert.False(tint.Hot);
        Assert.Equal(0f, tint.Opacity);
    }

    [Fact]
    public void Touches_reported_several_times_in_one_tick_burn_once()
    {
        using Location c = Running();
        LavaHazard hazard = Hazard(c);

        // No tick passes between these calls, so they count as one touch. After a single fixed
        // tick the next call counts again, giving two touches and two falls.
        hazard.TouchLava();
        hazard.TouchLava();
        hazard.TouchLava();

        Assert.Equal(1, hazard.LavaTouches);
        Assert.Equal(1, c.Respawn.Falls);
        c.World.AdvanceFixedTicks(1);
        hazard.TouchLava();
        Assert.Equal(2, hazard.LavaTouches);
        Assert.Equal(2, c.Respawn.Falls);
    }

    [Fact]
    public void After_the_finish_lava_burns_nobody_and_no_level_is_lost()
    {
        using Location c = Running(shields: 1);
        LavaHazard hazard = Hazard(c);
        // A finished run ignores the touch before anything is counted or spent, so even the held
        // shield stays.
        c.Run.Finish();

        hazard.TouchLava();

        Assert.Equal(0, hazard.LavaTouches);
        Assert.Equal(0, c.Respawn.Falls);
        Assert.Equal(0, hazard.ShieldsUsed);
        Assert.Equal(1, hazard.Shields);
        Assert.DoesNotContain("Tracked level lose: Level 1", c.World.Log.Messages(LogLevel.Information));
    }

    [Fact]
    public void Lava_is_not_felt_in_the_moments_after_a_shield_throw_and_burns_again_after_them()
    {
        using Location c = Running(shields: 1);
        LavaHazard hazard = Hazard(c);
        hazard.TouchLava();
        Assert.Equal(1, hazard.ShieldsUsed);

        // The first touch comes at half the grace period and is ignored. Another 0.6 of it makes
        // 1.1 in all, just past the end, so the next touch counts and, with no shield left, causes
        // a fall.
        c.World.AdvanceSeconds(hazard.ShieldGraceSeconds * 0.5f, Location.Frame);
        hazard.TouchLava();
        Assert.Equal(1, hazard.LavaTouches);
        Assert.Equal(0, c.Respawn.Falls);

        c.World.AdvanceSeconds(hazard.ShieldGraceSeconds * 0.6f, Location.Frame);
        hazard.TouchLava();
        Assert.Equal(2, hazard.LavaTouches);
        Assert.Equal(1, hazard.ShieldsUsed);
        Assert.Equal(1, c.Respawn.Falls);
    }
}
