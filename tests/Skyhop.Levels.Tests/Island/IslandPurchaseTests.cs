/*
 * Covers buying on the island as the player does it and at its limits. Some tests walk the
 * character onto a pad with a ScriptedRun, so the pad itself triggers the purchase; others call
 * IslandFlow directly where the walk does not matter. Results are read from the visit's record,
 * the pads and plots in the scene, the HUD message and the analytics events. The island keeps
 * running during a walk, so deliveries can change the balance along the way.
 */
using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Island;
using Skyhop.Platform.Ads;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Island;

public sealed class IslandPurchaseTests
{
    /// <summary>
    /// Waits for the character to land, then runs to each point in the order given. Returns false
    /// when 60 * 30 = 1800 frames pass before the last point is reached.
    /// </summary>
    private static bool Walk(IslandVisit v, params (string Name, Vec3 To)[] legs)
    {
        var pilot = new ScriptedRun(v.World, v.Player).Then("settle", p => p.WaitUntil(() => v.Player.isGrounded));
        foreach ((string name, Vec3 to) in legs)
        {
            // Then adds the step to this same pilot, so its return value can be dropped.
            pilot.Then(name, p => p.RunTo(to));
        }
        return pilot.Run(maxFrames: 60 * 30);
    }

    [Fact]
    public void Paying_for_the_fruit_farm_takes_its_price_opens_it_and_saves()
    {
        using var v = new IslandVisit();
        // The farm costs 120, which leaves 380 plus whatever the crates bring during the walk.
        // With 9 coins delivered the balance may be 389 at most.
        v.Record.Coins = 500;
        int savesBefore = v.Run.Saves;
        Assert.True(Walk(v, ("south", IslandScripts.SouthOfStore), ("short", IslandScripts.ShortOf(IslandScripts.FarmBuyPad)), ("pad", IslandScripts.FarmBuyPad)));

        Assert.True(v.Record.PlotOpened(1));
        Assert.Equal(1, v.Record.Level(1));
        // Crates kept coming in during the walk, so only the price's part of the balance is checked.
        Assert.True(v.Record.Coins < 500 - 120 + v.Flow.VisitCoins + 1);
        // The farm's own pads wake elsewhere, so opening it hires nobody there.
        Assert.Equal(0, v.Record.Workers(1));
        Assert.Equal(savesBefore + 1, v.Run.Saves);
        Assert.Equal("island_island_fruit_farm", AnalyticsSdk.For(v.World).Events.Last(e => e.Name == "shop_buy")["item"]);
    }

    [Fact]
    public void A_pad_the_balance_cannot_pay_for_says_what_is_missing_and_changes_nothing()
    {
        // The starting balance is left as it is, and it must stay below the farm's price for the
        // whole walk.
        using var v = new IslandVisit();
        int savesBefore = v.Run.Saves;
        Assert.True(Walk(v, ("south", IslandScripts.SouthOfStore), ("short", IslandScripts.ShortOf(IslandScripts.FarmBuyPad)), ("pad", IslandScripts.FarmBuyPad)));

        Assert.False(v.Record.PlotOpened(1));
        Assert.Equal(savesBefore, v.Run.Saves);
        // The missing amount depends on the crates delivered on the way, so only the fixed words
        // are compared.
        Assert.Contains("more coins needed", v.Flow.Hud!.Messages!.Text);
        Assert.Contains(v.World.Audio.Recent, s => s.Name == SoundNames.Error);
    }

    [Fact]
    public void An_advert_closed_early_opens_nothing_and_gives_the_world_back()
    {
        using var v = new IslandVisit();
        var pilot = new ScriptedRun(v.World, v.Player)
            .Then("settle", p => p.WaitUntil(() => v.Player.isGrounded))
            .Then("south", p => p.RunTo(IslandScripts.SouthOfStore))
            .Then("short", p => p.RunTo(IslandScripts.ShortOf(IslandScripts.FarmAdvertPad)))
            .Then("pad", p => p.Until(IslandScripts.FarmAdvertPad, () => IslandScripts.Advert(v) is not null))
            .Then("a few seconds", p => p.WaitSeconds(3f))
            .Then("close early", p => p.Press("Close"))
            .Then("notice", p => p.WaitUntil(() => v.Flow.Playing));
        // On failure the message names the step at which the script got stuck.
        Assert.True(pilot.Run(60 * 40), pilot.CurrentStep);

        Assert.False(v.Record.PlotOpened(1));
        // Time must run at full speed again once the advert is closed.
        Assert.Equal(1f, v.World.Time.TimeScale);
        Assert.Equal("Advert closed early: no reward", v.Flow.Hud!.Messages!.Text);
    }

