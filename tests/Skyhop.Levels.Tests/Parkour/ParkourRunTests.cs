/*
 * Plays the parkour level through scripted input and checks what a run leaves behind: place,
 * stage, analytics events, saved coins and the spot a fall returns to. The scripts come from
 * ParkourScript.Race, whole or cut after a named step, and run against a frame budget. Each test
 * opens its own Location, steps it, then reads results from the same world before the using
 * disposes it.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Kit.Bots;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Parkour;

public sealed class ParkourRunTests
{
    [Fact]
    public void A_scripted_race_reaches_the_finish_with_its_place_its_stages_reported_and_its_coins_saved()
    {
        using var c = new Location(ParkourScene.Name);
        var pilot = ParkourScript.Race(c);
        // The budget is 60 * 90 = 5400 frames. When it runs out the result is false, and the next
        // assertion names the step that was still open.
        bool done = pilot.Run(60 * 90);
        Assert.True(done, $"stuck at '{pilot.CurrentStep}' at {c.Player.Object.Position} after {pilot.FramesRun} frames");
        Assert.Equal(0, c.Respawn.Falls);
        Assert.Equal(4, c.World.FindObjectOfType<RunStages>()!.Stage);
        Assert.True(c.Player.CanUsedJatpack);
        Assert.Equal(c.World.FindObjectOfType<RacePlaces>()!.CurrentPlace(), c.Run.Place);
        // The card's title says the place, and only it does.
        string[] card = c.Scene.Find("Finish Banner")!.GetComponentsInChildren<UIText>().Select(t => t.Text).ToArray();
        // The expected title depends on the place the run gave: 1 must read "You win!", while 2
        // must read "2nd place" in English.
        Assert.Equal(c.Run.Place == 1 ? "You win!" : $"{Skyhop.Levels.Kit.Texts.PlaceText.Ordinal(Skyhop.Levels.Kit.Texts.Language.English, c.Run.Place)} place", card[0]);
        Assert.DoesNotContain(card.Skip(1), t => t.Contains("place", StringComparison.OrdinalIgnoreCase) || t.Contains("Place", StringComparison.Ordinal));
        Assert.Null(c.Scene.Find("Place Card"));
        Assert.Equal($"Place: {c.Run.Place} of 4", c.Find("Place").GetComponentInChildren<UIText>()!.Text);

        var events = AnalyticsSdk.For(c.World).Events;
        // The order matters at the end: the level's finish is reported before the finish of the
        // last stage, so the tenth event is a stage event.
        Assert.Equal(
            ["level_start_parkour", "stage_start_parkour", "stage_finish_parkour", "stage_start_parkour", "stage_finish_parkour", "stage_start_parkour",
             "stage_finish_parkour", "stage_start_parkour", "level_finish_parkour", "stage_finish_parkour"],
            events.Select(e => e.Name));
        // Skipping the level start leaves seven stage events, a start and a finish for stages 1 to
        // 3 and the start of 4. The level finish then sits at ^2 and the finish of stage 4 at ^1.
        Assert.Equal(["1", "1", "2", "2", "3", "3", "4"], events.Skip(1).Take(7).Select(e => e["stage"]));
        Assert.Equal("4", events[^1]["stage"]);
        Assert.Equal("finish", events[^2]["result"]);
        // The saved total is compared with no opening balance, so this relies on a new Location
        // starting with zero saved coins.
        Assert.Equal(c.Run.CoinsEarned, TotalSave.Instance(c.World)!.saveData.LTotalCoin);
        Assert.True(c.Run.Coins > 0);
    }

    [Fact]
    public void A_fall_returns_the_player_to_the_stage_checkpoint_it_reached()
    {
        using var c = new Location(ParkourScene.Name);
        // Stopping after "spring deck" leaves the player landed inside Stage 2, which is what
        // makes that stage the one to return to.
        Assert.True(ParkourScript.Race(c, lastStep: "spring deck").Run(60 * 30));
        // A second script takes over the same world and player where the first stopped. Its target
        // lies far to the side, and the step ends on the counted fall, not on arrival.
        new ScriptedRun(c.World, c.Player)
            .Then("off the side", p => p.Until(new Vec3(-20f, 0f, ParkourScene.Course()["Stage 2"].Centre.Z), () => c.Respawn.Falls > 0))
            .Run(60 * 10);
        Assert.Equal(1, c.Respawn.Falls);
        Assert.Equal(ParkourScene.Course()["Stage 2"].TopCentre + new Vec3(0f, 0.05f, 0f), c.Player.Object.Position);
        Assert.False(c.Run.Finished);
        Assert.Equal(2, c.World.FindObjectOfType<RunStages>()!.Stage);
    }

    [Fact]
    public void Leaving_mid_race_reports_the_level_as_left()
    {
        using var c = new Location(ParkourScene.Name);
        c.SkipCountdown();
        c.Run.Hub();
        // The log is read only after one more frame, so a report sent while that frame runs is
        // still counted.
        c.World.Step(Location.Frame);
        AnalyticsEvent last = AnalyticsSdk.For(c.World).Events[^1];
        Assert.Equal("level_finish_parkour", last.Name);
        Assert.Equal("leave", last["result"]);
    }

    [Fact]
    public void The_same_race_ends_the_same_way_every_time()
    {
        (Vec3 Player, int Place, Vec3[] Bots) End()
        {
            using var c = new Location(ParkourScene.Name);
            ParkourScript.Race(c).Run(60 * 90);
            // The bots' positions are copied into an array here because the world is disposed as
            // the function returns.
            return (c.Player.Object.Position, c.Run.Place, c.World.FindObjectOfType<BotRaceFlow>()!.Bots.Select(b => b.Root.Position).ToArray());
        }
        var first = End();
        var second = End();
        // The comparisons have no tolerance: any drift between two runs in a position or a place
        // fails the test.
        Assert.Equal(first.Player, second.Player);
        Assert.Equal(first.Place, second.Place);
        Assert.Equal(first.Bots, second.Bots);
    }
}