    [Fact]
    public void Without_a_loaded_advert_the_advert_pad_says_so_and_asks_for_one()
    {
        using var v = new IslandVisit();
        // A fill rate of zero keeps a new advert from loading, and the controller's own status is
        // set beside it. The same status string is expected in the analytics result.
        AdMediation.For(v.World).Settings.FillRate = 0f;
        v.World.FindObjectOfType<ADS_Controller>()!.rewardedIsLoaded = "not_available";
        v.Flow.WatchAdvertForBuild();

        Assert.True(v.Flow.Playing);
        Assert.Null(IslandScripts.Advert(v));
        Assert.Equal("No advert ready yet", v.Flow.Hud!.Messages!.Text);
        // Reads the very last event, so the check breaks if anything else is logged after the
        // refusal.
        Assert.Equal("not_available", AnalyticsSdk.For(v.World).Events[^1]["result"]);
    }

    [Fact]
    public void Levels_and_workers_stop_at_their_tops()
    {
        using var v = new IslandVisit();
        // Large enough that the limits, and not the money, stop the buying. Both loops go on for
        // two calls more than the limit.
        v.Record.Coins = 1_000_000;
        for (int i = 0; i < IslandEconomy.MaxLevel + 2; i++)
        {
            v.Flow.Upgrade(0);
        }
        for (int i = 0; i < IslandEconomy.MaxWorkersPerBuilding + 2; i++)
        {
            v.Flow.HireWorker(0);
        }
        Assert.Equal(IslandEconomy.MaxLevel, v.Record.Level(0));
        Assert.Equal(IslandEconomy.MaxWorkersPerBuilding, v.Record.Workers(0));
        // Each hired worker has one trip, so the refused hires must not have added any.
        Assert.Equal(IslandEconomy.MaxWorkersPerBuilding, v.Dispatch.Trips.Count);
        Assert.Equal(IslandEconomy.MaxLevel, v.Find("Plot 1").GetComponent<PlotView>()!.ShownLevel);
        Assert.Equal("Top level", v.Find("Upgrade Pad 1").GetComponent<PurchasePad>()!.Tag!.Text);
    }

    [Fact]
    public void Nothing_on_a_closed_plot_can_be_bought()
    {
        using var v = new IslandVisit();
        v.Record.Coins = 1000;
        v.Flow.HireWorker(2);
        v.Flow.Upgrade(2);
        Assert.Equal(0, v.Record.Workers(2));
        Assert.Equal(0, v.Record.Level(2));
        Assert.Equal(1000, v.Record.Coins);
        // Buildings count from 0 but pads are named from 1, so this is the pad of building 2.
        Assert.False(v.Find("Hire Pad 3").ActiveSelf);
    }

    [Fact]
    public void Once_every_build_is_open_the_build_pads_are_gone()
    {
        using var v = new IslandVisit();
        v.Record.Coins = 10_000;
        v.Record.Crystals = 10;
        for (int i = 0; i < 3; i++)
        {
            v.Flow.BuyBuild();
        }
        Assert.True(v.Record.PlotOpened(1) && v.Record.PlotOpened(2) && v.Record.PlotOpened(3));
        // The third build costs 6 of the 10 crystals; the first two are paid in coins.
        Assert.Equal(4, v.Record.Crystals);
        Assert.False(v.Find("Buy Build Pad").ActiveSelf);
        Assert.False(v.Find("Advert Build Pad").ActiveSelf);
        // With nothing left to sell, another call must leave the crystals at 4.
        v.Flow.BuyBuild();
        Assert.Equal(4, v.Record.Crystals);
    }

    [Fact]
    public void A_pads_tag_shows_only_while_the_character_is_near()
    {
        using var v = new IslandVisit();
        SceneObject tag = v.Find("Hire Pad 1").GetComponentInChildren<PurchasePad>()!.TagRoot!;
        Assert.False(tag.ActiveSelf);
        // The character is placed beside the pad without walking, and a tenth of a second of play
        // lets the tag react.
        v.Player.Object.Position = IslandScripts.ShortOf(IslandScripts.HirePad(0));
        v.Seconds(0.1f);
        Assert.True(tag.ActiveSelf);
        // The first building starts with one worker, so the tag offers the second one for 10 * 2 =
        // 20.
        Assert.Equal("Hire: 20", v.Find("Hire Pad 1").GetComponent<PurchasePad>()!.Tag!.Text);
    }
}
